/*
 * Drives the seven-day gift calendar through a headless game, by clicks on its window and by
 * direct calls to DailybonusSystem. Two saved values carry the state: receiveDays, the index of
 * the current day, and isClaim, whether that day's gift is taken. Taking a gift pays and sets
 * isClaim but leaves receiveDays alone; the turn of the day then moves the index on and clears the
 * mark. The tests read both values together, since either alone cannot tell a day waiting from a
 * day taken.
 */
using Dunmere.Headless;
using Dunmere.Tests.Frame;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tests.Progression;

public class DailyBonusTests
{
    static UserMiscData Misc => GameData.userMiscData;

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    [Fact]
    public void TodaysGiftIsTakenOnceByClickAndTheOtherDaysOnlySayWhen()
    {
        using var game = new StoryGame(prepare: () => GameData.functionUnlock.unlockDailyBonus = true);
        var toasts = game.Toasts();
        Assert.True(PinManager.Instance.PinDict[PinType.dailybonus]);

        game.WaitToClick("btn_menu");
        game.WaitToClick("btn_daily_bonus");
        game.WaitToClick("day_2");
        Assert.Equal("That gift is for another day. Come back tomorrow!", toasts[^1]);

        var coins = Held("coin");
        game.WaitToClick("day_0");
        game.Run(2);
        Assert.Equal((coins + 100, true, 0), (Held("coin"), Misc.isClaim, Misc.receiveDays));
        Assert.False(PinManager.Instance.PinDict[PinType.dailybonus]);
        Assert.NotNull(FindShown("day_0/claimed"));

        // A second click and a direct call both try to take the gift again: the coins must stay at
        // the single 100, and the window, still shown above, must be closed afterwards.
        game.Click("day_0");
        DailybonusSystem.Instance.OnClaim();
        game.Run(1);
        Assert.Equal(("tip/come_back_tomorrow", coins + 100), (toasts[^1], Held("coin")));
        Assert.False(UI.Instance.IsActive(DailybonusSystem.Page));
    }

    /// <summary>
    /// An index past 6 wraps to 0, so (6, true) gives 0, while an untaken day stays put: (2, false)
    /// gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(2, false, 2)]
    [InlineData(6, true, 0)]
    [InlineData(6, false, 6)]
    public void ANewDayMovesTheCalendarOnOnlyPastADayTaken(int day, bool isClaim, int next)
    {
        (Misc.receiveDays, Misc.isClaim) = (day, isClaim);
        DailybonusSystem.Instance.ResetDaily();
        Assert.Equal((next, false), (Misc.receiveDays, Misc.isClaim));
    }

    [Fact]
    public void MidnightLightsTheNewDayBehindItsMessage()
    {
        using var game = new HeadlessGame(clock: new(new DateTimeOffset(2027, 3, 10, 23, 59, 30, TimeSpan.Zero)))
        {
            // The first day is marked as taken because an untaken one would not move on; with it,
            // midnight thirty seconds later turns day 0 into day 1.
            Prepare = () => (GameData.functionUnlock.unlockDailyBonus, GameData.userMiscData.isClaim) = (true, true),
        };
        game.Play();
        game.Save();
        DailybonusSystem.Instance.Open();
        game.WaitForBox("msg_generic");
        game.Run(2);
        Assert.Equal((1, false), (Misc.receiveDays, Misc.isClaim));
        Assert.NotNull(FindShown("day_1/claim"));
    }

    [Fact]
    public void EachDayGivesOneGiftAcrossSleepsRestartsAndTheWindowLeftOpen()
    {
        using var game = new StoryGame(prepare: () => GameData.functionUnlock.unlockDailyBonus = true);
        DailybonusSystem.Instance.Open();
        DailybonusSystem.Instance.OnClaim();
        // A restart on the same day must keep the mark and must not move the index.
        game.Reload();
        Assert.Equal((0, true), (Misc.receiveDays, Misc.isClaim));

        // The window stays open over midnight, and lights the new day at once.
        DailybonusSystem.Instance.Open();
        game.PassMidnight();
        game.Save();
        Assert.Equal((1, false), (Misc.receiveDays, Misc.isClaim));
        Assert.NotNull(FindShown("day_1/claim"));
        var energy = Held("energy");
        game.Click("day_1");
        game.Run(2);
        Assert.Equal(energy + 50, Held("energy"));

        game.SleepOverMidnight();
        game.Reload();
        Assert.Equal((2, false), (Misc.receiveDays, Misc.isClaim));
        // Saving and loading again within the same day must not turn the calendar a second time.
        game.Save();
        game.Reload();
        Assert.Equal((2, false), (Misc.receiveDays, Misc.isClaim));

        // Over a week away the calendar moves on by the one day that was taken.
        DailybonusSystem.Instance.OnClaim();
        // Day 2 is taken, so the first reset gives day 3 with the mark cleared; the remaining days
        // away find nothing taken and leave it at 3.
        game.PassMidnight(days: 9);
        game.Reload();
        Assert.Equal((3, false), (Misc.receiveDays, Misc.isClaim));
    }
}
