/*
 * Draws one enhancement level as a cell: a numbered disc with a link bar, and a card with icon,
 * name, gain and either a tick or an arrow. The constructor builds the widgets once; SetData then
 * sets all that depends on the row, so a cell can be filled again for another one. The arrow just
 * calls the action it was given, so its owner decides what opens.
 */
namespace Dunmere.Decoration;

/// <summary>One rung of the enhancement ladder: its level and gain; the next one to buy has a button.</summary>
public sealed class SlotIntensifyView : Widget
{
    public static readonly Vector2 CellSize = new(670, 132);

    const float DiscSize = 88;

    static readonly PanelStyle specialCard = Theme.CardOf(Theme.ShadesOf(Tone.Gem).Deep, Theme.White, Theme.Haze);

    readonly Panel link, disc, card;
    readonly Label textLevel, textName, textGain;
    readonly Picture image;
    readonly Widget up, tick;
    /// <summary>
    /// Kept for the icon's tap, which is bound in the constructor before a row is known.
    /// </summary>
    IntensifyAttribute attribute;

    public SlotIntensifyView(Action onUp)
    {
        this.With(
            link = new Panel(null, "link").Sized(16, 64).CentredAt(Anchors.TopLeft, DiscSize / 2, 8),
            disc = new Panel(null, "level").Sized(DiscSize).Padded(new Insets(0, 0, 0, 6)).At(Anchors.Left)
                .With(textLevel = Kit.Outlined()),
            card = Kit.Card("", CellSize.X - DiscSize - 16, CellSize.Y,
                Kit.Tappable("icon", ShowTooltip, image = Kit.Image(null, 96)).At(Anchors.Left, 18),
                Column(0, textName = Kit.Text(), textGain = Kit.Caption("", Theme.SmallSize))
                    .Aligned(Anchors.Left).At(Anchors.Left, 130),
                tick = Kit.Tick().At(Anchors.Right, -32),
                up = Kit.IconButton("kit_arrow", Tone.Go, onUp, Theme.ButtonHeight).Named("btn_up").At(Anchors.Right, -18)
                    .Set(button => button.Require<Picture>("image").Rotation = 90)).At(Anchors.Right));
    }

    public void SetData(ScrollIntensifyData row, int buildingLevel)
    {
        attribute = row.intenAttr;
        var look = AttributeLook.Of(attribute);
        // The building's level is the index of the next row: at level 3, rows 0 to 2 are bought,
        // row 3 gets the arrow, and row 4 onwards gets neither arrow nor tick.
        var (isActive, isUp) = (row.level < buildingLevel, row.level == buildingLevel);
        var tone = isActive ? Tone.Go : isUp ? Tone.Accent : look.IsSpecial ? Tone.Gem : Tone.Plain;

        (link.Active, link.Style) = (row.level > 0, isActive ? Theme.BarFill(Tone.Go) : Theme.Track);
        (disc.Style, textLevel.Outline, textLevel.Text) = (Theme.Button(tone), Theme.ShadesOf(tone).Rim, $"{row.level + 1}");
        card.Style = isActive ? Theme.DoneCard : isUp ? Theme.SelectedCard : look.IsSpecial ? specialCard : Theme.Card;
        image.Show(look.Icon);
        textName.Text = Texts.Get(look.NameKey);
        // The gain of a single point: a slot is a count, a double reads +2% and the others +1%.
        textGain.Text = attribute == IntensifyAttribute.Slot ? "+1" : $"+{IntensifySystem.Percent(attribute, 1)}%";
        (tick.Active, up.Active) = (isActive, isUp);
    }

    void ShowTooltip() => AttributeLook.ShowTooltip(attribute, 1, image);
}
