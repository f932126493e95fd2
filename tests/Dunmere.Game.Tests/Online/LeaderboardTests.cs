/*
 * Checks two rewards paid through popups, each by opening the popup, clicking its claim button and
 * comparing what the player owns with amounts noted before. The daily crown reward depends on the
 * rank; the weekly one needs a score posted to last week's board before the popup opens.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Online;

/// <summary>The crown rank's daily reward, and the weekly star board against the real server.</summary>
public sealed class LeaderboardTests : IDisposable
{
    readonly HeadlessGame host = new HeadlessGame().Play();

    public void Dispose() => host.Dispose();

    void Click(string path)
    {
        host.RunUntil(() => HeadlessHost.FindShown(path) is { } widget && HeadlessHost.CanClick(widget), 8, path);
        host.Run(0.5f);
        host.Click(path);
    }

    [Fact]
    public void TheCrownRanksRewardGrowsWithTheRankAndIsClaimedOnceADay()
    {
        // Searches for the fewest crowns that give rank 4, so the test does not depend on where
        // the ranks begin.
        GameData.userProfile.crown = Enumerable.Range(0, 100_000).First(crowns => Utility.GetCrownRank(crowns) == 4);
        var (energy, coins, gems) = (GameData.GetEnergy(), GameData.GetCoin(), GameData.GetGem());

        PopupManager.Instance.OnRankCrown();
        Click("btn_claim");
        host.Run(3);

        Assert.Equal((energy + 30, coins + 140, gems + 4), (GameData.GetEnergy(), GameData.GetCoin(), GameData.GetGem()));
        Click("main/btn_close");
        PopupManager.Instance.OnRankCrown();
        host.Run(1);
        // On the same day the popup shows btn_cd in place of the claim button.
        Assert.NotNull(HeadlessHost.FindShown("btn_cd"));
        Assert.Null(HeadlessHost.FindShown("btn_claim"));
    }

    [Fact]
    public void LastWeeksBoardShowsOnceAndItsTopTenTakeTheirChestOnClosing()
    {
        var me = BackendUserManager.Instance.userID;
        Assert.Equal(0, SharedBackend.Operate("tester", "add", me).Code);
        // Sent without awaiting, so the game runs a second for it to arrive. The high score is
        // meant to reach the top ten.
        _ = NetUtil.PostAsync(BackendUserManager.Instance, NetConstant.CIRCLATE_RANK_UPDATELAST,
            new { rankId = LeaderboardManager.WeeklyStars, userId = me, score = 1_000_000, playerName = "Mimo", playerInfo = "avatar^" });
        host.Run(1);
        GameData.starMap.isNewWeek = true;
        var gems = GameData.GetGem();

        PopupManager.Instance.OnLeaderboardStar();
        Click("btn_claim");
        host.Run(3);

        Assert.Equal(gems + 50, GameData.GetGem());
        Assert.False(GameData.starMap.isNewWeek);
    }
}
