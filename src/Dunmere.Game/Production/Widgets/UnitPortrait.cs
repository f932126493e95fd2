/*
 * Loads a puppet by a key made from the unit's name, then scales and shifts it to sit in the
 * middle of the panel. Show comes first: Wear and Loop act on the puppet it loaded, and do nothing
 * without one.
 */
namespace Dunmere.Production;

/// <summary>A unit's own puppet, alive, on a patch of meadow.</summary>
public sealed class UnitPortrait : Panel
{
    const float Border = 26;
    const float MostZoom = 2.2f;

    readonly PuppetWidget figure;

    public UnitPortrait(float width, float height, bool isFramed = true) : base(isFramed ? Theme.Card : null, "portrait")
    {
        Size = new Vector2(width, height);
        IgnoresPointer = true;
        if (isFramed) AddChild(new Picture("production_meadow") { Fit = PictureFit.Stretch }.Stretch(10));
        figure = AddChild(new PuppetWidget().Sized(1).CentredAt(Anchors.Centre));
    }

    public void Show(string unitName, string? skin = PuppetViewObject.FinishedSkin)
    {
        var key = $"puppet_{unitName}_SkeletonData";
        // Cleared first, so that a unit without a puppet leaves the panel empty instead of showing
        // the previous one.
        figure.Puppet = null;
        if (!Catalogue.Has(key) || figure.Load(key) is not { } puppet) return;

        if (skin != null) Wear(skin);
        Loop("idle");
        var bounds = puppet.Data.Bounds;
        var room = Size - new Vector2(2 * Border);
        // The smaller ratio keeps the whole figure inside the border. A 300 by 300 panel leaves
        // 248 each way; bounds of 100 by 200 give 2.48 and 1.24, so the zoom is 1.24.
        figure.Zoom = Math.Min(MostZoom, Math.Min(room.X / bounds.Width, room.Y / bounds.Height));
        figure.LocalPosition = new Vector2(-bounds.MidX, bounds.MidY) * figure.Zoom;
    }

    public void Wear(string skin)
    {
        if (figure.Puppet is { } puppet && puppet.Data.HasSkin(skin)) puppet.Skin = skin;
    }

    public void Loop(string animation)
    {
        // An animation that is already playing is left alone, so a repeated call does not restart
        // it.
        if (figure.Puppet is { } puppet && puppet.Current != animation && puppet.Data.HasAnimation(animation))
            puppet.Play(animation, loop: true);
    }
}
