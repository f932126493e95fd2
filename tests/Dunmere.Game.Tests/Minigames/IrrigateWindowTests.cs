/*
 * Plays the irrigation puzzle through its window in a headless game, checking the tutorial,
 * digging by drag, early closing and the claiming of a win. Tests call Open, which starts a game
 * if none runs and can swap in a small hand-made layout; they then drag, solve or close, and read
 * the state back through the static Board and Puzzle. The win callback passed by Open counts into
 * wins, so a test can tell a claimed win from a mere close.
 */
using Dunmere.Headless;
using Dunmere.Tools;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tests.Minigames;

public sealed class IrrigateWindowTests : IDisposable
{
    HeadlessGame? started;
    int wins;

    /// <summary>
    /// Starts a game at home on first use, so a test that needs another set-up must assign started
    /// before it touches this property or calls Open.
    /// </summary>
    HeadlessGame game => started ??= HeadlessGame.AtHome();

    public void Dispose() => started?.Dispose();

    static IrrigateBoard Board => IrrigateHand.Board!;

    static IrrigatePuzzle Puzzle => Board.Puzzle!;

    [Fact]
    public void TheFirstGameIsTheTutorialWithArrowsAndOnlyItsWinEndsTheTutorial()
    {
        started = new HeadlessGame { KeepsTutorials = true }.Play();
        Open();
        Assert.Equal(Level(IrrigateLevels.Tutorial), Layout());
        Assert.True(Board.ViewOf(Puzzle.Grid.GetObject(6, 1)!).ShowsArrow);

        // Leaving by Escape must neither count as a win nor use up the tutorial, so the second
        // Open has to show the same level.
        game.PressEscape();
        Assert.Equal(0, wins);
        Open();
        Assert.Equal(Level(IrrigateLevels.Tutorial), Layout());
        Win();
        Assert.Equal((1, true), (wins, TutorialSystem.Instance.tutorialData[PageTutorials.IrrigateKey]));
        Assert.False(UI.Instance.IsActive(IrrigateSystem.Page));
    }

    [Fact]
    public void ADragDigsOnlyWhenItStartsOnACellWithinReachAndSkipsThoseOutOfReach()
    {
        Open(Column());
        var (far, near) = (Puzzle.Grid.GetObject(6, 4)!, Puzzle.Grid.GetObject(6, 1)!);
        game.Drag(Board.CanvasPointOf(far), Board.CanvasPointOf(near));
        Assert.False(near.isFixed);

        game.Drag(Board.CanvasPointOf(near), Board.CanvasPointOf(Puzzle.Grid.GetObject(6, 3)!));
        // The start point at y 0 is left out by the y filter, so only dug cells are compared.
        Assert.Equal([1, 2, 3], Puzzle.Grid.ObjectDict.Values.Where(cell => cell.isFixed && cell.y > 0).Select(cell => cell.y));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.9f)]
    [InlineData(5)]
    public void ClosingWhileTheWaterRunsOrOnTheVictoryPanelLeavesNothingForTheNextGame(float seconds)
    {
        Open(Column());
        IrrigateHand.Solve(game);
        game.Run(seconds);
        // Closes the page directly instead of claiming, so wins must stay 0 even when the victory
        // panel is already up.
        UI.Instance.GetActive(IrrigateSystem.Page)!.Get<UIIrrigate>()!.CloseActivePage();
        Assert.False(UI.Instance.IsActive(IrrigateSystem.Page));

        Open(Column());
        game.Run(5);
        Assert.False(Puzzle.IsGoalReached || FindShown("victory_panel") != null);
        Assert.True(Board.isInitialized);
        Assert.Equal(0, wins);
    }

    [Fact]
    public void TheWinWaitsForTheWaterAndTheKeyTakesItToo()
    {
        var cells = Column();
        (cells["5-5"], cells["1-1"]) = ((int)IrrigateType.Block, (int)IrrigateType.Flower);
        Open(cells);
        IrrigateHand.Solve(game);
        game.Step();
        Assert.Null(FindShown("victory_panel"));
        game.RunUntil(() => FindShown("victory_panel") != null);
        Assert.True(Puzzle.IsAllIrrigate);
        // Neither cell lies in the column of pipes: the flower at 1-1 ends up fixed with the win,
        // the block at 5-5 does not.
        Assert.True(Puzzle.Grid.GetObject(1, 1)!.isFixed && !Puzzle.Grid.GetObject(5, 5)!.isFixed);

        game.PressEscape();
        Assert.Equal(1, wins);
        Assert.False(UI.Instance.IsActive(IrrigateSystem.Page));
    }

    void Open(Dictionary<string, int>? cells = null)
    {
        game.Step();
        IrrigateSystem.Instance.Open(() => wins++);
        if (cells != null) Board.Lay(new IrrigateFileData { objectData = cells });
        game.Step();
    }

    void Win()
    {
        IrrigateHand.Solve(game);
        // The button can be on screen before it takes clicks, so being shown is not enough.
        game.RunUntil(() => FindShown("victory_panel/main/btn_claim") is { } claim && CanClick(claim));
        game.Click("victory_panel/main/btn_claim");
    }

    static Dictionary<string, int> Layout() =>
        Puzzle.Grid.ObjectDict.Values.ToDictionary(cell => cell.Key, cell => (int)cell.irrigateType);

    static Dictionary<string, int> Level(string name) => IrrigateLevels.Load(name).objectData;

    static Dictionary<string, int> Column()
    {
        var cells = Enumerable.Range(1, IrrigateFileData.GoalY).ToDictionary(y => $"6-{y}", _ => (int)IrrigateType.Water_2);
        (cells["6-0"], cells["6-14"]) = ((int)IrrigateType.StartPoint, (int)IrrigateType.EndPoint);
        return cells;
    }
}
