namespace Dunmere.Online;

/// <summary>A row of the crown or star board: the place, the player's picture and name, the score and a chest.</summary>
public sealed class SlotBoardView : BoardRowView
{
    public static readonly Vector2 CellSize = new(1040, 100);

    readonly Label textRank;

    public SlotBoardView() : this(Kit.Outlined("", Theme.ButtonSize).Sized(90, 80)) { }

    SlotBoardView(Label place) : base(CellSize, place, 80, 460, 140) => textRank = place;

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
        ShowAvatar(LeaderboardManager.AvatarOf(row.entry.detail));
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
        textRank.Text = $"{row.rank + 1}";
        Show(row.entry.playerName, row.entry.score, scoreIcon, row.isUser);
    }
}

/// <summary>The weekly star board's chests, by final place.</summary>
public static class StarBoard
{
    public const int RewardedPlaces = 10;

    public static string ChestOf(int place) => place <= 3 ? $"gift_rank_star_{place}" : "gift_rank_star_4";
}
