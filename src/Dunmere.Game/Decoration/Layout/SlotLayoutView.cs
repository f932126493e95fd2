/*
 * Builds a grid cell once and lets SetData refill it, so that a recycled cell can pass from one
 * stored thing to another.
 */
namespace Dunmere.Decoration;

/// <summary>One stored thing in the collection: its picture, name and count. A click takes it out.</summary>
public sealed class SlotLayoutView : Button
{
    public static readonly Vector2 CellSize = new(224, 236);

    readonly Picture decorImage;
    readonly Label nameText, numText;

    public SlotLayoutView() => this.Styled(Theme.Card).Sounding().With(
        Column(4,
            decorImage = Kit.Image(null, 156),
            nameText = Kit.Text("", Theme.SmallSize).Named("name").Set(label => label.MaxWidth = CellSize.X - 24)),
        numText = Kit.Outlined().At(Anchors.TopRight, -18, -10));

    public void SetData(string decorName, int num, UnitType unitType)
    {
        // A building named barn shows icon_barn, while other types use the bare name.
        decorImage.Show(unitType == UnitType.Building ? $"icon_{decorName}" : decorName);
        nameText.Text = Texts.Get(GameData.allUnit[decorName].displayName);
        numText.Text = $"×{num}";
        // Replaced, not added to, or a reused cell would still take out its earlier thing.
        Clicked.Replace(() => LayoutSystem.Instance.OnSelectTarget(decorName, unitType));
    }
}
