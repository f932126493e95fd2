namespace Dunmere.Engine.Assets;

/// <summary>A vector picture. It is drawn from the atlas, at a resolution that suits its size on the screen.</summary>
public sealed class Sprite(string key, SKPicture picture, SKRect bounds)
{
    /// <summary>SVG units in one world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    Outline? outline;
    Dictionary<uint, Sprite>? tinted;

    public string Key => key;

    /// <summary>The viewBox, in SVG units with y down. The origin is the pivot.</summary>
    public SKRect Bounds => bounds;

    public Vector2 Size => new(bounds.Width, bounds.Height);

    /// <summary>Whether the edges are spread by a pixel, so that tiles laid side by side show no seam.</summary>
    public bool IsSeamless { get; init; }

    /// <summary>The drawing itself, in SVG units.</summary>
    public SKPicture Picture => picture;

    internal List<AtlasSlot> Slots { get; } = [];

    /// <summary>
    /// The picture with its colours multiplied by this colour's, its alpha left out, kept for the next time: painted so
    /// into the atlas, it is drawn with a plain paint, which the graphics driver draws together with the sprites around
    /// it, where a colour filter on each draw would take a draw of its own. White gives the sprite itself.
    /// </summary>
    internal Sprite Tinted(SKColor colour)
    {
        colour = colour.WithAlpha(byte.MaxValue);
        if (colour == SKColors.White) return this;
        if ((tinted ??= []).TryGetValue((uint)colour, out var sprite)) return sprite;

        using var recorder = new SKPictureRecorder();
        using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        recorder.BeginRecording(bounds).DrawPicture(picture, paint);
        return tinted[(uint)colour] = new Sprite($"{key}*{colour}", recorder.EndRecording(), bounds) { IsSeamless = IsSeamless };
    }

    /// <summary>Stretches the picture over <paramref name="dest"/> (y down), its colours multiplied by the tint.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKColor tint, bool grey = false) =>
        Draw(canvas, dest, SpritePaint.For(tint, grey ? SpriteLook.Grey : SpriteLook.Plain));

    /// <summary>Whether a point in SVG units is on the figure. Shadows and other faint parts do not count.</summary>
    public bool Contains(Vector2 svgPoint) => (outline ??= new Outline(picture, bounds)).Contains(svgPoint);

    /// <summary>
    /// As <see cref="Draw(SKCanvas, SKRect, SKColor, bool)"/>, for a widget that keeps the density the sprite was last
    /// drawn at, 0 before the first drawing: while that holds, the sprite is shown pixel for pixel at the finer level
    /// nearest to it, or, with a <paramref name="sharpness"/> above 1, at the one nearest to so many times it, smoothed
    /// to its size.
    /// </summary>
    internal void Draw(SKCanvas canvas, SKRect dest, SKColor tint, bool grey, ref float drawnDensity, float sharpness = 1) =>
        Draw(canvas, dest, SpritePaint.For(tint, grey ? SpriteLook.Grey : SpriteLook.Plain), ref drawnDensity, sharpness);

    internal void Draw(SKCanvas canvas, SKRect dest, SKPaint paint)
    {
        var changing = float.NaN;
        Draw(canvas, dest, paint, ref changing, sharpness: 1);
    }

    void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, ref float drawnDensity, float sharpness)
    {
        var (stretchX, stretchY) = (dest.Width / bounds.Width, dest.Height / bounds.Height);
        var matrix = canvas.TotalMatrix;
        var density = MathF.Max(
            float.Hypot(matrix.ScaleX, matrix.SkewY) * stretchX, float.Hypot(matrix.SkewX, matrix.ScaleY) * stretchY);
        if (density <= 0 || !float.IsFinite(density)) return;

        // A picture shown at the size it was painted, as a panel is, is copied pixel for pixel.
        var isSteady = density == drawnDensity || drawnDensity == 0;
        drawnDensity = density;
        var slot = isSteady
            ? SpriteAtlas.FindSteady(this, density * sharpness, isInWorld: false)
            : SpriteAtlas.Find(this, density * sharpness);
        var toDest = SKMatrix.CreateScaleTranslation(stretchX, stretchY, dest.Left - bounds.Left * stretchX, dest.Top - bounds.Top * stretchY);
        var toPixels = matrix.PreConcat(toDest);
        if (slot.TryGather(canvas, toPixels, paint)) return;
        canvas.ResetMatrix();
        slot.DrawPlaced(canvas, toPixels, paint);
        canvas.SetMatrix(matrix);
    }
}
