namespace Dunmere.Engine.Graphics;

/// <summary>A picture in the world, with its pivot at the node's position.</summary>
public class SpriteNode : WorldNode
{
    /// <summary>How far a steady sprite may be shown from its size, to be shown at the finer level next to it.</summary>
    const float SteadyChangeAtMost = 0.016f;

    /// <summary>The density the sprite was last drawn at, in pixels per SVG unit; 0 before its first drawing, which counts as steady.</summary>
    float drawnDensity;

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

        var density = toPixels.Density();
        var isSteady = density == drawnDensity || drawnDensity == 0;
        drawnDensity = density;
        var paint = SpritePaint.For(tint, look);
        if (toPixels is not { ScaleY: > 0, SkewX: 0, SkewY: 0 } || toPixels.ScaleX == 0)
        {
            var skewed = SpriteAtlas.Find(Sprite, density);
            canvas.SetMatrix(toPixels);
            skewed.Draw(canvas, skewed.Area, paint);
            canvas.ResetMatrix();
            return;
        }

        // A sprite that holds its size is shown pixel for pixel at the finer level nearest to it. One that is changing
        // size makes do with the levels of the world's density, and one scaled a little, as in a punch, with the world's own.
        AtlasSlot slot;
        var shown = 1f;
        if (isSteady)
        {
            slot = SpriteAtlas.FindSteady(Sprite, density);
            if (MathF.Abs(slot.Wanted / density - 1) < SteadyChangeAtMost) shown = slot.Wanted / density;
        }
        else
        {
            if (density / World.Density is > 0.7f and < 1.2f) density = World.Density;
            slot = SpriteAtlas.Find(Sprite, density);
        }
        var (scaleX, scaleY, area) = (toPixels.ScaleX * shown, toPixels.ScaleY * shown, slot.Area);
        var (left, right) = (toPixels.TransX + area.Left * scaleX, toPixels.TransX + area.Right * scaleX);
        var dest = new SKRect(MathF.Min(left, right), toPixels.TransY + area.Top * scaleY, MathF.Max(left, right),
            toPixels.TransY + area.Bottom * scaleY);
        slot.DrawInPixels(canvas, dest, paint, isMirrored: scaleX < 0);
    }
}
