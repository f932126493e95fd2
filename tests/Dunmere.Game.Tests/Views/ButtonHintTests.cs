/*
 * Follows the hint arrow from a main screen button to the target behind it. Each test asks
 * HintSystem for a hint, lets the game run so that the arrow can settle, and then uses Follow,
 * which checks the arrow over a button before clicking it.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Views;

/// <summary>Hints that lead from a button of the main screen into the window behind it.</summary>
public sealed class ButtonHintTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome(() =>
    {
        GameData.functionUnlock.unlockMap = true;
        GameData.userProfile.portableItem = "windmill";
    });

    static HintSystem Hints => HintSystem.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMapHintLeadsToItsIsland_Once()
    {
        HeadlessGame.OpenChapter("c1");
        game.Run(1);
        Hints.FindMap("c1_1");
        // Asking twice must still leave a single hint: once it has been followed, opening the map
        // again shows no arrow.
        Hints.FindMap("c1_1");
        Follow(UIBottom.Instance.btnMap);
        AssertPointsAt(HeadlessHost.FindShown("c1_1")!);

        game.PressEscape();
        game.Run(3);
        game.Click(UIBottom.Instance.btnMap);
        game.Run(1);
        Assert.False(Hints.arrow.Active);
    }

    [Fact]
    public void AMaterialOutOfReachLeadsToTheMapThatIsRichInIt_OnceThatIsOpen()
    {
        HeadlessGame.OpenChapter("c1");
        Hints.OnFindFuzzy("clay");
        // With no richer map open yet, the search must not offer a journey. After the story has
        // moved on and c1_2 is unlocked, the same call does.
        game.Run(2);
        Assert.Null(HeadlessHost.FindShown("msg_travel"));

        MainStory.Begin(GameData.FindMainQuest("1_29")!);
        MapSystem.Instance.OnUnlockMap("c1_2");
        Hints.OnFindFuzzy("clay");
        game.Run(1);
        game.Click("msg_travel/main/btn_confirm");
        game.WaitForMap();
        Assert.Equal("c1_2", GameData.currentMap);
    }

    [Fact]
    public void APickupHintLeadsToThePlaceButton_AndGoesWithItsWindow()
    {
        game.Run(1);
        Hints.OnPickupHint();
        Follow(UIBottom.Instance.btnPickup);
        Follow(HeadlessHost.FindShown("btn_place")!);
        Assert.Equal((GameStates.Layout, false), (game.State, Hints.arrow.Active));
    }

    [Fact]
    public void AQuestHintLeadsToTheFindButton()
    {
        game.Run(1);
        Hints.FirstCloseOrder();
        Follow(HeadlessHost.FindShown("slot 0/slot")!);
        AssertPointsAt(UILeft.Instance.btnFind);
    }

    void Follow(Widget button)
    {
        AssertPointsAt(button);
        game.Click(button);
        game.Run(1);
    }

    /// <summary>
    /// The arrow may be 20 units off to either side, must be centred at least 100 above the
    /// target's centre, and has to fit below the canvas top. For a target at height 300 its centre
    /// is thus at 400 or more.
    /// </summary>
    static void AssertPointsAt(Widget target)
    {
        var arrow = Hints.arrow;
        Assert.True(arrow.ActiveInHierarchy, $"No arrow is over {target}");
        Assert.InRange(arrow.Centre.X - target.Centre.X, -20, 20);
        Assert.InRange(arrow.Centre.Y, target.Centre.Y + 100, Screen.CanvasSize.Y - arrow.Size.Y / 2);
    }
}
