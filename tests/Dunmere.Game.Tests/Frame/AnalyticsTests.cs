/*
 * Plays through logins, restarts and rewarded ads, and compares the events that reach the recorded
 * analytics with exact lists. The events gather in one list per game, so a test clears it wherever
 * what came before must not count. Expected names stand in the order of sending, which makes order
 * part of what is checked.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class AnalyticsTests
{
    [Fact]
    public void LoginStreaksRestartAfterAGapAndTheOneTimeSeriesEnds()
    {
        using var game = HeadlessGame.AtHome();
        var sent = new List<string>();
        for (var day = 1; day <= 14; day++)
        {
            game.Analytics.Events.Clear();
            // A gap of 23 hours keeps the streak and one of 24 breaks it, so day 3 counts as day 1
            // of a new streak. Its third day is day 5: login_3_days then repeats on 8, 11 and 14,
            // while Login3Days, Login5Days and Login7Days come once, on 5, 7 and 9.
            GameData.userProfile.savedTimeStamp = TimeManager.Instance.Now - (day == 3 ? 24 : 23) * 3600;
            LogManager.Instance.LogAttributionContinuedLogin();
            LogManager.Instance.LogBackendContinueLogin();
            sent.AddRange(game.Analytics.Events.Select(e => $"{day} {e.Name}"));
        }

        Assert.Equal(
            [
                "5 login_3_days", "5 Login3Days", "7 Login5Days", "8 login_3_days",
                "9 Login7Days", "11 login_3_days", "14 login_3_days",
            ],
            sent);
    }

    [Fact]
    public void AStartIsReportedOncePerRunAndItsStepsOncePerDevice()
    {
        using var game = HeadlessGame.AtHome();
        game.ChangeMap(Map.Home);
        game.Reload();

        Assert.Equal(2, game.Analytics.Events.Count(e => e.Name == "LOGIN"));
        Assert.Equal(
            ["step_1", "step_2", "step_3", "step_4", "step_5", "step_6"],
            game.Analytics.Events.Where(e => e.Name == "FirstActivate").Select(e => e.Parameters["step"]));
    }

    [Fact]
    public void WithoutStoreServicesMilestonesStillGoOutUnderTheirTokens()
    {
        var settings = new GameSettings
        {
            NoGoogle = true,
            ProductAnalyticsKey = "product",
            AttributionAppToken = "app",
            AttributionTokens = { ["reward_ad_3"] = "abc123" },
        };
        using var game = new HeadlessGame { Settings = settings }.Play();
        Assert.Equal(
            new() { [AnalyticsChannel.Product] = "product", [AnalyticsChannel.Attribution] = "app" }, game.Analytics.Started);
        game.Analytics.Events.Clear();

        LogManager.Instance.OnLogSpendGem("speed", "field", 2);
        // The first ad adds the milestone reward_ad_1, which has no token and keeps its name; the
        // third adds reward_ad_3, which goes out as abc123.
        for (var i = 0; i < 3; i++) LogManager.Instance.LogAttributionRewardAD();

        Assert.Equal(
            ["SPEND GEM", "reward_ad", "reward_ad_1", "reward_ad", "reward_ad", "abc123"],
            game.Analytics.Events.Select(e => e.Name));
    }
}
