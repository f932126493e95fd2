/*
 * Checks how the well gathers pieces up to 20, hands them over on a claim and comes by its item,
 * through a random draw or a video. Most tests write the saved item, piece count and countdown
 * directly, let time pass or press buttons, then read the same saved values back. The countdown
 * gives the seconds to the next piece and starts again from 300.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class WellTests : YardTests
{
    /// <summary>
    /// This is a property and not a stored reference, so a read after a restart goes to whatever
    /// GameData holds then.
    /// </summary>
    static UserWellArgs Saved => GameData.userWellArgs;

    [Fact]
    public void TheFirstOpeningFindsTheWellFullAndAClaimTakesEveryPiece()
    {
        (Saved.selectedItem, Saved.itemNum) = ("", 3);
        Hold("stone^0&wood^0&grass^0");
        yard.Click("well");
        var item = Saved.selectedItem!;
        Assert.Equal(ItemType.Basic, GameData.GetItem(item).type);
        Assert.Equal("20/20", ((ProgressBar)HeadlessHost.FindShown("main/bar")!.Children[1]).Label.Text);
        Assert.Null(HeadlessHost.FindShown("main/time"));

        var held = Held(item);
        yard.Press("btn_claim");
        yard.Game.Run(2);
        // The saved count was set to 3, yet 20 pieces arrive: an empty selectedItem marks a first
        // opening, which fills the well.
        Assert.Equal((false, held + 20, 0), (WellSystem.Instance.isOpenUI, Held(item), Saved.itemNum));
        Assert.False(string.IsNullOrEmpty(Saved.selectedItem));
    }

    [Fact]
    public void AQuitWhileThePiecesFlyLosesNone()
    {
        (Saved.selectedItem, Saved.itemNum) = ("stone", 20);
        Hold("stone^1");
        yard.Click("well");
        yard.Press("btn_claim");
        // A single step leaves the claimed pieces on their way when the game restarts; 1 stone
        // held and 20 claimed must still make 21.
        yard.Game.Step();
        yard.Restart();
        Assert.Equal((21, 0), (Held("stone"), Saved.itemNum));
    }

    [Theory]
    [InlineData(3, 120, 1000, 6, 20)]
    [InlineData(3, 120, 130, 4, 290)]
    [InlineData(0, 0, 0, 1, 300)]
    [InlineData(0, 120, 7000, 20, 300)]
    [InlineData(19, 300, 299, 19, 1)]
    [InlineData(20, 300, 50, 20, 300)]
    public void TimeAwayBringsUpThePiecesOfItsWholePeriods(int pieces, int counter, int away, int piecesAfter, int counterAfter)
    {
        (Saved.itemNum, Saved.counter) = (pieces, counter);
        // With 3 pieces, 120 seconds to go and 1000 away, the fourth piece takes 120; the other
        // 880 hold two periods of 300 and 280 over, so 6 pieces and 300 - 280 = 20 seconds remain.
        // A countdown of zero yields its piece at once, and a full well stays at 20 with the
        // countdown at 300.
        WellSystem.Instance.OfflineTime(away);
        Assert.Equal((piecesAfter, counterAfter), (Saved.itemNum, Saved.counter));
    }

    [Theory]
    [MemberData(nameof(WaysAway), MemberType = typeof(UnitYard))]
    public void TimeAwayCountsAsTimeWatched(string how)
    {
        (Saved.itemNum, Saved.counter) = (3, 120);
        var passed = yard.Pass(how, TimeSpan.FromSeconds(280));

        Assert.Equal(4, Saved.itemNum);
        // The fourth piece comes after 120 seconds and the countdown restarts at 300, so it reads
        // 300 - (passed - 120) = 420 - passed, give or take two seconds.
        Assert.InRange(Saved.counter, 420 - passed - 2, 420 - passed + 2);
    }

    [Fact]
    public void TheTickThatFillsTheWellPutsAHandOverIt()
    {
        (Saved.itemNum, Saved.counter) = (19, 2);
        yard.Game.Run(4);
        Assert.Equal((20, 300), (Saved.itemNum, Saved.counter));
        Assert.NotNull(BubbleOver(Named<UnitObject>("well")));

        yard.Game.Run(3);
        // The countdown stands still while the well is full; if it ran on, it would be below 300
        // after these three seconds.
        Assert.Equal(300, Saved.counter);
        yard.Click(Named<UnitObject>("well"));
        Assert.True(WellSystem.Instance.isOpenUI);
    }

    [Fact]
    public void AVideoChangesTheItemAndThePiecesWaitingGoWithIt()
    {
        (Saved.selectedItem, Saved.itemNum) = ("stone", 7);
        yard.Click("well");
        yard.Press("btn_board");
        Assert.Null(HeadlessHost.FindShown("btn_change"));
        yard.Press("item_sand");
        yard.Press("btn_change");
        yard.Game.Run(MsgVideo.Seconds + 1);

        Assert.Equal(("sand", 7), (Saved.selectedItem, Saved.itemNum));
        Assert.NotNull(HeadlessHost.FindShown("main/btn_claim"));
    }

    [Fact]
    public void ADrawPassesOverNamesTheTableNoLongerHas()
    {
        GameData.userItem[ItemType.Basic] = new() { ["moonrock"] = 4 };
        WellSystem.Instance.Randomize();
        // The only name held is unknown to the item table, so the draw falls back to plank. Below,
        // clay is drawn although its count is 0: having the entry is enough.
        Assert.Equal("plank", Saved.selectedItem);

        GameData.userItem[ItemType.Basic]["clay"] = 0;
        WellSystem.Instance.Randomize();
        Assert.Equal("clay", Saved.selectedItem);
    }
}
