/*
 * Tests the dock's cycle: a ship loads until loadCD runs out or it is sent off, then nextShipCD
 * counts down to the next one. Nine boxes form three rows, each full row adds a reward and a flag,
 * and an unclaimed reward holds the next ship back. The constructor readies the dock and its
 * orders before each test. AssertTimeAway checks the countdowns for time spent in different ways,
 * and OnTheHomeMap reuses it where the ship can be seen.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class DockTests : IDisposable
{
    readonly UnitYard yard;

    /// <summary>
    /// The public constructor is the one xUnit calls; the private one lets OnTheHomeMap choose
    /// another map.
    /// </summary>
    public DockTests() : this("test_1") { }

    DockTests(string map)
    {
        yard = new UnitYard(map);
        var dock = Named<BuildingGenericObject>("dock");
        Controller.gridSystem.FloodFill(dock.x, dock.y, isInitMap: false);
        dock.OnReady();
        DockSystem.Instance.InitDock();
        yard.Settle();
    }

    static DockSystem Docks => DockSystem.Instance;

    static Dock Saved => GameData.dock;

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// Gives the key of the first picture in the bubble that has a sprite, or null when there is no
    /// bubble.
    /// </summary>
    static string? BubbleIcon() =>
        BubbleOver(Named<UnitObject>("dock"))?.SelfAndDescendants().OfType<Picture>().Select(p => p.Sprite?.Key).FirstOrDefault(k => k != null);

    [Fact]
    public void AFullShipPaysEachBoxAndThenItsThreeRows()
    {
        Hold("carrot^3&plank^3&stone_block^3&coin^0&energy^0&hourglass^0");
        yard.Click("dock");
        for (var box = 0; box < DockSystem.BoxCount; box++)
        {
            Assert.Null(HeadlessHost.FindShown("btn_sail"));
            // The flat index becomes a row and a place, both counted from 1: box 4 is row 2, box
            // 2. The check above shows that sailing is not offered until all nine are loaded.
            yard.Press($"slot_dockorder_{box / 3 + 1}/order/box_{box % 3 + 1}");
            yard.Press("popup_slot/btn");
        }
        // Each row wants one good, a single piece per box, so each of the three goods is paid
        // three times.
        var coins = 3 * (GameData.GetItem("carrot").coinValue + GameData.GetItem("plank").coinValue
            + GameData.GetItem("stone_block").coinValue);
        Assert.Equal((coins, 0, 0), (Held("coin"), Held("carrot"), Held("stone_block")));
        Assert.Equal(9, yard.Actions.Count(done => done == (ActionType.LoadCargo, "dock")));

        yard.Press("btn_sail");
        Assert.Equal((false, true, DockState.Cooldown), (Docks.isOpenUI, Saved.haveReward, Docks.State));
        Assert.Equal("icon_pin_chest", BubbleIcon());

        yard.Click("dock");
        yard.Press("btn_claim");
        yard.Game.Run(2);
        // These are the rewards of all three rows together; a flag is added for each row.
        Assert.Equal((30, 5, 1, 1, 1), (Held("energy"), Held("hourglass"), Held("goldaxe"), Held("goldshovel"), Held("goldpruner")));
        Assert.Equal(3, Saved.flagNum);
        Assert.Null(BubbleOver(Named<UnitObject>("dock")));
        Assert.NotNull(HeadlessHost.FindShown("cd/main/btn_reset"));

        yard.Restart();
        Assert.Equal(3, Saved.flagNum);
    }

    [Fact]
    public void ABoxThatTheStockDoesNotCoverIsBoughtForGemsOrLeftAsItWas()
    {
        Hold("carrot^0&gem^0&coin^0");
        yard.Click("dock");
        yard.Press("slot_dockorder_1/order/box_1");
        // The second label of the popup holds the stock against the need, here 0 of 1.
        Assert.Equal(Utility.FormatTextColor(0, 1), ((Label)HeadlessHost.FindShown("popup_slot/info")!
            .SelfAndDescendants().OfType<Label>().Skip(1).First()).Text);
        yard.Press("popup_slot/btn");
        yard.Press("btn_confirm");
        Assert.Equal(("tip/not_enough_gem", false, 0), (yard.LastToast, GameData.listDockOrder[0].isLoad, Held("coin")));

        // Exactly the price of the missing carrot. The confirm box is still open after the
        // refusal, and paying loads the box and gives its coins in one go.
        Hold($"gem^{GameData.GetItem("carrot").gemValue}");
        yard.Press("btn_confirm");
        Assert.Equal((true, 0, GameData.GetItem("carrot").coinValue), (GameData.listDockOrder[0].isLoad, Held("gem"), Held("coin")));

        // A loaded box must not open its popup again.
        yard.Press("slot_dockorder_1/order/box_1");
        Assert.Null(HeadlessHost.FindShown("popup_slot"));
    }

    /// <summary>
    /// The price is 6 gems for each hour begun: 3000 s is within the first hour, 5000 s within the
    /// second, and 14000 s within the fourth, which gives 4 × 6 = 24.
    /// </summary>
    [Theory]
    [InlineData(3000, 6)]
    [InlineData(5000, 12)]
    [InlineData(14000, 24)]
    public void TheNextShipComesAtOnceForThePriceShown(int secondsLeft, int gems)
    {
        Docks.OnSail();
        Saved.nextShipCD = secondsLeft;
        // One gem too few, so the first press must be refused and leave the cooldown running.
        Hold($"gem^{gems - 1}");
        yard.Click("dock");
        yard.Game.Run(0.5f);
        var price = (PriceButton)HeadlessHost.FindShown("cd/main/btn_reset")!;
        Assert.Equal($"{gems}", price.Text);

        yard.Press("cd/main/btn_reset");
        Assert.Equal(("tip/not_enough_gem", DockState.Cooldown), (yard.LastToast, Docks.State));

        // The countdown has moved on since the price was shown, so it is worked out again from the
        // time now left.
        Hold($"gem^{Utility.GetTimeGemByHour(Saved.nextShipCD)}");
        yard.Press("cd/main/btn_reset");
        Assert.Equal((0, DockState.Loading, DockSystem.loadingTime), (Held("gem"), Docks.State, Saved.loadCD));
        // The new ship brings new orders, so the second box no longer asks for the single carrot
        // of the first ship.
        Assert.NotEqual("carrot^1", $"{GameData.listDockOrder[1].target}^{GameData.listDockOrder[1].num}");
    }

    [Fact]
    public void AShipThatLeavesWithNoFullRowLeavesNoRewardAndNoBubble()
    {
        // The loading time runs out with no box loaded, so the ship leaves by itself and there is
        // nothing to claim.
        Saved.loadCD = 2;
        yard.Game.Run(3);
        Assert.Equal((false, 0, DockState.Cooldown), (Saved.haveReward, Saved.loadCD, Docks.State));
        Assert.Null(BubbleOver(Named<UnitObject>("dock")));
    }

    [Fact]
    public void AnUnclaimedRewardHoldsTheNextShipBackAndTheClaimOpensTheNewOne()
    {
        // The first three boxes make up one full row, worth 30 energy and one flag.
        foreach (var box in GameData.listDockOrder.Take(3)) box.isLoad = true;
        Docks.OnSail();
        Saved.nextShipCD = 2;
        yard.Game.Run(4);
        // The countdown has reached zero, yet the dock stays in cooldown until the reward is
        // claimed.
        Assert.Equal((0, DockState.Cooldown), (Saved.nextShipCD, Docks.State));

        Hold("energy^0");
        yard.Click("dock");
        yard.Press("btn_claim");
        Assert.Equal((30, DockState.Loading, 1), (Held("energy"), Docks.State, Saved.flagNum));
        Assert.NotNull(HeadlessHost.FindShown("main/info/timer"));
    }

    /// <summary>
    /// The ship leaves at 60 s and the next comes at 360 s, so 100 and 250 end in the cooldown and
    /// 400 in the next loading, whichever way the time is spent.
    /// </summary>
    [Theory]
    [InlineData("watch", 100)]
    [InlineData("sleep", 100)]
    [InlineData("quit", 100)]
    [InlineData("travel", 100)]
    [InlineData("watch", 250)]
    [InlineData("sleep", 250)]
    [InlineData("quit", 400)]
    [InlineData("travel", 400)]
    [InlineData("watch", 400)]
    public void TimeAwayCountsAsTimeWatched(string how, int seconds) => AssertTimeAway(how, seconds, shipSails: false);

    /// <summary>The first ship leaves after a minute, and the next comes 300 s after it; the time passes in a way.</summary>
    void AssertTimeAway(string how, int seconds, bool shipSails)
    {
        // These seconds let a ship that sails finish coming in before the countdown is set.
        yard.Quickly(() => yard.Game.Run(6));
        Saved.loadCD = 60;
        var start = yard.Game.Clock.GetUtcNow();
        yard.Pass(how, TimeSpan.FromSeconds(seconds));
        yard.Quickly(() => yard.Game.Run(6));
        // Measured on the game's clock, because the six seconds just run, and whatever the way of
        // passing time adds, count as well.
        var passed = (int)(yard.Game.Clock.GetUtcNow() - start).TotalSeconds;

        // Each countdown may be off by 2 s. After 106 s the next ship is due in about 254, so 252
        // to 256 passes; after 406 s at most 48 s of the new loading time may be gone.
        if (passed < 60) Assert.InRange(Saved.loadCD, 58 - passed, 62 - passed);
        else if (passed < 360) Assert.InRange(Saved.nextShipCD, 358 - passed, 362 - passed);
        else Assert.InRange(Saved.loadCD, DockSystem.loadingTime - (passed - 358), DockSystem.loadingTime);

        var expected = passed is >= 60 and < 360 ? DockState.Cooldown : DockState.Loading;
        Assert.Equal(expected, Docks.State);
        // The ship is expected on screen only where it sails, and there only while it is loading.
        Assert.Equal(shipSails && expected == DockState.Loading, Docks.Ship.IsShown);
    }

    /// <summary>On the home map, where the ship sails: it comes, is seen off, and the next one comes.</summary>
    public sealed class OnTheHomeMap : IDisposable
    {
        /// <summary>
        /// An outer test object is held instead of inherited from, so xUnit does not run the outer
        /// tests again for this class.
        /// </summary>
        readonly DockTests home = new(Map.Home);

        public void Dispose() => home.Dispose();

        [Fact]
        public void TheShipSailsInAndAwayAndTheNextOneFollows()
        {
            home.yard.Game.Run(6);
            Assert.Equal((DockState.Loading, true), (Docks.State, Docks.Ship.IsShown));
            Assert.Equal(new Vector2(17.72f, -13.43f), Docks.Ship.Position);
            // A click on the ship itself, a little off its position, must open the dock's page
            // just as the building does.
            home.yard.Game.ClickWorld(Docks.Ship.Position + new Vector2(-0.6f, 0.4f));
            Assert.True(Docks.isOpenUI);
            home.yard.Game.PressEscape();

            Docks.OnSail();
            home.yard.Game.Run(6);
            Assert.Equal((DockState.Cooldown, false), (Docks.State, Docks.Ship.IsShown));

            // The wait for the next ship is 300 s, so 301 is enough for it to come and be shown.
            home.yard.Quickly(() => home.yard.Game.Run(301));
            Assert.Equal((DockState.Loading, true), (Docks.State, Docks.Ship.IsShown));
        }

        [Fact]
        public void ASleepThatEndsTheWaitBringsTheNextShipAtOnce()
        {
            Docks.OnSail();
            // The wait ends halfway through the sleep, so the ship must be there within six
            // seconds of waking.
            Saved.nextShipCD = 100;
            home.yard.Game.Sleep(TimeSpan.FromSeconds(200));
            home.yard.Game.Run(6);
            Assert.Equal((DockState.Loading, true), (Docks.State, Docks.Ship.IsShown));
        }

        [Theory]
        [InlineData("watch", 100)]
        [InlineData("sleep", 100)]
        [InlineData("travel", 100)]
        [InlineData("travel", 400)]
        public void TimeAwayCountsAsTimeWatched(string how, int seconds) => home.AssertTimeAway(how, seconds, shipSails: true);
    }
}
