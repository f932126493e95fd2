namespace Dunmere.Shop;

/// <summary>Trades a video, or a ticket if the player holds one, for a reward. It shows the views that are left today.</summary>
public sealed class BtnAds : TextButton
{
    const float IconSize = 64;

    public AdsType type;

    /// <summary>What a daily-energy button grants by itself, for a screen that grants nothing.</summary>
    public Amount? constantReward;

    readonly Picture icon;
    readonly Badge tickets;
    Action? callbackGetReward, callbackDone;

    public BtnAds(AdsType type = AdsType.None) : base("", Tone.Gem, null)
    {
        this.type = type;
        this.Named("btn_ads").Sized(300, Theme.ButtonHeight);
        Clicked.Bind(OnAd);
        icon = Content.AddChild(Kit.Image("ad_play", IconSize));
        icon.SiblingIndex = 0;
        tickets = AddChild(Kit.Badge().Hidden());
    }

    protected override float TakenWidth => IconSize;

    /// <param name="callbackGetReward">Grants the reward of the screen that owns the button.</param>
    /// <param name="callbackDone">Runs after that.</param>
    public void Init(AdsType type, Action? callbackGetReward, Action? callbackDone = null)
    {
        (this.type, this.callbackGetReward, this.callbackDone) = (type, callbackGetReward, callbackDone);
        Refresh();
    }

    public void Refresh()
    {
        var allowance = AdAllowance.Of(type);
        tickets.Show(Inventory.Instance.GetItemNum(ADsController.Ticket));
        icon.Show(tickets.Active ? "icon_ticket_ad" : "ad_play");
        Text = allowance != null ? $"{allowance.Remain}/{allowance.Limit}" : HasPlayLabel ? Texts.Get("msg/ad/watch") : "";
        Label.Active = Text != "";
        Grey = allowance is { Remain: <= 0 };
    }

    bool HasPlayLabel => type is AdsType.MapEnergy or AdsType.MapGem or AdsType.TileMatchContinue or AdsType.PlayIrrigate;

    protected override void OnShown()
    {
        base.OnShown();
        if (type != AdsType.None) Refresh();
    }

    void OnAd()
    {
        if (type is not (AdsType.None or AdsType.WishingFountain)) ADsController.HandleAdReward(type, PayOut);
    }

    void PayOut()
    {
        if (type == AdsType.DailyEnergy && constantReward is var (item, count))
            RewardSystem.Instance.GetReward(new Reward(item, count));
        if (type == AdsType.ReopenMap) (Active, GameData.userBank.isAbleReopenMap) = (false, true);

        callbackGetReward?.Invoke();
        callbackDone?.Invoke();
        Refresh();
    }
}
