namespace Dunmere.Engine.Graphics;

/// <summary>
/// The ground is many layers deep and hardly ever changes, so it is painted once into squares of window pixels, which are
/// then only copied, also while the camera pans. A square is painted again when anything on it differs. Once the camera
/// holds still, the squares in view are copied together into one picture, and while nothing kept changes, each frame
/// copies only that. A ground node whose look keeps changing, such as a flower that fades in and out, is lifted out of the
/// squares and drawn over them in each frame, together with every ground node above it that it touches, so that the
/// order stays as it was.
/// </summary>
static class GroundCache
{
    const int Side = 256;

    /// <summary>The squares just out of view are kept too, so that a camera that pans to and fro does not paint them anew.</summary>
    const int KeptAround = 1;

    /// <summary>In pixels, and in world units: a tile's pixels are spread a little past its box.</summary>
    const float Bleed = 4, Spread = 0.05f;

    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    static readonly Dictionary<(int X, int Y), Square> squares = [];
    static readonly Stack<Square> spare = [];
    static readonly List<WorldNode> nodes = [];
    static readonly List<WorldNode> covered = [];
    static readonly List<WorldNode> lifted = [];
    static readonly List<(SKSurface Square, Vector2 Place)> shown = [];
    static readonly Composite whole = new();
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
        var (left, top, right, bottom) = ((int)MathF.Floor(first.X), (int)MathF.Floor(first.Y), (int)last.X, (int)last.Y);
        var look = Lift(toPixels with { Translation = Vector2.Zero }, new SKRect(left, top, right + 1, bottom + 1));

        // Nothing kept has changed, and the camera has held still: the picture of the last frame is the one to copy.
        var isSteady = look == whole.Look && shift == whole.Shift && Screen.Pixels == whole.Size;
        if (isSteady && whole.TryDraw(canvas)) return true;

        shown.Clear();
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
            {
                var corner = new Vector2(x, y) * Side;
                var square = SquareAt(x, y);
                isSteady &= !UpToDate(square, toPixels with { Translation = -corner });
                shown.Add((square.Surface, corner + shift));
            }
        RetireUnseen(new SKRectI(left - KeptAround, top - KeptAround, right + KeptAround, bottom + KeptAround));

