namespace Dunmere.Shop;

/// <summary>The VIP membership: more energy, faster refills and daily gifts. Once bought it stays.</summary>
public sealed class PopupPromoSubVIP : PopupPromoOffer
{
    public const string Product = "sub_vip";
    const int DailyTickets = 3;

    Label textFreeTicket = null!;

    protected override string ProductID => Product;

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        textFreeTicket.Text = Texts.Format("dynamic/x_a_day", DailyTickets);
        Log.Information("=== PopupPromoSubVIP: sub_vip price {Price} ===", StoreManager.Instance.PriceText(Product));
    }

    protected override Node Layout() => Window("ui/promo/sub/title", 900,
        Kit.Icon(Product, 200),
        Benefits("icon_energy", "kit_clock", "icon_ticket_ad", "icon_gem"),
        Row(10, Kit.Icon("ticket_ad", 64), textFreeTicket = Kit.Text("", Theme.ButtonSize).Named("tickets")),
        BuyButton(),
        Row(24, Links.Button("ui/promo/sub/terms", Tone.Plain, Game.Instance.Settings.TermsLink, 260).Named("btn_terms"),
            Links.Button("ui/promo/sub/privacy", Tone.Plain, Game.Instance.Settings.PrivacyLink, 260).Named("btn_privacy")));

    /// <summary>The loading box closes however the purchase ends, or a cancelled one would hold the game.</summary>
    protected override void OnPurchase()
    {
        MessageManager.Instance.OnLoading();
        StoreManager.Instance.Buy(Product, Succeed, MessageManager.Instance.CloseLoading);
    }

    protected override void DonePurchase() => OnActiveVIP();

    void OnActiveVIP()
    {
        GameData.userBank.isSubVIP = true;
        RewardSystem.Instance.GetRewardPass(new Reward($"{Product}^1"));
        BankSystem.Instance.CheckPin();
        UserProfileManager.Instance.UpdateEnergy();

        // Nothing else saves a subscription, and a quit right after must not lose it.
        GameSaver.Instance.SaveNow();
    }
}
