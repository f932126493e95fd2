/*
 * Checks the puzzle calendar: the record of the month, the weekly chest and the way a day's puzzle
 * is opened and won. The first two tests work on a plain headless game and mark days with
 * GameClear, while the last plays real irrigation levels through the windows of a yard. Results
 * are read from the saved record, where each day of the month has a flag and puzzleNum counts the
 * cleared days.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tests.Minigames;

public sealed class CalendarTests
{
    /// <summary>
    /// Looks the record up on each use, so assertions after a reload see the new record and not the
    /// old one.
    /// </summary>
    static UserCalendarLevelData Saved => GameData.userCalendarLevelData;

    /// <summary>
    /// The clock starts on the 3rd of the given month; 2027 and 2028 cover February with and
    /// without a leap day.
    /// </summary>
    [Theory]
    [InlineData(2027, 2, 28)]
    [InlineData(2028, 2, 29)]
    [InlineData(2027, 4, 30)]
    [InlineData(2027, 12, 31)]
    public void ANewRecordHasADayForEachDayOfTheMonth(int year, int month, int days)
    {
        using var game = new HeadlessGame(clock: new(new DateTimeOffset(year, month, 3, 12, 0, 0, TimeSpan.Zero))).Play();
        Assert.Equal((month, days), (Saved.currentMonth, Saved.levelDataOfMonth.Count));
        Assert.DoesNotContain(true, Saved.levelDataOfMonth.Values);
    }

    [Fact]
    public void SevenOrMoreClearedDaysOpenTheChestOnceAndTheWeekStartsTheRecordAgain()
    {
        using var game = HeadlessGame.AtHome();
        GameSaver.Instance.SaveLocal();
        game.Run(0.5f);
        for (var day = 1; day <= 6; day++) CalendarSystem.Instance.GameClear(day);
        // Clearing day 6 twice must count once: the later total is 8 for days 1 to 8, although
        // GameClear runs nine times.
        CalendarSystem.Instance.GameClear(6);
        CalendarSystem.Instance.Open();
        game.Click("btn_chest");
        Assert.False(Saved.isChestClaimed);
        // With six days the chest only shows a tooltip, whose block has to be clicked away before
        // anything else can be pressed.
        Assert.NotNull(FindShown("tooltip/block"));
        game.Click("tooltip/block");

        CalendarSystem.Instance.GameClear(7);
        CalendarSystem.Instance.GameClear(8);
        game.RunUntil(() => FindShown("tooltip/block") == null && CanClick(FindShown("btn_chest")!));
        Assert.Equal(8, Saved.puzzleNum);
        game.Click("btn_chest");
        Assert.True(Saved.isChestClaimed);
        Assert.False(UI.Instance.IsActive(CalendarSystem.Page));
        // The day may be gone from view or merely disabled once the page closes; both count as not
        // clickable.
        Assert.False(FindShown("day_3")?.InteractableInHierarchy ?? false);

        game.Reload(TimeSpan.FromDays(7));
        game.Run(1);
        Assert.Equal((0, false), (Saved.puzzleNum, Saved.isChestClaimed));
        Assert.DoesNotContain(true, Saved.levelDataOfMonth.Values);
    }

    [Fact]
    public void TodaysPuzzleIsWonByDiggingAndAnEarlierDayOpensForAVideoUntilItIsWon()
    {
        using var yard = new UnitYard(Map.Home);
        var today = CalendarSystem.Instance.currentDay;
        // The test also plays yesterday's puzzle, which on the first of a month would be day 0.
        Assert.True(today > 1, "the test clock starts on the first of a month");
        CalendarSystem.Instance.Open();

        yard.Press("btn_play");
        Assert.False(UI.Instance.IsActive(CalendarSystem.Page));
        WinTheLevel(yard, CalendarSystem.PuzzleOf(today));
        Assert.Equal((true, 1), (Saved.levelDataOfMonth[today], Saved.puzzleNum));
        Assert.True(UI.Instance.IsActive(CalendarSystem.Page));
        Assert.False(FindShown($"day_{today}")!.InteractableInHierarchy);

        // Calling OpenGame directly must not get round the video: an earlier day that is still
        // locked stays shut.
        CalendarSystem.Instance.OpenGame(today - 1);
        Assert.False(UI.Instance.IsActive(IrrigateSystem.Page));
        yard.Press($"day_{today - 1}");
        yard.Press("btn_unlock");
        // Runs a second past the length of the video, after which the puzzle opens by itself.
        yard.Quickly(() => yard.Game.Run(MsgVideo.Seconds + 1));
        Assert.True(UI.Instance.IsActive(IrrigateSystem.Page));
        yard.Game.PressEscape();

        // A day paid for stays open when its puzzle is left unsolved.
        CalendarSystem.Instance.Open();
        yard.Press($"day_{today - 1}");
        Assert.Null(FindShown("btn_unlock"));
        yard.Press("btn_play");
        WinTheLevel(yard, CalendarSystem.PuzzleOf(today - 1));
        Assert.Equal((true, 2), (Saved.levelDataOfMonth[today - 1], Saved.puzzleNum));

        // Today is already won and tomorrow has not come, so both calls must leave the puzzle
        // closed.
        CalendarSystem.Instance.OpenGame(today);
        CalendarSystem.Instance.OpenGame(today + 1);
        Assert.False(UI.Instance.IsActive(IrrigateSystem.Page));
    }

    /// <summary>
    /// Solves the level on screen and claims the victory. It first compares the number of cells
    /// with the level file, so a board that failed to load stops here, and it waits for the claim
    /// button because the victory panel takes time to become clickable.
    /// </summary>
    static void WinTheLevel(UnitYard yard, string level)
    {
        yard.Game.Run(0.5f);
        Assert.Equal(IrrigateLevels.Load(level).objectData.Count, IrrigateHand.Board!.Puzzle!.Grid.ObjectDict.Count);
        IrrigateHand.Solve(yard.Game);
        yard.Game.RunUntil(() => FindShown("victory_panel/main/btn_claim") is { } claim && CanClick(claim));
        yard.Game.Click("victory_panel/main/btn_claim");
        yard.Game.Run(0.5f);
    }
}
