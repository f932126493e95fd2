namespace Dunmere.Engine.Graphics;

/// <summary>
/// The ground is many layers deep and hardly ever changes, so it is painted once into squares of window pixels, which are
/// then only copied, also while the camera pans. A square is painted again when anything on it differs.
/// </summary>
static class GroundCache
{
    const int Side = 256;

    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    static readonly Dictionary<(int X, int Y), Square> squares = [];
    static readonly Stack<Square> spare = [];
    static readonly List<WorldNode> nodes = [];
    static (float Zoom, SKColor Background) paintedFor;
    static long drawing;

    /// <summary>
    /// Covers the window with the background and the ground. While the zoom is changing every square would be painted anew
    /// in each frame, so it then draws nothing and answers false.
    /// </summary>
    /// <param name="toPixels">Must shift by whole pixels.</param>
    public static bool TryDraw(SKCanvas canvas, in Matrix3x2 toPixels, SKColor background)
    {
        var wanted = (toPixels.M11, background);
        if (wanted != paintedFor)
        {
            paintedFor = wanted;
            return false;
        }

        drawing++;
        var shift = toPixels.Translation;
        var (first, last) = (-shift / Side, (Screen.Pixels - Vector2.One - shift) / Side);
        for (var y = (int)MathF.Floor(first.Y); y <= last.Y; y++)
            for (var x = (int)MathF.Floor(first.X); x <= last.X; x++)
            {
                var corner = new Vector2(x, y) * Side;
                var image = UpToDate(SquareAt(x, y), toPixels with { Translation = -corner });
                canvas.DrawImage(image, corner.X + shift.X, corner.Y + shift.Y, SKSamplingOptions.Default, copy);
            }
        RetireUnseen();
        return true;
    }

    public static void Release()
    {
        foreach (var square in squares.Values.Concat(spare))
        {
            square.Image?.Dispose();
            square.Surface.Dispose();
        }
        squares.Clear();
        spare.Clear();
        nodes.Clear();
        paintedFor = default;
    }

    static Square SquareAt(int x, int y)
    {
        if (!squares.TryGetValue((x, y), out var square))
            squares[(x, y)] = square = spare.TryPop(out var used) ? used : new Square();
        square.LastDrawing = drawing;
        return square;
    }

    static SKImage UpToDate(Square square, in Matrix3x2 toSquare)
    {
        Matrix3x2.Invert(toSquare, out var toWorld);
        nodes.Clear();
        // A little beyond the edge, since a tile's pixels are spread past its box.
        World.Index.Collect(toWorld.MapRect(SKRect.Inflate(SKRect.Create(Side, Side), 4, 4)), nodes);
        nodes.RemoveAll(static node => !node.IsGround);

        long look = HashCode.Combine(toSquare, paintedFor);
        foreach (var node in nodes) look += node.LookHash;
        if (square.Look == look) return square.Image!;

        // While a snapshot lives, drawing would make Skia copy the square.
        square.Image?.Dispose();
        square.Surface.Canvas.Clear(paintedFor.Background);
        World.DrawSorted(square.Surface.Canvas, nodes, toSquare);
        square.Look = SpriteAtlas.IsMakingDo ? null : look;
        return square.Image = square.Surface.Snapshot();
    }

    static void RetireUnseen()
    {
        foreach (var (place, square) in squares)
        {
            if (square.LastDrawing == drawing) continue;
            squares.Remove(place);
            spare.Push(square);
        }
    }

    sealed class Square
    {
        public SKSurface Surface { get; } = Surfaces.Create(SpriteAtlas.Context, Side, Side);

        public SKImage? Image { get; set; }

        /// <summary>A digest of all that was painted; null when it has to be painted again anyway.</summary>
        public long? Look { get; set; }

        public long LastDrawing { get; set; }
    }
}
