namespace Dunmere.Engine.Assets;

/// <summary>A vector picture. It is drawn from the atlas, at a resolution that suits its size on the screen.</summary>
public sealed class Sprite(string key, SKPicture picture, SKRect bounds)
{
    /// <summary>SVG units in one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    Outline? outline;

    public string Key => key;

    /// <summary>The viewBox, in SVG units with y down. The origin is the pivot.</summary>
    public SKRect Bounds => bounds;

    public Vector2 Size => new(bounds.Width, bounds.Height);

    /// <summary>Whether the edges are spread by a pixel, so that tiles laid side by side show no seam.</summary>
    public bool IsSeamless { get; init; }

    /// <summary>The drawing itself, in SVG units.</summary>
    public SKPicture Picture => picture;

    internal List<AtlasSlot> Slots { get; } = [];

    /// <summary>Stretches the picture over <paramref name="dest"/> (y down), its colours multiplied by the tint.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKColor tint, bool grey = false) =>
        Draw(canvas, dest, SpritePaint.For(tint, grey ? SpriteLook.Grey : SpriteLook.Plain));

    /// <summary>Whether a point in SVG units is on the figure. Shadows and other faint parts do not count.</summary>
    public bool Contains(Vector2 svgPoint) => (outline ??= new Outline(picture, bounds)).Contains(svgPoint);

    internal void Draw(SKCanvas canvas, SKRect dest, SKPaint paint)
    {
        var (stretchX, stretchY) = (dest.Width / bounds.Width, dest.Height / bounds.Height);
        var matrix = canvas.TotalMatrix;
        var density = MathF.Max(
            float.Hypot(matrix.ScaleX, matrix.SkewY) * stretchX, float.Hypot(matrix.SkewX, matrix.ScaleY) * stretchY);
        if (density <= 0 || !float.IsFinite(density)) return;

        var slot = SpriteAtlas.Find(this, density);
        var area = SKRect.Create(
            dest.Left + (slot.Area.Left - bounds.Left) * stretchX, dest.Top + (slot.Area.Top - bounds.Top) * stretchY,
            slot.Area.Width * stretchX, slot.Area.Height * stretchY);
        slot.Draw(canvas, area, paint);
    }
}
