/*
 * Shows one of two weekly star boards, chosen in Init by whether a new week has begun. In a
 * running week the player's stars are uploaded if there are some, and the current board follows.
 * After a turn, last week's board is fetched instead, and its reply stores the place and a flag.
 * OnClose reads those two to settle the week, so the payout depends on that reply having arrived.
 */
namespace Dunmere.Online;

/// <summary>
/// The stars collected on maps this week, against other players'. Once a week has turned, last week's board shows once,
/// and closing it pays the top ten their chest.
/// </summary>
public sealed class PopupLeaderboardStar : PopupBase
{
    /// <summary>
    /// Set together with rank, and only by a successful reply for last week. Without one it stays
    /// false, so closing neither pays a chest nor marks the week as checked.
    /// </summary>
    public bool isLastWeekScoreboard;
    public int rank;

    Widget userHub = null!, hubReward = null!, objBtnClaim = null!, objBtnContinue = null!;
    Label textUserRank = null!, textUserName = null!, textUserScore = null!, textWeek = null!, textCounter = null!;
    Picture userAvatar = null!, imgReward = null!;
    RecyclingList<SlotBoardView> list = null!;
    List<SlotBoardData> rows = [];

    static string UserId => BackendUserManager.Instance.userID;

    static StarMap Week => GameData.starMap;

    protected override Node Layout() => Window("ui/leaderboard/star_title", 1160,
        Row(Theme.Gap, textWeek = Kit.Text("", Theme.TextSize), Kit.Countdown(out textCounter)),
        list = Kit.List(Axis.Vertical, 1100, 480, SlotBoardView.CellSize, () => new SlotBoardView()),
        userHub = Kit.Card("user", 1100, 110, Row(20,
            textUserRank = Kit.Outlined("", Theme.ButtonSize).Sized(90, 80),
            userAvatar = Kit.Image(null, 80),
            textUserName = Kit.Text("", Theme.TextSize).Sized(520, 80),
            Kit.Icon("star", 56),
            textUserScore = Kit.Text("", Theme.TextSize).Sized(140, 70))),
        hubReward = Row("reward", Theme.Gap,
            imgReward = Kit.Image(null, 110),
            Group("buttons",
                objBtnClaim = Kit.Button("ui/leaderboard/claim", Tone.Go, OnClose, 320).Named("btn_claim").CentredAt(Anchors.Centre),
                objBtnContinue = Kit.Button("ui/leaderboard/continue", Tone.Info, OnClose, 320).Named("btn_continue")
                    .CentredAt(Anchors.Centre)).Sized(320, Theme.ButtonHeight)));

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        Init();
    }

    public void Init()
    {
        var profile = GameData.userProfile;
        var score = Week.weeklyStar;
        textUserRank.Text = "--";
        textUserName.IsPlain = true;
        textUserName.Text = profile.UserName;
        textUserScore.Text = $"{score}";
        userHub.Active = !Week.isNewWeek;
        userAvatar.Show("icon_" + profile.Avatar);
        // Both buttons and the chest stay hidden until FetchAsync knows the place, even though the
        // row around them is shown at once after a week's turn.
        hubReward.Active = objBtnClaim.Active = objBtnContinue.Active = imgReward.Active = false;

        if (Week.isNewWeek)
        {
            hubReward.Active = true;
            OnLastWeekScore();
        }
        else if (score <= 0) OnGlobal();
        else
        {
            // The last argument is the card that other players' rows are drawn from: AvatarOf
            // splits at "&" and then at "^", so "avatar^fox" gives "fox". Keep the two formats in
            // step.
            LeaderboardManager.Instance.OnUploadStarScore(
                new LeaderboardStarArgs(UserId, score, profile.UserName, profile.Avatar, "avatar^" + profile.Avatar), OnGlobal);
        }
    }

    public void OnGlobal() => FetchAsync(isLastWeek: false).Forget();

    /// <summary>Bound to no button: closing pays last week's chest, so it must only follow the week's turn.</summary>
    public void OnLastWeekScore() => FetchAsync(isLastWeek: true).Forget();

    public void OnShowReward() => hubReward.Active = true;

    async Task FetchAsync(bool isLastWeek)
    {
        var reply = await LeaderboardManager.Instance.FetchAsync(this,
            isLastWeek ? NetConstant.CIRCLATE_RANK_GET_LAST : NetConstant.CIRCLATE_RANK_GET_CURR,
            new { rankId = LeaderboardManager.WeeklyStars, userId = UserId });

        // An error reply carries no data, so nothing of it is read before its code.
        if (reply is not { IsSuccess: true }) return;

        var secondsLeft = TimeManager.Instance.GetSecondUntilNextMondayUTC();
        Log.Debug("sec remain: {Seconds}", secondsLeft);
        var place = (int)(reply.DataNumber("rank") ?? 0);
        // Place counts from 1 and the index from 0: place 1 frames index 0, while 0, meaning no
        // place, frames nothing.
        rows = [.. BoardEntry.ReadList(reply.Data?["rankList"], "playerInfo").Select((entry, i) => new SlotBoardData(entry, i, i + 1 == place))];
        list.Show(rows.Count, (cell, index) => cell.ShowStar(rows[index]));
        (textCounter.Get<UITextCounter>() ?? textCounter.Add<UITextCounter>()).Init(secondsLeft);
        textWeek.Text = string.Format(Texts.Get("dynamic/week_x"), reply.DataNumber("weekNum") ?? 0);
        if (place != 0) textUserRank.Text = $"{place}";
        // The current board ends here, leaving the flag alone, so closing it settles nothing.
        if (!isLastWeek) return;

        (rank, isLastWeekScoreboard) = (place, true);
        // Places 1 to 10 get the claim button and the chest picture; 0 or 11 gets the continue
        // button.
        var isRewarded = place is >= 1 and <= StarBoard.RewardedPlaces;
        (objBtnClaim.Active, objBtnContinue.Active, imgReward.Active) = (isRewarded, !isRewarded, isRewarded);
        // Place 2 has a chest of its own, "gift_rank_star_2", while places 4 to 10 share
        // "gift_rank_star_4".
        if (isRewarded) imgReward.Show(StarBoard.ChestOf(place));
    }

    public override void OnClose()
    {
        // The claim and continue buttons both come here, so the stored rank decides what happens,
        // not the button pressed.
        if (isLastWeekScoreboard)
        {
            Week.DoneCheckingLastWeekScore();
            if (rank is >= 1 and <= StarBoard.RewardedPlaces) RewardSystem.Instance.GetChestReward(StarBoard.ChestOf(rank));
            else PopupManager.Instance.OnStarLevel();
            // Saved after the calls above, so that what they have changed by then is in the save.
            GameSaver.Instance.SaveLocal();
        }
        base.OnClose();
    }
}
