/*
 * Reports a player's milestones to the backend and attribution channels, partly from counters kept
 * in GameData.userLog. A counting method raises its counter first and then compares it with fixed
 * steps, so calling it twice counts twice. Login days are counted separately for the two channels:
 * the backend's count ends for good at its last step, while the attribution count starts over.
 * Nothing here saves the counters.
 */
namespace Dunmere.Online;

public sealed partial class LogManager
{
    /// <summary>The one-time count of login days has reached its last milestone.</summary>
    const int SeriesFinished = -1;

    const int LoginStreakDays = 3;
    const int LastLoginMilestone = 7;

    static UserLog Counters => GameData.userLog;

    /// <summary>
    /// Null at any other level, so the callers' pattern fails and no milestone goes out: 5 gives 5,
    /// 6 gives null.
    /// </summary>
    static int? MilestoneLevel => GameData.userProfile.AccountLevel is (3 or 5 or 10 or 20) and var level ? level : null;

    public void LogBackendContinueLogin()
    {
        if (Game.Instance.noGoogle || Counters.continueLoginCountOneTime == SeriesFinished) return;

        var days = CountLoginDay(Counters.continueLoginCountOneTime);
        if (days is 3 or 5 or LastLoginMilestone) BackendAnalyticsManager.Send($"Login{days}Days");
        // The marker makes the check at the top stop every later call. Before day 7 a gap restarts
        // the count at 1, so Login3Days can go out again.
        Counters.continueLoginCountOneTime = days == LastLoginMilestone ? SeriesFinished : days;
    }

    public void LogBackendAccountLevelUp()
    {
        if (MilestoneLevel is { } level) BackendAnalyticsManager.Send($"LV{level}");
    }

    public void LogBackendRewardAdStart() => BackendAnalyticsManager.Send("RewardVideo_click");

    public void LogBackendRewardAdRequest() => BackendAnalyticsManager.Send("RewardVideo_request");

    public void LogBackendRewardAdFill() => BackendAnalyticsManager.Send("RewardVideo_fill");

    public void LogBackendRewardAdShow() => BackendAnalyticsManager.Send("RewardVideo_show");

    public void LogBackendRewardAdDone() => BackendAnalyticsManager.Send("RewardVideo_done");

    public void LogAttributionContinuedLogin()
    {
        var days = CountLoginDay(Counters.continueLoginCount);
        if (days == LoginStreakDays) Attribution("login_3_days");
        // From zero the next login counts as day 1, so another three days in a row send the event
        // again.
        Counters.continueLoginCount = days == LoginStreakDays ? 0 : days;
    }

    public void LogAttributionReachChapter(int chapterID)
    {
        if (chapterID is (>= 1 and <= 10) or 15 or 20) Attribution($"chapter_{chapterID}");
    }

    public void LogAttributionStartOP() => Attribution("opening_started");

    public void LogAttributionEndOP() => Attribution("opening_ended");

    public void LogAttributionRewardAD()
    {
        Attribution("reward_ad");
        // The fourth ad sends only reward_ad; the fifth sends reward_ad_5 as well.
        if (++Counters.rewardAdCount is 1 or 3 or 5 or 10) Attribution($"reward_ad_{Counters.rewardAdCount}");
    }

    public void LogAttributionAccountLevelUp()
    {
        Attribution("level_up");
        if (MilestoneLevel is { } level) Attribution($"level_{level}");
    }

    public void LogAttributionRevenue(string isoCurrencyCode, float value)
    {
        Attribution("revenue", ("currency", isoCurrencyCode), ("revenue", value));
        if (++Counters.purchasedCount == 1) Attribution("first_purchase");
    }

    static int CountLoginDay(int daysSoFar) => TimeManager.Instance.CheckIsPast24Hours() ? 1 : daysSoFar + 1;
}
