/*
 * Runs the main screen in a headless game and checks what a player would see or could click there:
 * layout, buttons, counters, flyers, tooltips and countdowns. xUnit builds a new instance of the
 * class for each case, so each one starts with a fresh game from the field initialiser, and
 * Dispose ends it. A test drives that game through UI singletons, events or clicks, then usually
 * lets game time pass with Run or Step before it asserts, because bars and animations need frames
 * to settle.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Ui;

public sealed class MainScreenTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();

    /// <summary>
    /// Looked up at each use rather than kept in a field, so it follows whichever instance is
    /// current.
    /// </summary>
    static UITop Top => UITop.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItHoldsWhileTheWindowChangesShape(bool isLeftOpen)
    {
        InterfaceExhibits.ShowEverything();
        game.Run(0.5f);
        if (isLeftOpen) UIBottom.Instance.OnUnfoldLeft();
        else UIBottom.Instance.OnUnflodRight();

        // The window's corner is dragged from one shape to the next, a frame at a time.
        Vector2[] shapes = [new(1280, 720), new(1024, 768), new(2520, 1080), new(960, 1080), new(960, 540)];
        // Pairs each shape with its successor, so five shapes give four drags of five frames. The
        // first frame from 1280x720 towards 1024x768 is 1228x729 after the casts cut the
        // fractions, and the fifth lands exactly on the target.
        foreach (var (from, to) in shapes.Zip(shapes[1..]))
            foreach (var size in Enumerable.Range(1, 5).Select(step => Vector2.Lerp(from, to, step / 5f)))
            {
                Screen.Resize((int)size.X, (int)size.Y);
                game.Step();
                Assert.Empty(LayoutCheck.Faults());
                // Compared after a single step at each size, so a flyer target remembered from
                // before the resize would fail here.
                Assert.Equal(UIBottom.Instance.inventory.Centre, UIVFXManager.Instance.GetPoint("wood"));
            }
    }

    [Theory]
    [InlineData(Map.Home)]
    [InlineData("c1_2")]
    public void EveryButtonOfAGrownScreenShowsANameAndAPictureOfItsOwn(string map)
    {
        if (map != Map.Home) game.ChangeMap(map);
        InterfaceExhibits.ShowEverything();
        UIBottom.Instance.OnUnfoldLeft();
        EventManager.TriggerEvent(EventName.InitEventMapEntranceUI, new() { stringValue = "wood", intValue = 9000 });
        EventManagerCustom.TriggerEvent(EventName.MainAddButtonUI, new UIMainAddButtonArgs { type = MainLayoutUIType.Right });
        game.Run(0.5f);

        var buttons = HeadlessHost.Shown<BarButton>().ToList();
        Assert.All(buttons, button => Assert.True(button.Caption.ActiveInHierarchy && button.Caption.Text != "", $"{button}"));
        // Distinct drops repeats, so the counts agree only if no two buttons share a caption.
        Assert.Equal(buttons.Count, buttons.Select(button => button.Caption.Text).Distinct().Count());
        // A button without a sprite yields null here, so two of them count as duplicates.
        Assert.Equal(buttons.Count, buttons.Select(button => button.Image.Sprite?.Key).Distinct().Count());
        // The checks above also hold for an empty list, so this floor keeps them from passing
        // because hardly any button was shown.
        Assert.True(buttons.Count >= 16, $"only {buttons.Count} buttons");
    }

    [Fact]
    public void FlyersAimAtWhereAHiddenButtonWillBe()
    {
        InterfaceExhibits.ShowEverything();
        game.Run(0.5f);
        // Measured while both are visible, because these centres are the expected values once the
        // screen is hidden.
        var (gacha, gem) = (UIBottom.Instance.btnGacha.Centre, Top.gem.Image.Centre);

        UI.Instance.HideMainPageUI();
        // Hides the button itself on top of the page, so its place has to be worked out even
        // though neither it nor its bar is on show.
        UIBottom.Instance.btnGacha.Active = false;
        game.Run(0.5f);

        Assert.Equal(0, Vector2.Distance(gacha, UIVFXManager.Instance.GetPoint("gachabox_rare")), 0.1f);
        Assert.Equal(0, Vector2.Distance(gem, UIVFXManager.Instance.GetPoint("gem10")), 0.1f);
    }

    /// <summary>
    /// The last number is how many icons fly, which need not be the amount: 500 coins travel as 10
    /// icons, while 3 and 2 get one icon each and 0 gets none.
    /// </summary>
    [Theory]
    [InlineData(500, FlyerAnimationType.Generic, 10)]
    [InlineData(3, FlyerAnimationType.RareDrop, 3)]
    [InlineData(2, FlyerAnimationType.Drop, 2)]
    [InlineData(0, FlyerAnimationType.Bonuce, 0)]
    public void EveryFlyerArrivesOnce(int amount, FlyerAnimationType type, int icons)
    {
        var arrived = 0;
        // The callback runs per arriving icon, not per call, which is why the counter can be
        // compared with the number of icons.
        UIVFXManager.Instance.PlayCollectItemFX(Currency.Coin, Screen.Centre, amount, type, callback: () => arrived++);
        game.Run(4);

        Assert.Equal(icons, arrived);
        Assert.Null(HeadlessHost.FindShown("flyer"));
    }

    [Fact]
    public void TheQuestInfosFindButtonStaysPutWithOrWithoutAPlace()
    {
        // Sends the event again while the info from the previous call is still up, and returns
        // where the find button ends. An empty place must not let the panel close up and shift the
        // button.
        Vector2 FindAt(string place)
        {
            EventManagerCustom.TriggerEvent(EventName.OnQuestInfoUI,
                new QuestInfoUIArgs { questID = "1_1", displayName = "Pull up 3 weeds", place = place, rewardNameArray = ["stick"], rewardNumArray = [2] });
            game.Run(0.5f);
            return HeadlessHost.FindShown("info_page/info/panel/btn_find")!.Centre;
        }

        Assert.Equal(FindAt("Oak Hollow"), FindAt(""));
    }

    [Fact]
    public void ACountUpEndsOnTheNewAmountUnlessAnUpdateOvertakesIt()
    {
        // The 10 coins are the starting point of the first count-up: 10 + 777 = 787.
        GameData.AddCoin(10);
        EventManager.TriggerEvent(EventName.AnimationMainUI, new() { name = "Coin", intValue = 777 });
        game.Run(3);
        Assert.Equal("787", Top.coin.Label.Text);

        EventManager.TriggerEvent(EventName.AnimationMainUI, new() { name = "Coin", intValue = 50 });
        game.Run(1);
        // Arrives one second into the second count-up. The three seconds after it give a leftover
        // animation time to write over the label, which must stay at 4.
        EventManager.TriggerEvent(EventName.UpdateMainUI, new() { name = Currency.Coin, intValue = 4 });
        game.Run(3);
        Assert.Equal("4", Top.coin.Label.Text);
    }

    [Fact]
    public void APagePicksCountersAndTheNextShowUndoesIt()
    {
        InterfaceExhibits.ShowEverything();
        GameData.userBank.isDisablePiggyBank = true;
        UI.Instance.HideMainPageUI();
        // The names are joined by "&", so this asks for two counters.
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new() { stringValue = "gem&arcade" });
        game.Run(0.5f);
        Assert.Equal(["gem", "arcade"], HeadlessHost.Shown<CurrencyCounter>().Select(counter => counter.Name));
        Assert.Empty(HeadlessHost.Shown<BarButton>());

        // No Run follows, so the usual counters must be back, and arcade gone, as soon as the call
        // returns.
        UI.Instance.ShowMainPageUI();
        Assert.Equal(["energy", "coin", "gem", "beauty"], HeadlessHost.Shown<CurrencyCounter>().Select(counter => counter.Name));
        // Narrowed to the right-hand column, since buttons of the other bars are on show as well.
        Assert.Equal(["piggy_gem", "pinata", "pack"],
            HeadlessHost.Shown<BarButton>().Where(button => button.IsWithin(UIRight.Instance.Node))
                .Select(button => button.Name));
    }

    [Fact]
    public void OnlyOneTrayIsOpenAndHomeButtonsStayAtHome()
    {
        InterfaceExhibits.ShowEverything();
        var bar = UIBottom.Instance;
        game.Run(0.5f);
        game.Click(bar.btnUnfoldLeft);
        // The left tray is still open at this click, so opening the right one has to fold it: the
        // daily quest button goes and the order button appears.
        game.Click(bar.btnUnfoldRight);
        Assert.Equal((false, true), (bar.btnDailyQuest.ActiveInHierarchy, bar.btnOrder.ActiveInHierarchy));

        game.ChangeMap("c1_2");
        // The type argument is spelled out because the list mixes widgets of different classes.
        Assert.All<Widget>([bar.btnOrder, bar.btnUnfoldRight, bar.btnShop, Top.beauty],
            widget => Assert.False(widget.ActiveInHierarchy));
        Assert.All<Widget>([bar.btnHome, bar.btnStar, UILeft.Instance.objBtnMapQuest],
            widget => Assert.True(widget.ActiveInHierarchy));
    }

    [Fact]
    public void FriendshipStaysInReachBeforeTheRestOfItsTrayOpens()
    {
        GameData.functionUnlock.unlockFriendship = true;
        UI.Instance.ShowMainPageUI();
        game.Run(0.5f);
        // Unfolds, folds and unfolds with no Run in between or afterwards, so the friendship
        // button must take clicks while its tray is still on its way.
        foreach (var button in (string[])["unfold_left", "fold_left", "unfold_left"]) game.Click(button);

        Assert.True(HeadlessHost.CanClick(UIBottom.Instance.btnFriendship));
    }

    [Fact]
    public void AnAutoHiddenNoteGetsItsFullTimeAtEachShowing()
    {
        var note = UI.Instance.Node.AddChild(new Widget());
        note.Add<AutoHide>();
        // Two showings of 1.5 seconds add up to 3, yet the note is still there; 0.6 seconds later
        // it is gone. The limit therefore lies between 1.5 and 2.1 seconds and starts again
        // whenever the note is activated.
        game.Run(1.5f);
        note.Active = false;
        note.Active = true;
        game.Run(1.5f);
        Assert.True(note.Active);

        game.Run(0.6f);
        Assert.False(note.Active);
    }

    [Fact]
    public void TheCollectSwitchChangesTheSetting()
    {
        InterfaceExhibits.ShowEverything();
        game.Run(0.5f);
        // Read before the click because the expected result is its opposite, both in the stored
        // setting and on the switch.
        var wasAuto = SettingManager.Instance.isAuto;

        game.Click(Top.auto);

        Assert.Equal((!wasAuto, !wasAuto), (SettingManager.Instance.isAuto, Top.auto.IsOn));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheQuestInfoGivesTheBarsBack(bool byFind)
    {
        var found = false;
        EventManagerCustom.TriggerEvent(EventName.OnQuestInfoUI, new QuestInfoUIArgs { callbackOnFind = () => found = true });
        game.Run(0.5f);
        Assert.False(UIBottom.Instance.inventory.ActiveInHierarchy);

        // Both ways out must bring the bars back, but only the find button may run the callback.
        if (byFind) game.Click(UILeft.Instance.btnFind);
        else game.PressEscape();
        game.Run(0.5f);

        Assert.Equal(byFind, found);
        Assert.True(HeadlessHost.CanClick(UIBottom.Instance.inventory));
    }

    [Fact]
    public void ASecondTooltipReplacesTheFirstAndAnyPressClosesIt()
    {
        TooltipsManager.Instance.OnTooltipTextPointerUp("First", Top.xp);
        // Opened without closing the first, so a single bubble afterwards means the first was
        // replaced.
        TooltipsManager.Instance.OnTooltipsPointerLeft(["coin^100", "gem^5"], Top.btnHamburger);
        game.Run(0.3f);
        Assert.Single(HeadlessHost.Shown<Panel>(), panel => panel.Name == "bubble");
        Assert.Empty(LayoutCheck.Faults());

        // The press lands in the middle of the screen, not on a particular widget, and must still
        // remove the block along with the tooltip.
        game.Click(Screen.Centre);
        Assert.Null(HeadlessHost.FindShown("block"));
    }

    [Fact]
    public void AHiddenCountdownStandsStillAndEndsAtZero()
    {
        var label = UI.Instance.Node.AddChild(Kit.Text().Hidden());
        var counter = label.Add<UITextCounter>();
        counter.Init(3);
        // Names the label as the node to switch off when the count ends.
        counter.SetDisable(label);
        // Longer than the whole countdown, yet nothing is taken off while the label is hidden.
        game.Run(5);
        Assert.Equal(3, counter.secRemain);

        label.Active = true;
        game.Run(5);
        Assert.Equal((Utility.GetTimeFormat(0), false), (label.Text, label.Active));
    }
}
