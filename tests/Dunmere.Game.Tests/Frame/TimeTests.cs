/*
 * Checks how game time drives daily and weekly turns, the clock's tick, free-claim cool-downs and
 * the box at midnight. Each test starts its own host or game, writes the state it needs straight
 * into GameData or a running system, then moves time on with Run, Reload or a chosen clock. What
 * is read back afterwards must come from that passing of time alone.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class TimeTests
{
    const int Hour = 3600, Day = 24 * Hour;

    /// <summary>
    /// 2024-06-10 is a Monday. The first row's stamps lie one second apart yet in different days
    /// and weeks, and at Monday midnight itself the next Monday is seven days off, not zero. In the
    /// last row a saved stamp of 0 counts as the same day but not as the same week.
    /// </summary>
    [Theory]
    [InlineData("2024-06-09 23:59:59", "2024-06-10 00:00:00", false, false, Day, 7 * Day)]
    [InlineData("2024-06-10 00:00:00", "2024-06-16 23:00:00", false, true, Hour, Hour)]
    [InlineData("2024-06-12 00:00:00", "2024-06-12 23:59:59", true, true, 1, 4 * Day + 1)]
    [InlineData("1970-01-01 00:00:00", "2024-06-12 12:00:00", true, false, 12 * Hour, 4 * Day + 12 * Hour)]
    public void DaysAndWeeksTurnInUtc(string saved, string now, bool sameDay, bool sameWeek, int toNextDay, int toMonday)
    {
        using var host = new HeadlessHost();
        var time = Stage.CreateRoot("time").Add<TimeManager>();
        // The "Z" makes the parse UTC, so the result does not shift with the machine's time zone.
        time.Init(DateTimeOffset.Parse(now + "Z").ToUnixTimeSeconds(), Time.SinceStartup);
        GameData.userProfile = new() { savedTimeStamp = DateTimeOffset.Parse(saved + "Z").ToUnixTimeSeconds() };

        Assert.Equal(
            (sameDay, sameWeek, toNextDay, toMonday),
            (time.CheckIsSameDay(), time.CheckIsSameWeek(), time.GetSecondUntilNextDay(), time.GetSecondUntilNextMondayUTC()));
    }

    [Fact]
    public void TheTickSurvivesAFaultySubscriberAndStopsWhilePaused()
    {
        using var game = HeadlessGame.AtHome();
        var ticks = 0;
        void Count() => ticks++;
        // The faulty subscriber goes in first, so Count running at all shows that the fault does
        // not stop those after it. Count goes in twice but 3.5 seconds give three ticks, not six.
        ClockEvent.AddEvent(() => throw new InvalidOperationException());
        ClockEvent.AddEvent(Count);
        ClockEvent.AddEvent(Count);
        Clock.Instance.Init();

        game.Run(3.5f);
        Game.Instance.PauseGame();
        game.Run(3);

        Assert.Equal((3, 3), (ticks, game.Errors.TakeErrors().Count));
    }

    [Fact]
    public void FreeClaimsCoolDownWhileTheGameIsClosed()
    {
        using var game = HeadlessGame.AtHome();
        GameSaver.Instance.SaveNow();
        var bank = GameData.userBank;
        bank.isClaimFreeBooster = bank.isClaimFreeHourglass = bank.isClaimFreeStarLens = true;
        // Only two of the three claims get a time; the lens, claimed without one, is expected to
        // be free again. Ten hours away leave the hourglass 2 of its 12 hours.
        TimingSystem.Instance.SetTimeData("ClaimFreeBooster");
        TimingSystem.Instance.SetTimeData("ClaimFreeHourglass");

        game.Reload(away: TimeSpan.FromHours(10));

        bank = GameData.userBank;
        Assert.Equal((false, true, false), (bank.isClaimFreeBooster, bank.isClaimFreeHourglass, bank.isClaimFreeStarLens));
        Assert.InRange(TimingSystem.Instance.freeHourglassCD, 2 * Hour - 10, 2 * Hour);

        TimingSystem.Instance.freeHourglassCD = 2;
        game.Run(2.5f);
        Assert.False(bank.isClaimFreeHourglass);
    }

    [Fact]
    public void MidnightIsAnnouncedAndItsBoxRestartsTheGame()
    {
        // Ten seconds before midnight in UTC, so the day turns while the test waits for the box.
        using var game = new HeadlessGame(clock: new(new DateTimeOffset(2027, 3, 10, 23, 59, 50, TimeSpan.Zero))).Play();
        GameData.userBank.energyPurchaseCount = 3;

        game.WaitForBox("msg_generic");
        game.RestartThroughBox();

        Assert.Equal(0, GameData.userBank.energyPurchaseCount);
    }
}
