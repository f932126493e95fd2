namespace Dunmere.Online;

/// <summary>A row of the crown or star board: the place, the player's picture and name, the score and a chest.</summary>
public sealed class SlotBoardView : Panel
{
    public static readonly Vector2 CellSize = new(1040, 100);

    readonly Widget objFrameUser;
    readonly Label textRank, textName, textScore;
    readonly Picture imgBadge, imgScore;
    readonly Button btnReward;
    readonly Picture imgReward;

    public SlotBoardView() : base(Theme.Card, "slot")
    {
        Size = CellSize;
        this.With(
            objFrameUser = new Panel(Theme.SelectedCard, "user").Sized(CellSize.X, CellSize.Y).CentredAt(Anchors.Centre),
            Row(20,
                textRank = Kit.Outlined("", Theme.ButtonSize).Sized(90, 80),
                imgBadge = Kit.Image(null, 80),
                textName = Kit.Text("", Theme.TextSize).Sized(460, 80),
                imgScore = Kit.Image(null, 56),
                textScore = Kit.Text("", Theme.TextSize).Sized(140, 70),
                btnReward = Kit.Tappable("btn_reward", null, imgReward = Kit.Image(null, 80))).CentredAt(Anchors.Centre));
        textName.IsPlain = true;
        textName.Align = TextAlign.Left;
    }

    /// <summary>A crown row: the crown rank of its score beside the name.</summary>
    public void ShowCrown(SlotBoardData row)
    {
        Show(row, "icon_crown");
        imgBadge.Show($"rank_crown_{Utility.GetCrownRank(row.entry.score)}");
        btnReward.Active = false;
    }

    /// <summary>A star row: the player's avatar, and the chest of the top ten.</summary>
    public void ShowStar(SlotBoardData row)
    {
        Show(row, "icon_star");
        var avatar = "icon_" + LeaderboardManager.AvatarOf(row.entry.detail);
        imgBadge.Show(Catalogue.HasSprite(avatar) ? avatar : "icon_" + UserCharacter.Hero);
        btnReward.Active = row.rank < StarBoard.RewardedPlaces;
        if (!btnReward.Active) return;
        var chest = StarBoard.ChestOf(row.rank + 1);
        imgReward.Show(chest);
        btnReward.Clicked.Replace(() => TooltipsManager.Instance.OnTooltipsPointerDown(GameData.allChest[chest].rewardArgs, btnReward));
    }

    void Show(SlotBoardData row, string scoreIcon)
    {
        Name = $"slot {row.rank}";
        Style = row.rank % 2 == 0 ? Theme.Card : Theme.Well;
        objFrameUser.Active = row.isUser;
        textRank.Text = $"{row.rank + 1}";
        textName.Text = row.entry.playerName;
        textScore.Text = $"{row.entry.score}";
        imgScore.Show(scoreIcon);
    }
}

/// <summary>The weekly star board's chests, by final place.</summary>
public static class StarBoard
{
    public const int RewardedPlaces = 10;

    public static string ChestOf(int place) => place <= 3 ? $"gift_rank_star_{place}" : "gift_rank_star_4";
}
