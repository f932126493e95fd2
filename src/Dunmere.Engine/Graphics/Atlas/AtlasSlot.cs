namespace Dunmere.Engine.Graphics;

/// <summary>
/// One sprite at one density: its pixels on a page, and the area in SVG units that they cover. <see cref="Wanted"/> is the
/// density it was painted for, which a sprite too large for the page falls short of.
/// </summary>
sealed record AtlasSlot(AtlasPage Page, SKRect Source, SKRect Area, float Wanted, bool IsLargest)
{
    /// <summary>The frame's count of the pages that its sprites came from, when it last counted this slot.</summary>
    public long CountedIn { get; set; } = -1;

    /// <summary>The pixels it holds on its page, its margin included.</summary>
    public SKRectI Pixels => SKRectI.Round(SKRect.Inflate(Source, SpritePixels.Trim, SpritePixels.Trim));

    /// <summary>The atlas's clock when the slot was last asked for.</summary>
    public long LastUse { get; set; }

    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>How far, in pixels, a box may differ from the pixels' own size and still show them as they are.</summary>
    const float OwnSizeSlack = 1;

    /// <summary>
    /// How far from the density it was painted at a sprite may be shown, to be shown at that density instead: half a step
    /// of the atlas's finer levels.
    /// </summary>
    const float ShownAsPaintedWithin = 0.016f;

    /// <summary>Draws the pixels smoothed onto the box, in the canvas's own units.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint paint)
    {
        SpriteRun.Flush();
        canvas.DrawImage(Page.Image, Source, dest, Smooth, paint);
    }

    /// <summary>
    /// Draws the area where this matrix, from SVG units to window pixels, puts it, on a canvas with no matrix, which it
    /// leaves so. Unturned and close to the density it was painted at, the sprite is shown at that density, pixel for pixel.
    /// </summary>
    public void DrawPlaced(SKCanvas canvas, in SKMatrix toPixels, SKPaint paint)
    {
        if (!IsInPixels(toPixels, out var dest, out var isMirrored))
        {
            canvas.SetMatrix(toPixels);
            Draw(canvas, Area, paint);
            canvas.ResetMatrix();
            return;
        }
        DrawInPixels(canvas, dest, paint, isMirrored);
    }

    /// <summary>
    /// Adds the sprite to the run that is being gathered on this canvas, as <see cref="DrawPlaced"/> would, if it joins
    /// one; false otherwise. It does not touch the canvas, whatever its matrix: the interface's sprites, most of which join
    /// a run, need not set the canvas's matrix aside and back round each one.
    /// </summary>
    public bool TryGather(SKCanvas canvas, in SKMatrix toPixels, SKPaint paint)
    {
        if (!SpriteRun.Gathers(canvas) || !IsInPixels(toPixels, out var dest, out var isMirrored) || isMirrored) return false;
        var (source, pixels, isOwnSize) = Copied(dest);
        return SpriteRun.TryAdd(canvas, Page.Image, source, pixels, !isOwnSize, paint);
    }

    /// <summary>
    /// Where an unturned matrix puts the area, in window pixels, and whether it mirrors it; false for a turned, skewed or
    /// flipped matrix, which draws it by itself.
    /// </summary>
    bool IsInPixels(in SKMatrix toPixels, out SKRect dest, out bool isMirrored)
    {
        (dest, isMirrored) = (default, false);
        if (toPixels is not { ScaleY: > 0, SkewX: 0, SkewY: 0 } || toPixels.ScaleX == 0) return false;

        var (scaleX, scaleY) = (toPixels.ScaleX, toPixels.ScaleY);
        if (MathF.Abs(MathF.Abs(scaleX) / Wanted - 1) < ShownAsPaintedWithin && MathF.Abs(scaleY / Wanted - 1) < ShownAsPaintedWithin)
            (scaleX, scaleY) = (MathF.CopySign(Wanted, scaleX), Wanted);
        var (left, right) = (toPixels.TransX + Area.Left * scaleX, toPixels.TransX + Area.Right * scaleX);
        dest = new SKRect(MathF.Min(left, right), toPixels.TransY + Area.Top * scaleY, MathF.Max(left, right),
            toPixels.TransY + Area.Bottom * scaleY);
        isMirrored = scaleX < 0;
        return true;
    }

    /// <summary>
    /// The pixels to copy onto a box of window pixels, and the box they go to. A box of the pixels' own size is copied
    /// pixel for pixel onto whole pixels: smoothing would only shift it by part of a pixel, at the cost of blending four
    /// for each. That leaves out the outer ring of the margin, which is clear, or for a seamless sprite a copy of the ring
    /// inside it, and of which smoothing showed no more than half.
    /// </summary>
    (SKRect Source, SKRect Dest, bool IsOwnSize) Copied(SKRect dest)
    {
        var isOwnSize = MathF.Abs(dest.Width - Source.Width) <= OwnSizeSlack && MathF.Abs(dest.Height - Source.Height) <= OwnSizeSlack;
        if (!isOwnSize) return (Source, dest, false);
        var source = SKRect.Inflate(Source, -SpritePixels.Trim, -SpritePixels.Trim);
        var (left, top) = (MathF.Round(dest.Left + SpritePixels.Trim), MathF.Round(dest.Top + SpritePixels.Trim));
        return (source, SKRect.Create(left, top, source.Width, source.Height), true);
    }

    /// <summary>Draws the pixels onto a box of window pixels, mirrored left to right if asked.</summary>
    void DrawInPixels(SKCanvas canvas, SKRect box, SKPaint paint, bool isMirrored)
    {
        var (source, dest, isOwnSize) = Copied(box);
        if (!isMirrored && SpriteRun.TryAdd(canvas, Page.Image, source, dest, !isOwnSize, paint)) return;
        SpriteRun.Flush();
        if (isMirrored)
        {
            canvas.Save();
            canvas.Scale(-1, 1, dest.MidX, 0);
        }
        canvas.DrawImage(Page.Image, source, dest, isOwnSize ? SKSamplingOptions.Default : Smooth, paint);
        if (isMirrored) canvas.Restore();
    }
}
