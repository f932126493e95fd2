/*
 * Fills a popup with a crown ranking and the player's own line beneath it. SetData leads to Init,
 * which writes the own line from the local profile and sends the score first; the world board is
 * fetched once that upload has succeeded. Both tabs and Init end in FetchAsync, which replaces the
 * rows and the place together.
 */
namespace Dunmere.Online;

/// <summary>The crown board of the world, or of the player's region: it uploads the player's crowns before it shows.</summary>
public sealed class PopupLeaderboardCrown : PopupBase
{
    Label textUserRank = null!, textUserName = null!, textUserScore = null!;
    Picture imgUserRankCrown = null!;
    Tabs tabs = null!;
    RecyclingList<SlotBoardView> list = null!;
    List<SlotBoardData> rows = [];

    static string UserId => BackendUserManager.Instance.userID;

    protected override Node Layout() => Window("ui/leaderboard/crown_title", 1160,
        tabs = Kit.Tabs(300, tab => (tab == 0 ? (Action)OnGlobal : OnLocal)(), "ui/leaderboard/world", "ui/leaderboard/region"),
        list = Kit.List(Axis.Vertical, 1100, 520, SlotBoardView.CellSize, () => new SlotBoardView()),
        Kit.Card("user", 1100, 110, Row(20,
            textUserRank = Kit.Outlined("", Theme.ButtonSize).Sized(90, 80),
            imgUserRankCrown = Kit.Image(null, 80),
            textUserName = Kit.Text("", Theme.TextSize).Sized(520, 80),
            Kit.Icon("crown", 56),
            textUserScore = Kit.Text("", Theme.TextSize).Sized(140, 70))));

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        Init();
    }

    public void Init()
    {
        var profile = GameData.userProfile;
        var score = new LeaderboardCrownArgs
        {
            userID = UserId, score = profile.crown, playerName = profile.UserName, region = LeaderboardManager.Region,
        };
        // Only a nonzero score is uploaded. OnGlobal then waits for the upload's success, so the
        // board is read after the new score was accepted; a failed upload starts no fetch from
        // here.
        if (score.score != 0) LeaderboardManager.Instance.OnUploadCrownScore(score, OnGlobal);
        else OnGlobal();
        textUserRank.Text = "--";
        textUserName.IsPlain = true;
        textUserName.Text = profile.UserName;
        textUserScore.Text = $"{profile.crown}";
        imgUserRankCrown.Show($"rank_crown_{Utility.GetCrownRank(profile.crown)}");
    }

    public void OnGlobal() => FetchAsync(isRegion: false).Forget();

    public void OnLocal() => FetchAsync(isRegion: true).Forget();

    async Task FetchAsync(bool isRegion)
    {
        textUserRank.Text = "--";
        var reply = await LeaderboardManager.Instance.FetchAsync(this,
            isRegion ? NetConstant.GLOBAL_RANK_GET_REGION : NetConstant.GLOBAL_RANK_GET_GLOBAL,
            new { userId = UserId, region = isRegion ? LeaderboardManager.Region : "" });
        // Set here as well because Init can start the fetch without a tap on a tab.
        tabs.Selected = isRegion ? 1 : 0;
        if (reply is not { IsSuccess: true }) return;

        var rank = (int)(reply.DataNumber("rank") ?? 0);
        // The backend's rank counts from 1 and the index from 0, so rank 3 frames the entry at
        // index 2. A missing rank becomes 0, which frames no row and leaves "--" as the place.
        rows = [.. BoardEntry.ReadList(reply.Data?["rankList"], "region").Select((entry, i) => new SlotBoardData(entry, i, i + 1 == rank))];
        list.Show(rows.Count, (cell, index) => cell.ShowCrown(rows[index]));
        if (rank != 0) textUserRank.Text = $"{rank}";
    }
}
