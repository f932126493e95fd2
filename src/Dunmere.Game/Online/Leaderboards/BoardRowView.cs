namespace Dunmere.Online;

/// <summary>
/// A row of a board: the place, a picture, the player's name, the score beside its icon, and a chest that tells what it
/// holds. The player's own row is framed.
/// </summary>
public abstract class BoardRowView : Panel
{
    protected readonly Widget objPlayerFrame;
    protected readonly Label textName, textScore;
    protected readonly Picture imgBadge, imgScore, imgReward;
    protected readonly Button btnReward;

    /// <param name="place">What shows the place, first in the row.</param>
    protected BoardRowView(Vector2 cellSize, Node place, float pictureSize, float nameWidth, float scoreWidth)
        : base(Theme.Card, "slot")
    {
        Size = cellSize;
        this.With(
            objPlayerFrame = new Panel(Theme.SelectedCard, "player").Sized(cellSize.X, cellSize.Y).CentredAt(Anchors.Centre),
            Row(20,
                place,
                imgBadge = Kit.Image(null, pictureSize),
                textName = Kit.Text("", Theme.TextSize).Sized(nameWidth, 80),
                imgScore = Kit.Image(null, 58),
                textScore = Kit.Text("", Theme.TextSize).Sized(scoreWidth, 70),
                btnReward = Kit.Tappable("btn_reward", null, imgReward = Kit.Image(null, pictureSize))).CentredAt(Anchors.Centre));

        // Names come from other players, so sprite tags in them are shown as typed.
        textName.IsPlain = true;
        textName.Align = TextAlign.Left;
    }

    protected void Show(string name, int score, string scoreIcon, bool isPlayer)
    {
        objPlayerFrame.Active = isPlayer;
        textName.Text = name;
        textScore.Text = $"{score}";
        imgScore.Show(scoreIcon);
    }

    /// <summary>The player's chosen picture, or Mimo's when it is none that the game knows.</summary>
    protected void ShowAvatar(string avatar) =>
        imgBadge.Show(Catalogue.HasSprite("icon_" + avatar) ? "icon_" + avatar : "icon_" + UserCharacter.Hero);
}
