/*
 * Shows the entrances of offers and events in two columns and opens the matching system on a
 * click. Events can arrive while the bar is hidden, so their outcome is kept in flags that Show
 * applies later. ShowSelectedUI brings the bar up for display only, without clicks, until the next
 * Show makes it usable again. Awake builds the layout, subscribes and adds the offers that are
 * open at that time.
 */
namespace Dunmere.Ui;

/// <summary>The right bar: the entrances of offers and events, in two columns.</summary>
public sealed class UIRight : MainBar<UIRight>
{
    // Room between the entrances for the pill of time or filling across the top of each.
    const float Gap = 44;

    // Wide enough that two countdowns side by side keep apart.
    const float ColumnGap = 30;

    public BarButton btnPack = null!, btnPackEvent = null!, btnEvent = null!, btnScoreboard = null!;
    public BarButton btnPiggy = null!, btnPiggyGem = null!, btnPinata = null!;

    Widget offers = null!, events = null!;
    Badge pinPackEvent = null!, pinEvent = null!;
    UITextCounter eventCountdown = null!;
    /// <summary>
    /// isShow is true between Show and Hide. isEventOn stays set once an event was announced, while
    /// hasScoreboard is cleared when the scoreboard is opened.
    /// </summary>
    bool isShow, isEventOn, hasScoreboard;

    public Vector2 pointEvent => PointOf(btnEvent);

    IEnumerable<Node> Entrances => offers.Children.Concat(events.Children);

    /// <summary>Where the icon of a new offer flies before it becomes an entrance.</summary>
    public Vector2 GetPackContainerPosition() => PointOf(btnPiggy);

    public void Show()
    {
        (isShow, group.Active, group.IgnoresPointer) = (true, true, false);
        // Offers added at run time have no condition of their own, so all entrances are switched
        // on first. The lines below then set each fixed entrance by its own rule; a new one with a
        // condition needs its line there.
        foreach (var entrance in Entrances) entrance.Active = true;
        (btnEvent.Active, btnScoreboard.Active) = (isEventOn, hasScoreboard);
        btnPiggy.Active = Unlocked.unlockDailyMap && !GameData.userBank.isDisablePiggyBank;
        btnPiggyGem.Active = Unlocked.unlockDailyMap && !GameData.userBank.isDisablePiggyGem;
        (btnPinata.Active, btnPack.Active) = (Unlocked.unlockPinata, Unlocked.unlockShop);
        // Works only because isShow was set at the top; otherwise the loop would have left the
        // pack entrance on.
        ShowEventPack();
    }

    /// <summary>
    /// Only the group goes off. With isShow cleared, ShowEventPack changes nothing until the next
    /// Show.
    /// </summary>
    public void Hide() => isShow = group.Active = false;

    protected override void Awake()
    {
        // Fills the button fields that the following lines attach components to.
        group = Node.AddChild(Layout());
        btnPinata.Add<PinataBtnView>();
        btnPiggy.Add(new PiggyBankView(PromoPiggyBankType.Energy));
        btnPiggyGem.Add(new PiggyBankView(PromoPiggyBankType.Gem));
        eventCountdown = btnEvent.AddCountdown().Add<UITextCounter>();
        EventManager.StartListening(EventName.InitEventMapEntranceUI, OnEventAnnounced);
        EventManager.StartListening(EventName.InitEventScroeboardUI, () => btnScoreboard.Active = hasScoreboard = true, this);
        EventManager.StartListening(EventName.ShowEntrancePackUI, ShowEventPack);
        EventManager.StartListening(EventName.ShowTopSelectedUI, ShowSelectedUI);
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, RefreshPinUI);
        EventManagerCustom.StartListening<UIMainAddButtonArgs>(EventName.MainAddButtonUI, AddButtonUI);

