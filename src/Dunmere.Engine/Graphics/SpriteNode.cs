namespace Dunmere.Engine.Graphics;

/// <summary>A picture in the world, with its pivot at the node's position.</summary>
public class SpriteNode : WorldNode
{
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

        // A node that is scaled a little, as in a punch, is not worth repainting for.
        var density = toPixels.Density();
        if (density / World.Density is > 0.7f and < 1.2f) density = World.Density;
        var slot = SpriteAtlas.Find(Sprite, density);
        var paint = SpritePaint.For(tint, look);
        if (toPixels is { ScaleX: > 0, ScaleY: > 0, SkewX: 0, SkewY: 0 })
        {
            var area = slot.Area;
            slot.Draw(canvas, SKRect.Create(
                toPixels.TransX + area.Left * toPixels.ScaleX, toPixels.TransY + area.Top * toPixels.ScaleY,
                area.Width * toPixels.ScaleX, area.Height * toPixels.ScaleY), paint);
            return;
        }
        canvas.SetMatrix(toPixels);
        slot.Draw(canvas, slot.Area, paint);
        canvas.ResetMatrix();
    }
}
