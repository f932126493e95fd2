namespace Dunmere.Ui;

/// <summary>Sells a full bar of energy, for more gems with each purchase of the day.</summary>
public sealed class PopupEnergy : PopupBase
{
    static readonly int[] Prices = [5, 10, 20, 30, 40, 50, 60, 70, 80, 100];

    Label textEnergyBar = null!;
    PriceButton btnBuy = null!;

    static Amount Offered => new(Currency.Energy, GameData.userProfile.GetMaxEnergy());

    public static int GetEnergyGemCost() => Prices[Math.Min((uint)GameData.userBank.energyPurchaseCount, Prices.Length - 1)];

    public override void SetData(PopupArgs args)
    {
        Refresh();
        UI.Instance.OnBlur();
        UI.Instance.HideMainPageUI();
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new() { stringValue = "energy&gem" });
    }

    public override void OnClose()
    {
        base.OnClose();
        if (!UI.Instance.CheckIsContainActivePage()) UI.Instance.OffBlur();
        UI.Instance.ShowMainPageUI();
    }

    protected override Node Layout() => Window("ui/energy/title", 760,
        Group("", Rays.Turning(420), Kit.Icon(Currency.Energy, 230)),
        textEnergyBar = Kit.Text("", Theme.HugeSize),
        Kit.Caption("ui/energy/hint", Theme.SmallSize).StretchX(),
        btnBuy = Kit.PriceButton(Tone.Go, OnPurchaseEnergy, 320).Named("btn_buy"));

    void Refresh()
    {
        textEnergyBar.Text = $"+ {Offered.Count}";
        btnBuy.Show(Currency.Gem, GetEnergyGemCost());
    }

    void OnPurchaseEnergy() => MessageManager.Instance.PurchaseCurrency(
        "purchase_currency", Currency.Energy, [$"{Offered}"], GetEnergyGemCost(), ConfirmPurchaseEnergyWithGem);

    void ConfirmPurchaseEnergyWithGem()
    {
        var (energy, purchases) = (Offered.Count, ++GameData.userBank.energyPurchaseCount);
        RewardSystem.Instance.GetReward(new Reward(Currency.Energy, energy));
        EventManager.TriggerEvent(EventName.OnAction,
            new() { purchaseAction = PurchaseActionType.PurchaseEnergy, intValue = energy, intValue2 = purchases });
        LogManager.Instance.UALogPurchaseEnergyWithGem();
        Refresh();
    }
}
