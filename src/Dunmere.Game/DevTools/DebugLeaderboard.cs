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
        Soon("upload_crown", OnUploadLeaderboardCrownScore),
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

    public static void OnUploadLeaderboardCrownScore()
    {
        var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        LeaderboardManager.Instance.OnUploadCrownScore(new LeaderboardCrownArgs
        {
            userID = MadeUpNumber().ToString(CultureInfo.InvariantCulture),
            score = MadeUpNumber(),
            playerName = "PLAYER" + MadeUpNumber(),
            region = region,
        }, null);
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
