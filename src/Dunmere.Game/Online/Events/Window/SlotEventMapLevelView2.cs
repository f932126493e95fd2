/*
 * Draws one level as a card whose Go button opens it. The button's handler is wired once, in the
 * constructor, so Show stores the row's level in levelID and OnSlot reads it at the tap. Show can
 * therefore be called again with another row without touching the handler.
 */
namespace Dunmere.Online;

/// <summary>A level of the second layout: a card with the level's own picture.</summary>
public sealed class SlotEventMapLevelView2 : Panel
{
    public static readonly Vector2 CellSize = new(350, 470);

    /// <summary>
    /// objBtnGo and btnGo are the same button, held under two types.
    /// </summary>
    readonly Widget objHighlight, objBtnGo, objTick, objMask;
    readonly Label textLevel;
    readonly Picture imgSlot;
    readonly TextButton btnGo;
    int levelID;

    public SlotEventMapLevelView2() : base(Theme.Card, "slot")
    {
        Size = CellSize;
        // The highlight is 12 units larger than the card both ways and shares its centre, so a rim
        // of 6 units shows on each side.
        this.With(
            objHighlight = new Panel(Theme.Selection, "highlight").Sized(CellSize.X + 12, CellSize.Y + 12).CentredAt(Anchors.Centre),
            Column(14,
                textLevel = Kit.Text("", Theme.ButtonSize),
                Kit.Well("", 310, 260, imgSlot = new Picture(null, "image").Sized(290, 240)),
                // A locked level keeps the button's room, so that its title stands level with the others'.
                Group("", objBtnGo = btnGo = Kit.SmallButton("ui/eventmap/go", Tone.Go, OnSlot, 220).Named("btn_go")
                    .CentredAt(Anchors.Centre)).Sized(220, 72)),
            objTick = Kit.Tick(80).CentredAt(Anchors.TopRight, -26, -26),
            objMask = Group("mask", new Panel(Theme.TrayHollow).Sized(CellSize.X, CellSize.Y).CentredAt(Anchors.Centre),
                Kit.Lock(96).CentredAt(Anchors.Centre, 0, 20)).Sized(CellSize.X, CellSize.Y));
    }

    public void Show(ScrollEventMapLevelData row)
    {
        (Name, levelID) = ($"slot {row.slotID}", row.levelID);
        objHighlight.Active = row.isLatestLevel;
        // A locked card hides its button, and the button is the cell's only way to OnSlot.
        objBtnGo.Active = row.isUnlock;
        objTick.Active = row.isComplete;
        objMask.Active = !row.isUnlock;
        textLevel.Text = string.Format(Texts.Get("dynamic/level_x"), row.levelID + 1);
        // The picture's key is built from the event and the level counted from one: level 0 of
        // "e15" gives "e15_eventmap_level_1". The row's iconName is not used in this layout.
        imgSlot.Show($"{row.eventName}_eventmap_level_{row.levelID + 1}");
    }

    public void OnSlot() => EventMapSystem.Instance.OnOpenEventMap(levelID);
}