        // While the camera pans, the squares are copied straight to the window.
        if (isSteady) whole.Compose(shown);
        else whole.Forget(look, shift);
        if (!whole.TryDraw(canvas))
            foreach (var (square, place) in shown) square.Draw(canvas, place.X, place.Y, copy);
        return true;
    }

    /// <summary>Whether the last call to <see cref="TryDraw"/> left this ground node for the caller to draw.</summary>
    public static bool IsLifted(WorldNode node) => node.LiftedIn == drawing;

    public static void Release()
    {
        foreach (var square in squares.Values.Concat(spare)) square.Surface.Dispose();
        squares.Clear();
        spare.Clear();
        nodes.Clear();
        covered.Clear();
        lifted.Clear();
        shown.Clear();
        whole.Release();
        paintedFor = default;
    }

    static Square SquareAt(int x, int y)
    {
        if (!squares.TryGetValue((x, y), out var square))
            squares[(x, y)] = square = spare.TryPop(out var used) ? used : new Square();
        return square;
    }

    /// <returns>Whether the square was painted anew.</returns>
    static bool UpToDate(Square square, in Matrix3x2 toSquare)
    {
        Matrix3x2.Invert(toSquare, out var toWorld);
        nodes.Clear();
        World.Index.Collect(toWorld.MapRect(SKRect.Inflate(SKRect.Create(Side, Side), Bleed, Bleed)), nodes);
        nodes.RemoveAll(static node => !node.IsGround || IsLifted(node));

        long look = HashCode.Combine(toSquare, paintedFor);
        foreach (var node in nodes) look += node.LookIn(drawing);
        if (square.Look == look) return false;

        // Drawn straight from its surface, without a snapshot that would be an object to collect, and that, while it
        // lived, would make Skia copy the square before painting it anew.
        square.Surface.Canvas.Clear(paintedFor.Background);
        World.DrawSorted(square.Surface.Canvas, nodes, toSquare);
        square.Look = SpriteAtlas.IsMakingDo ? null : look;
        return true;
    }

    /// <summary>Marks the lively ground nodes of the squares about to be drawn, and those that they must stay under.</summary>
    /// <param name="toSquares">From the world to the pixels that the squares are laid out in.</param>
    /// <param name="area">The squares, counted in squares rather than pixels.</param>
    /// <returns>A digest of how the ground nodes that are kept as pixels look.</returns>
    static long Lift(in Matrix3x2 toSquares, SKRect area)
    {
        Matrix3x2.Invert(toSquares, out var toWorld);
        lifted.Clear();
        covered.Clear();
        var pixels = new SKRect(area.Left * Side, area.Top * Side, area.Right * Side, area.Bottom * Side);
        World.Index.Collect(toWorld.MapRect(SKRect.Inflate(pixels, Bleed, Bleed)), covered);
        covered.RemoveAll(static node => !node.IsGround);
        foreach (var node in covered)
            if (node.IsLivelyIn(drawing)) MarkLifted(node);

        for (var i = 0; i < lifted.Count; i++)
        {
            var below = lifted[i];
            nodes.Clear();
            World.Index.Collect(SKRect.Inflate(below.WorldBounds, Spread, Spread), nodes);
            foreach (var node in nodes)
                if (node.IsGround && node.SortKey > below.SortKey) MarkLifted(node);
        }

        long look = HashCode.Combine(area, paintedFor);
        foreach (var node in covered)
            if (!IsLifted(node)) look += node.LookIn(drawing);
        return look;
    }

    static void MarkLifted(WorldNode node)
    {
        if (IsLifted(node)) return;
        node.LiftedIn = drawing;
        lifted.Add(node);
    }

    /// <summary>Lets go of the squares outside these, counted in squares, with both ends included.</summary>
    static void RetireUnseen(SKRectI kept)
    {
        foreach (var (place, square) in squares)
        {
            if (place.X >= kept.Left && place.X <= kept.Right && place.Y >= kept.Top && place.Y <= kept.Bottom) continue;
            squares.Remove(place);
            spare.Push(square);
        }
    }

    sealed class Square
    {
        public SKSurface Surface { get; } = Surfaces.Create(SpriteAtlas.Context, Side, Side);

        /// <summary>A digest of all that was painted; null when it has to be painted again anyway.</summary>
        public long? Look { get; set; }
    }

    /// <summary>The squares in view, copied together into one picture of the window's size.</summary>
    sealed class Composite
    {
        SKSurface? surface;
        bool isComposed;

        /// <summary>The digest of the kept ground as it was when the squares were last drawn.</summary>
        public long Look { get; private set; }

        public Vector2 Shift { get; private set; } = new(float.NaN);

        public Vector2 Size { get; private set; }

        public void Forget(long look, Vector2 shift) => (isComposed, Look, Shift, Size) = (false, look, shift, Screen.Pixels);

        public void Compose(List<(SKSurface Square, Vector2 Place)> squares)
        {
            if (isComposed) return;

            var (width, height) = ((int)Size.X, (int)Size.Y);
            if (surface?.Canvas.DeviceClipBounds is not { Width: var w, Height: var h } || (w, h) != (width, height))
            {
                surface?.Dispose();
                surface = Surfaces.Create(SpriteAtlas.Context, width, height);
            }
            foreach (var (square, place) in squares) square.Draw(surface.Canvas, place.X, place.Y, copy);
            isComposed = true;
        }

        public bool TryDraw(SKCanvas canvas)
        {
            if (!isComposed) return false;
            surface!.Draw(canvas, 0, 0, copy);
            return true;
        }

        public void Release()
        {
            surface?.Dispose();
            (isComposed, surface, Look, Shift, Size) = (false, null, 0, new(float.NaN), default);
        }
    }
}
