namespace Dunmere.Engine.Graphics;

/// <summary>A picture in the world, with its pivot at the node's position.</summary>
public class SpriteNode : WorldNode
{
    SizeHold size;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>A picture shown before, which still catches the pointer: a thing that shrinks stays where it was aimed at.</summary>
    public Sprite? FormerSprite
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public bool FlipX
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    private protected override SKRect ArtBounds => FormerSprite is { } former
        ? SKRect.Union(Sprite?.Bounds ?? former.Bounds, former.Bounds)
        : Sprite?.Bounds ?? SKRect.Empty;

    private protected override bool IsMirrored => FlipX;

    private protected override bool ArtContains(Vector2 point) =>
        (Sprite?.Contains(point) ?? false) || (FormerSprite?.Contains(point) ?? false);

    private protected override void DrawArt(SKCanvas canvas, in SKMatrix toPixels, SKColor tint, SpriteLook look)
    {
        if (Sprite == null) return;

        // A sprite that holds its size is shown pixel for pixel at the finer level nearest to it, and one that holds its
        // scale through a zoom in that the atlas knows the end of, and is seen there, at the finer level it will have
        // there. One that is
        // changing size makes do with the levels of the world's density, and one scaled a little, as in a punch, with the
        // world's own.
        var density = toPixels.Density();
        var isSteady = size.Holds(density, isInWorld: true);
        var slot = isSteady ? SpriteAtlas.FindSteady(Sprite, density)
            : (size.IsScaleHeld && World.IsSeenWhereZoomEnds(this) ? SpriteAtlas.FindAhead(Sprite, density) : null)
              ?? SpriteAtlas.FindInWorld(Sprite, density / World.Density is > 0.7f and < 1.2f ? World.Density : density);
        slot.DrawPlaced(canvas, toPixels, SpritePaint.For(tint, look));
    }
}
