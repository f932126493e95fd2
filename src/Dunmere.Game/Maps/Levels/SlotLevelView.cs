/*
 * Shows one row of repair data on a card that SetData can refill, as the list in the repair window
 * reuses its cards. The find button reads the slot ID at the click, not at construction, so it
 * follows the row shown last.
 */
namespace Dunmere.Maps;

/// <summary>A structure in the repair window: how it looks now, what it is worth, and a button that finds it.</summary>
sealed class SlotLevelView : Panel
{
    const float PictureSize = 210;

    public static readonly Vector2 CardSize = new(270, 400);

    readonly PuppetWidget image;
    readonly Label points;
    readonly Widget tick, nofind, btn_find;
    int slotID;

    public SlotLevelView() => AddChild(Column(gap: 8,
        Group("", image = new PuppetWidget("image").CentredAt(Anchors.Centre),
            nofind = Kit.Image("level_unknown", 68).Named("nofind").At(Anchors.TopRight, 14, 4)).Sized(PictureSize),
        Row(gap: 6, Kit.Image("hud_tools", 52), points = Kit.Text()),
        Group("", tick = Kit.Tick(72),
            btn_find = Kit.SmallButton("ui/level/find", Tone.Info, () => LevelSystem.Instance.OnSelect(slotID))
                .Named("btn_find"))));

    public void SetData(ScrollLevelData row)
    {
        slotID = row.SlotID;
        Style = row.IsMax ? Theme.DoneCard : Theme.Card;
        points.Text = $"{row.Fill}";
        nofind.Active = !row.IsFind;
        (tick.Active, btn_find.Active) = (row.IsMax, !row.IsMax);
        if (image.Load(AssetCatalogue.PuppetKey(row.Name)) is not { } puppet) return;

        puppet.Skin = $"{row.Stage}";
        var art = puppet.Data.Bounds;
        // The longer side fills the square: art of 420 by 300 gets a zoom of 0.5. The offset then
        // brings the middle of the art's bounds to the centre.
        image.Zoom = PictureSize / Math.Max(art.Width, art.Height);
        image.LocalPosition = new Vector2(-art.MidX, art.MidY) * image.Zoom;
    }
}
