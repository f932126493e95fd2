namespace Dunmere.Engine.Graphics;

/// <summary>
/// One sprite at one density: its pixels on a page, and the area in SVG units that they cover. <see cref="Wanted"/> is the
/// density it was painted for, which a sprite too large for the page falls short of.
/// </summary>
sealed record AtlasSlot(AtlasPage Page, SKRect Source, SKRect Area, float Wanted, bool IsLargest)
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>How far, in pixels, a box may differ from the pixels' own size and still show them as they are.</summary>
    const float OwnSizeSlack = 1;

    /// <summary>Draws the pixels smoothed onto the box, in the canvas's own units.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint paint) => canvas.DrawImage(Page.Image, Source, dest, Smooth, paint);

    /// <summary>
    /// Draws the pixels onto a box of window pixels, on a canvas with no matrix, mirrored left to right if asked. A box
    /// of the pixels' own size, as a sprite has where it is shown at the density it was painted at, is copied pixel for
    /// pixel onto whole pixels: smoothing would only shift it by part of a pixel, at the cost of blending four for each.
    /// That leaves out the outer ring of the margin, which is clear, or for a seamless sprite a copy of the ring inside it,
    /// and of which smoothing showed no more than half.
    /// </summary>
    public void DrawInPixels(SKCanvas canvas, SKRect dest, SKPaint paint, bool isMirrored = false)
    {
        var isOwnSize = MathF.Abs(dest.Width - Source.Width) <= OwnSizeSlack && MathF.Abs(dest.Height - Source.Height) <= OwnSizeSlack;
        var source = isOwnSize ? SKRect.Inflate(Source, -SpritePixels.Trim, -SpritePixels.Trim) : Source;
        if (isOwnSize)
            dest = SKRect.Create(MathF.Round(dest.Left + SpritePixels.Trim), MathF.Round(dest.Top + SpritePixels.Trim), source.Width, source.Height);

        if (isMirrored)
        {
            canvas.Save();
            canvas.Scale(-1, 1, dest.MidX, 0);
        }
        canvas.DrawImage(Page.Image, source, dest, isOwnSize ? SKSamplingOptions.Default : Smooth, paint);
        if (isMirrored) canvas.Restore();
    }
}
