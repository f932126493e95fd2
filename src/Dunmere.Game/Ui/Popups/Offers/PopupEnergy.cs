/*
 * Builds the energy window once in Layout, then fills in what depends on the player's state
 * through Refresh, which runs when the request arrives and after each purchase.
 * RefreshEnergyCounter events update just the waiting time. A purchase goes from the button to
 * MessageManager, which receives the price and the method to confirm with; that method counts the
 * purchase, grants the energy, reports it and refreshes. Opening blurs the background and hides
 * the main page's UI, so closing has to deal with both.
 */
namespace Dunmere.Ui;

/// <summary>
/// Says where more energy comes from: the time it takes to grow back, the day's map, the food trucks and a daily video,
/// and sells a full bar, for more gems with each purchase of the day.
/// </summary>
public sealed class PopupEnergy : PopupBase
{
    static readonly int[] Prices = [5, 10, 20, 30, 40, 50, 60, 70, 80, 100];

    /// <summary>The chapter that brings the first food truck.</summary>
    const int FoodtruckChapter = 3;

    const float Width = 940, WayWidth = 860, WayHeight = 112, WayTextWidth = 620, ButtonWidth = 200;

    Label textEnergyBar = null!, textWait = null!, textVideo = null!;
    PriceButton btnBuy = null!;
    Widget wayDaily = null!, wayFoodtruck = null!;
    BtnAds btnVideo = null!;

    /// <summary>
    /// Read anew at each use, so the portion on sale follows the player's current maximum.
    /// </summary>
    static Amount Offered => new(Currency.Energy, GameData.userProfile.GetMaxEnergy());

    /// <summary>
    /// The price follows the purchases already counted: 0 gives 5, 2 gives 20, and 9 or more stays
    /// at 100. The cast turns a negative count into a huge one, which also lands on the last price
    /// instead of outside the array.
    /// </summary>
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
        // The blur stays while a page is still active, but the main page's UI is shown again
        // either way.
        if (!UI.Instance.CheckIsContainActivePage()) UI.Instance.OffBlur();
        UI.Instance.ShowMainPageUI();
    }

    protected override void Subscribe() => Listen(EventName.RefreshEnergyCounter, _ => ShowWait());

    protected override Node Layout() => Window("ui/energy/title", Width,
        Kit.Card("buy", WayWidth, 200,
            Row(Theme.Gap,
                Group("", Rays.Turning(230), Kit.Icon(Currency.Energy, 130)).Sized(180),
                Column(4,
                    textEnergyBar = Kit.Text("", Theme.HugeSize),
                    Kit.Caption("ui/energy/hint", Theme.SmallSize).Sized(340, 80))).At(Anchors.Left, 12),
            btnBuy = Kit.PriceButton(Tone.Go, OnPurchaseEnergy, 240).Named("btn_buy").At(Anchors.Right, -28)),
        Kit.Outlined(Texts.Get("ui/energy/free"), Theme.TextSize, Tone.Info),
        Way("wait", "kit_clock", textWait = Caption("")),
        wayDaily = Way("daily", "chapter_daily", Caption("ui/energy/way_daily", besideButton: true),
            Kit.SmallButton("ui/energy/go", Tone.Info, CloseThen(() => PopupManager.Instance.OnDailyLevel()), ButtonWidth)
                .Named("btn_daily")),
        wayFoodtruck = Way("foodtruck", "icon_foodtruck", Caption("ui/energy/way_foodtruck")),
        Way("video", "ad_play", textVideo = Caption("", besideButton: true),
            btnVideo = new BtnAds(AdsType.DailyEnergy) { constantReward = ADsController.DailyEnergyReward }.Sized(ButtonWidth,
                Theme.ButtonHeight)));

    /// <summary>
    /// Beside a button the text gets 620 - (200 + 24) = 396 units of width, which leaves room for
    /// the button and a gap.
    /// </summary>
    static Label Caption(string key, bool besideButton = false) => Kit.Caption(key, Theme.SmallSize)
        .Set(label => label.Align = TextAlign.Left)
        .Sized(WayTextWidth - (besideButton ? ButtonWidth + 24 : 0), WayHeight - 16);

    static Panel Way(string name, string sprite, Label text, Widget? button = null)
    {
        var way = Kit.Card(name, WayWidth, WayHeight, Row(20, Kit.Image(sprite, 76), text).At(Anchors.Left, 24));
        if (button != null) way.AddChild(button.At(Anchors.Right, -24));
        return way;
    }

    /// <summary>
    /// The rows for the daily map and the food truck exist from Layout on; here they are only
    /// switched on or off by the player's progress.
    /// </summary>
    void Refresh()
    {
        textEnergyBar.Text = $"+ {Offered.Count}";
        btnBuy.Show(Currency.Gem, GetEnergyGemCost());
        wayDaily.Active = GameData.functionUnlock.unlockDailyMap;
        wayFoodtruck.Active = GameData.userProfile.Chapter >= FoodtruckChapter;
        textVideo.Text = Texts.Format("ui/energy/way_video", ADsController.DailyEnergyReward.Count, UserBank.DailyEnergyAds);
        btnVideo.Refresh();
        ShowWait();
    }

    void ShowWait()
    {
        // Energy can reach or pass the maximum. Then missing is 0 or less and must not go to
        // SecondsToFull, which would take whole intervals away from the counter.
        var missing = GameData.userProfile.GetMaxEnergy() - GameData.GetEnergy();
        // With 3 points missing, 40 seconds left on the current one and an interval of 300, the
        // wait is 40 + 2 * 300 = 640 seconds.
        textWait.Text = missing <= 0
            ? Texts.Get("ui/energy/way_full")
            : Texts.Format("ui/energy/way_wait", Utility.GetTimeFormat(SecondsToFull(missing)));
    }

    /// <summary>The point under way finishes first; each of the others takes a whole interval.</summary>
    static int SecondsToFull(int missing) =>
        GameData.userProfile.energyCounter + (missing - 1) * UserProfileManager.Instance.EnergyBuff();

    /// <summary>
    /// The price and the method to confirm with are handed over together; nothing in this class
    /// takes the gems itself.
    /// </summary>
    void OnPurchaseEnergy() => MessageManager.Instance.PurchaseCurrency(
        "purchase_currency", Currency.Energy, [$"{Offered}"], GetEnergyGemCost(), ConfirmPurchaseEnergyWithGem);

    void ConfirmPurchaseEnergyWithGem()
    {
        // Both values are fixed before the grant, which saves the game, so that save already holds
        // the new purchase count. The higher count also sets the next price, which Refresh shows
        // at the end.
        var (energy, purchases) = (Offered.Count, ++GameData.userBank.energyPurchaseCount);
        RewardSystem.Instance.GetReward(new Reward(Currency.Energy, energy));
        EventManager.TriggerEvent(EventName.OnAction,
            new() { purchaseAction = PurchaseActionType.PurchaseEnergy, intValue = energy, intValue2 = purchases });
        LogManager.Instance.UALogPurchaseEnergyWithGem();
        Refresh();
    }
}