        // Checked once, when the bar is built; a shop unlocked later does not add the kit from
        // here.
        if (Unlocked.unlockShop && !GameData.userBank.promoStarterKit)
            AddOffer(events, "starter_kit", taken => PopupManager.Instance.OnPromoStarterKit(taken));
        // Only the number of entries counts: three of them give three equal entrances.
        foreach (var _ in GameData.userBank.dailyPromoList) AddEnergyOffer();
    }

    Widget Layout() => Group("group", Row(ColumnGap,
        offers = Column("container", Gap,
            btnPiggy = new("piggy_energy", "hud_piggy_energy", () => PiggyBankSystem.Instance.Open(PromoPiggyBankType.Energy), BarButton.Side),
            btnPiggyGem = new("piggy_gem", "hud_piggy_gem", () => PiggyBankSystem.Instance.Open(PromoPiggyBankType.Gem), BarButton.Side),
            btnPinata = new("pinata", "hud_pinata", FeatureType.Pinata, BarButton.Side)),
        events = Column("container2", Gap,
            btnEvent = new BarButton("event", null, () => EventMapSystem.Instance.Open(), BarButton.Side).With(pinEvent = Kit.Badge().Hidden()),
            btnPackEvent = new BarButton("pack_event", "hud_pack_event", () => PackSystem.Instance.Open(), BarButton.Side)
                .With(pinPackEvent = Kit.Badge().Hidden()),
            btnScoreboard = new("scoreboard", "hud_scoreboard", OnScoreboard, BarButton.Side),
            btnPack = new("pack", "hud_pack", () => ChainPackSystem.Instance.Open(), BarButton.Side)))
        .Aligned(Anchors.Top).At(Anchors.TopRight, -Edge, -172)).Stretch();

    /// <summary>Adds an entrance at the head of a column, which stays until its offer is taken.</summary>
    static BarButton AddOffer(Widget column, string name, Action<Action> open)
    {
        // The icon follows from the name, so "starter_kit" shows "hud_starter_kit".
        var entrance = column.AddChild(new BarButton(name, "hud_" + name, null, BarButton.Side));
        // The offer added last therefore stands first.
        entrance.SiblingIndex = 0;
        // Bound after creation because the click needs the entrance itself: its Destroy is handed
        // to the popup as the callback for a taken offer.
        entrance.Clicked.Bind(() => open(entrance.Destroy));
        return entrance;
    }

    void AddEnergyOffer() => AddOffer(offers, "energy_offer", taken => PopupManager.Instance.OnPromoTriggerEnergy(taken))
        .AddCountdown().Add<DayCountdown>();

    void AddButtonUI(UIMainAddButtonArgs args)
    {
        // Requests for other places in the layout are ignored here.
        if (args.type == MainLayoutUIType.Right) AddEnergyOffer();
    }

    void OnScoreboard()
    {
        // The flag is cleared along with the button, or the next Show would bring the entrance
        // back. It returns with the next scoreboard event.
        btnScoreboard.Active = hasScoreboard = false;
        EventMapSystem.Instance.OnOpenScoreboard();
    }

    void OnEventAnnounced(EventArgs e)
    {
        btnEvent.Active = isEventOn = true;
        // The button is built without an icon and gets it here: a stringValue of "sand" would show
        // "map_sand".
        btnEvent.Image.ShowIcon("map_" + e.stringValue);
        eventCountdown.Init(e.intValue);
    }

    void ShowEventPack()
    {
        // While the bar is hidden this does nothing, and nothing is lost, since Show calls it
        // again. The pack needs both an announced event and its content loaded.
        if (isShow) btnPackEvent.Active = isEventOn && EventMapSystem.Instance.isContentAssetsReady;
    }

    /// <summary>
    /// Can bring the group up even after Hide. It leaves isShow as it was, so a bar that was hidden
    /// still counts as hidden.
    /// </summary>
    void ShowSelectedUI(EventArgs e)
    {
        (group.Active, group.IgnoresPointer) = (true, true);
        Pick(Entrances, e.stringValue);
    }

    /// <summary>
    /// A name other than these two yields null and is skipped.
    /// </summary>
    void RefreshPinUI(PinArgs args) =>
        (args.name switch { "eventpack" => pinPackEvent, "token" => pinEvent, _ => null })?.Show(args.pinNum);

    /// <summary>Reads the clock whenever it is shown: the bar is built before the clock is set, and is often hidden.</summary>
    sealed class DayCountdown : Component
    {
        /// <summary>
        /// Runs at each enabling, so it reuses the counter it added the first time.
        /// </summary>
        protected override void OnEnable() => (Node.Get<UITextCounter>() ?? Node.Add<UITextCounter>()).InitDayCounter();
    }
}
