namespace Dunmere.Online;

/// <summary>A row of the event's board: the place and its chest, the player and the tokens.</summary>
public sealed class SlotEventMapLeaderboardView : Panel
{
    public static readonly Vector2 CellSize = new(1180, 120);

    readonly Widget objPlayerFrame;
    readonly Label textRank, textPlayerName, textScore;
    readonly Picture imgRank, avatar;
    readonly Button btnReward;
    readonly Picture imgReward;

    public SlotEventMapLeaderboardView() : base(Theme.Card, "slot")
    {
        Size = CellSize;
        this.With(
            objPlayerFrame = new Panel(Theme.SelectedCard, "player").Sized(CellSize.X, CellSize.Y).CentredAt(Anchors.Centre),
            Row(24,
                Group("rank", imgRank = Kit.Image(null, 96).CentredAt(Anchors.Centre),
                    textRank = Kit.Outlined("", Theme.ButtonSize).CentredAt(Anchors.Centre, 0, 4)).Sized(110, 100),
                avatar = Kit.Icon(null, 92),
                textPlayerName = Kit.Text("", Theme.TextSize).Sized(560, 80),
                Row(8, Kit.Icon("token", 60), textScore = Kit.Text("", Theme.TextSize).Sized(150, 60)),
                btnReward = Kit.Tappable("btn_reward", null, imgReward = Kit.Image(null, 96))).CentredAt(Anchors.Centre));
        textPlayerName.IsPlain = true;
        textPlayerName.Align = TextAlign.Left;
    }

    public void Show(ScrollEventMapLeaderboardData row)
    {
        Name = $"slot {row.slotID}";
        objPlayerFrame.Active = row.isPlayer;
        textRank.Text = $"{row.rank}";
        textPlayerName.Text = row.playerName;
        textScore.Text = $"{row.score}";
        avatar.Show(Catalogue.HasSprite("icon_" + row.avatar) ? "icon_" + row.avatar : "icon_" + UserCharacter.Hero);
        imgReward.Show(row.rank == 1 ? "gift5" : row.rank <= 3 ? "gift3" : "gift1");
        imgRank.Show(row.rank <= 3 ? $"crown_rank_{row.rank}" : "crown_unrank");
        var chest = RewardSystem.Instance.GetEventChest(row.rank);
        btnReward.Clicked.Replace(() => TooltipsManager.Instance.OnTooltipsPointerLeft(chest.rewardArgs, imgReward));
    }
}
