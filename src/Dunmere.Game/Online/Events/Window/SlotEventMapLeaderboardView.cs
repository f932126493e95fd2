namespace Dunmere.Online;

/// <summary>A row of the event's board: the place and its crown, the player, the tokens and the chest of the place.</summary>
public sealed class SlotEventMapLeaderboardView : BoardRowView
{
    public static readonly Vector2 CellSize = new(1180, 120);

    readonly CrownPlace place;

    public SlotEventMapLeaderboardView() : this(new CrownPlace()) { }

    SlotEventMapLeaderboardView(CrownPlace place) : base(CellSize, place, 92, 560, 150) => this.place = place;

    public void Show(ScrollEventMapLeaderboardData row)
    {
        Name = $"slot {row.slotID}";
        Show(row.playerName, row.score, "icon_token", row.isPlayer);
        ShowAvatar(row.avatar);
        place.Show(row.rank);
        imgReward.Show(row.rank == 1 ? "gift5" : row.rank <= 3 ? "gift3" : "gift1");
        var chest = RewardSystem.Instance.GetEventChest(row.rank);
        btnReward.Clicked.Replace(() => TooltipsManager.Instance.OnTooltipsPointerLeft(chest.rewardArgs, imgReward));
    }

    /// <summary>The place's number on its crown: a coloured one for the first three.</summary>
    sealed class CrownPlace : Widget
    {
        readonly Picture imgRank;
        readonly Label textRank;

        public CrownPlace() : base("rank")
        {
            Size = new Vector2(110, 100);
            this.With(imgRank = Kit.Image(null, 96).CentredAt(Anchors.Centre),
                textRank = Kit.Outlined("", Theme.ButtonSize).CentredAt(Anchors.Centre, 0, 4));
        }

        public void Show(int rank)
        {
            textRank.Text = $"{rank}";
            imgRank.Show(rank <= 3 ? $"crown_rank_{rank}" : "crown_unrank");
        }
    }
}
