namespace Dunmere.Engine.Graphics;

/// <summary>One sprite at one density: its pixels on a page, and the area in SVG units that they cover.</summary>
sealed record AtlasSlot(AtlasPage Page, SKRect Source, SKRect Area, int Level, bool IsLargest)
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public void Draw(SKCanvas canvas, SKRect dest, SKPaint paint) => canvas.DrawImage(Page.Image, Source, dest, Smooth, paint);
}
