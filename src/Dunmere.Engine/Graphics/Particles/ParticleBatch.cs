namespace Dunmere.Engine.Graphics;

/// <summary>
/// Particles gathered for one call a page of the atlas, instead of a draw each, in their order: a tinted particle would
/// otherwise need a colour filter, and so a draw, of its own. The call takes arrays of the exact length, so it is given
/// one of a set whose lengths are powers of two, made once, with the spare places left empty.
/// </summary>
static class ParticleBatch
{
    const int LeastRun = 8, MostRun = 512;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKPaint paint = new();
    static readonly Run[] runs = [.. Enumerable.Range(0, 1 + int.Log2(MostRun / LeastRun)).Select(i => new Run(LeastRun << i))];
    static readonly Run gathered = new(MostRun);
    static AtlasPage? page;
    static int count;

    /// <summary>Adds a particle: the slot's pixels placed on the canvas by this turn, scale and shift, and tinted.</summary>
    public static void Add(SKCanvas canvas, AtlasSlot slot, in SKRotationScaleMatrix place, SKColor colour)
    {
        if (slot.Page != page || count == MostRun) Flush(canvas);
        page = slot.Page;
        (gathered.Sources[count], gathered.Places[count], gathered.Colours[count]) = (slot.Source, place, colour);
        count++;
    }

    /// <summary>Draws what has been gathered, on the canvas's matrix as it is now.</summary>
    public static void Flush(SKCanvas canvas)
    {
        if (count == 0 || page is not { IsDropped: false })
        {
            (page, count) = (null, 0);
            return;
        }

        var run = runs[Math.Max(0, int.Log2(count - 1) + 1 - int.Log2(LeastRun))];
        Array.Copy(gathered.Sources, run.Sources, count);
        Array.Copy(gathered.Places, run.Places, count);
        Array.Copy(gathered.Colours, run.Colours, count);
        var last = run.Places[count - 1];
        for (var i = count; i < run.Length; i++)
            (run.Sources[i], run.Places[i], run.Colours[i]) = (run.Sources[count - 1], new(0, 0, last.TX, last.TY), SKColors.Transparent);
        canvas.DrawAtlas(page.Image, run.Sources, run.Places, run.Colours, SKBlendMode.Modulate, Smooth, paint);
        (page, count) = (null, 0);
    }

    sealed class Run(int length)
    {
        public int Length => length;
        public SKRect[] Sources { get; } = new SKRect[length];
        public SKRotationScaleMatrix[] Places { get; } = new SKRotationScaleMatrix[length];
        public SKColor[] Colours { get; } = new SKColor[length];
    }
}
