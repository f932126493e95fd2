namespace Dunmere.Engine.Graphics;

/// <summary>
/// The interface's sprites drawn one after another from the same page, with the same paint and sampling, gathered and
/// drawn together as one: each drawing of its own costs Skia an operation to record and to play, which for a window of
/// buttons and bubbles is most of what the interface costs the frame. Anything else drawn meanwhile, a clip set or a
/// page painted on, first draws what is gathered, so that all is drawn in its order.
/// </summary>
static class SpriteRun
{
    /// <summary>More than a window's run of sprites: a longer one is drawn in parts.</summary>
    const int Longest = 256;

    /// <summary>How far from square a sprite's scale may be and still be drawn with a single scale.</summary>
    const float Squareness = 1e-3f;

    /// <summary>For each length of run, its places kept for the next, so that a run of a length seen before makes nothing.</summary>
    static readonly SKRect[]?[] sources = new SKRect[Longest + 1][];
    static readonly SKRotationScaleMatrix[]?[] placings = new SKRotationScaleMatrix[Longest + 1][];
    static readonly SKRect[] gatheredSources = new SKRect[Longest];
    static readonly SKRotationScaleMatrix[] gatheredPlacings = new SKRotationScaleMatrix[Longest];
    static SKRect firstDest;

    static SKCanvas? canvas;
    static int holds;
    static int count;
    static (SKImage? Image, SKPaint? Paint, SKColor Color, bool IsSmooth) run;

    static bool IsGathering => canvas != null && holds == 0;

    /// <summary>Whether sprites drawn on this canvas now are gathered.</summary>
    public static bool Gathers(SKCanvas on) => IsGathering && on == canvas;

    /// <summary>Gathers the sprites drawn on this canvas in pixels, without a matrix, until <see cref="End"/>.</summary>
    public static void Begin(SKCanvas on) => (canvas, holds) = (on, 0);

    public static void End()
    {
        Flush();
        (canvas, holds) = (null, 0);
    }

    /// <summary>
    /// Draws what is gathered, and each sprite at once until as many <see cref="Release"/>s: for what draws on the canvas
    /// in ways of its own between its sprites.
    /// </summary>
    public static void Hold()
    {
        Flush();
        holds++;
    }

    public static void Release()
    {
        Flush();
        holds--;
    }

    /// <summary>
    /// Adds a sprite's pixels, drawn onto a box of window pixels on a canvas without a matrix, to the run; false when it
    /// cannot be gathered and must be drawn as it is.
    /// </summary>
    public static bool TryAdd(SKCanvas on, SKImage image, SKRect source, SKRect dest, bool isSmooth, SKPaint paint)
    {
        if (!Gathers(on)) return false;
        var scale = dest.Width / source.Width;
        if (MathF.Abs(dest.Height / source.Height / scale - 1) > Squareness) return false;

        if (count == Longest || run != (image, paint, paint.Color, isSmooth)) Flush();
        run = (image, paint, paint.Color, isSmooth);
        if (count == 0) firstDest = dest;
        gatheredSources[count] = source;
        gatheredPlacings[count++] = new SKRotationScaleMatrix(scale, 0, dest.Left, dest.Top);
        return true;
    }

    /// <summary>
    /// Draws what is gathered, with the paint as it was when it was gathered. A sprite alone is drawn as it would have been
    /// without the run, which Skia draws together with the sprites around it that are not in runs.
    /// </summary>
    public static void Flush()
    {
        if (count == 0) return;
        var (image, paint, colour, isSmooth) = run;
        var (matrix, now, drawn) = (canvas!.TotalMatrix, paint!.Color, count);
        (count, run) = (0, default);
        canvas.ResetMatrix();
        paint.Color = colour;
        var sampling = isSmooth ? AtlasSlot.Smooth : SKSamplingOptions.Default;
        if (drawn == 1) canvas.DrawImage(image, gatheredSources[0], firstDest, sampling, paint);
        else
        {
            var sprites = sources[drawn] ??= new SKRect[drawn];
            var places = placings[drawn] ??= new SKRotationScaleMatrix[drawn];
            Array.Copy(gatheredSources, sprites, drawn);
            Array.Copy(gatheredPlacings, places, drawn);
            canvas.DrawAtlas(image, sprites, places, sampling, paint);
        }
        paint.Color = now;
        canvas.SetMatrix(matrix);
    }
}
