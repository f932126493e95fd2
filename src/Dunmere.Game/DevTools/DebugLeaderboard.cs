using System.Globalization;
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of the leaderboards: their popups, and test uploads of made-up scores.</summary>
public sealed class DebugLeaderboard : UIView
{
    const int MadeUpNumbers = 9999;
    const string StarBoard = "circular-weekly";

    protected override Node Layout() => Page(Buttons(
        Act("leaderboard_crown", OnPopupLeaderboardCrown), Act("leaderboard_star", OnPopupLeaderboardStar),
        Act("upload_crown", OnUploadLeaderboardCrownScore),
        Act("upload_star_last_week", OnDebugUploadLeaderboardStarScoreToLastWeek)));

    public static void OnClose() => Debugger.Instance.Close();

    public static void OnPopupLeaderboardCrown()
    {
        OnClose();
        PopupManager.Instance.OnLeaderboardCrown();
    }

    public static void OnPopupLeaderboardStar()
    {
        OnClose();
        PopupManager.Instance.OnLeaderboardStar();
    }

    /// <summary>
    /// A made-up score under a made-up id. The tester's own id proves the call, and the made-up one names the test player
    /// that the server keeps for it: a test server alone makes one, and no real player is ever written over.
    /// </summary>
    public void OnUploadLeaderboardCrownScore()
    {
        var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        MessageManager.Instance.OnLoading();
        DebugUpload.Post(this, NetConstant.GLOBAL_RANK_UPDATE, new
        {
            userId = GameData.userInfo.userID,
            testUserId = MadeUpNumber().ToString(CultureInfo.InvariantCulture),
            score = MadeUpNumber(),
            playerName = "PLAYER" + MadeUpNumber(),
            region,
        }, "upload crown score", () => Log.Information("upload crown score succeed"));
        Log.Information("Region here: {Region}, region under test: {Test}", region,
            new RegionInfo(new CultureInfo("ja-JP").Name).TwoLetterISORegionName);
    }

    static int MadeUpNumber() => Dice.Range(0, MadeUpNumbers);

    public void OnDebugUploadLeaderboardStarScoreToLastWeek()
    {
        var userID = GameData.userInfo.userID;
        MessageManager.Instance.OnLoading();
        DebugUpload.Post(this, NetConstant.CIRCLATE_RANK_UPDATELAST, new
        {
            rankId = StarBoard,
            userId = userID,
            score = GameData.starMap.weeklyStar,
            playerName = "test" + userID,
            playerInfo = "avatar^" + GameData.userProfile.Avatar,
        }, "upload star score", () => Log.Information("upload star score succeed"));
    }
}
