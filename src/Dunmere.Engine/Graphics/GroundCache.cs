namespace Dunmere.Engine.Graphics;

/// <summary>
/// The ground is many layers deep and hardly ever changes, so it is painted once into squares of window pixels. The squares
/// around the window are copied together into one picture a little larger than the window, and while nothing kept changes,
/// each frame copies only that, also while the camera pans within its margin; a window's worth of separate squares costs
/// the graphics driver far more to copy than one picture. A square is painted again when anything on it differs. A ground
/// node whose look keeps changing, such as a flower that fades in and out, is lifted out of the squares, and in each frame
/// its box of pixels alone is painted anew over them, with every ground node that reaches into the box, in their order:
/// a node above the lively one is drawn over it there, and outside the box the kept pixels are already right.
/// While the camera zooms, and until the squares are painted at its new zoom a few a frame, the picture of the ground at
/// the old zoom is shown scaled: painting every layer afresh in each frame of a zoom would make each one long. Painted
/// ahead behind a curtain, the picture is there for the zoom that follows it.
/// </summary>
static class GroundCache
{
    const int Side = 256;

    /// <summary>The squares just out of view are kept too, so that a camera that pans to and fro does not paint them anew.</summary>
    const int KeptAround = 1;

    /// <summary>
    /// In pixels: how far past each edge of the window the picture of the ground reaches, so that it holds while the camera
    /// pans so far. At most a square, so that its squares are among those kept.
    /// </summary>
    const int Margin = 128;

    /// <summary>Squares in the margin, out of view, painted in a frame that paints none in view: the rest wait for later frames.</summary>
    const int MarginSquaresPerFrame = 4;

    /// <summary>Squares in view painted in a frame after a zoom, while the picture of the ground at the old zoom stands in for them.</summary>
    const int CatchUpSquaresPerFrame = 4;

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

    /// <summary>The part of the world that <see cref="covered"/> holds the ground nodes of, and as of which changes.</summary>
    static (SKRect Over, (long Nodes, long Layers) Changes)? coveredFor;

    /// <summary>How many nodes restyled between two looks are noted one by one; past that, every look is checked.</summary>
    const int MostRestyled = 64;

    /// <summary>
    /// The nodes whose tint, visibility, glow, order, sort offset or alpha changed since the last look at the ground. One
    /// with children that fades counts in <see cref="Node.AlphaChanges"/> instead, as it fades them all.
    /// </summary>
    static readonly List<WorldNode> restyled = [];
    static bool isRestyledOverflowing;

    /// <summary>The digest of the covered ground nodes' looks that are kept as pixels, as of the last drawing.</summary>
    static long keptLook;

    /// <summary>
    /// The last drawing through which the covered ground nodes' looks are known, and the count of alphas then; and the
    /// drawing in which they were last looked at one by one, the drawings after it up to that one having held them.
    /// </summary>
    static (long Drawing, long Alphas) looked = (long.MinValue, -1);
    static long lookedAtEach;

    /// <summary>The drawing from which a look seen counts as seen in the drawing before this one: see <see cref="WorldNode.IsLivelyIn"/>.</summary>
    static long looksSeenSince;

    /// <summary>The drawing in which the first lifted sprite may settle, and the lifted nodes have to be looked at again.</summary>
    static long liftedSettleIn;

    /// <summary>From the world to the pixels that the squares are laid out in.</summary>
    static Matrix3x2 toLayout;
    static long drawing;

    /// <summary>The frame of the last call to <see cref="TryDraw"/>.</summary>
    static long drawnInFrame = long.MinValue;

    /// <summary>The squares painted since the stage started, to tell which frames paint the ground.</summary>
    internal static long SquaresPainted { get; private set; }

    /// <summary>The ground nodes under the kept ground whose looks have been looked at one by one since the stage started.</summary>
    internal static long LooksChecked { get; private set; }

    /// <summary>The ground nodes drawn over the kept pixels in the last drawing, in the boxes of the lively ones.</summary>
    internal static int DrawnOverKept { get; private set; }

    /// <summary>
    /// Covers the window with the background and the ground. While the zoom is changing every square would be painted anew
    /// in each frame, so it then shows the picture of the ground at the old zoom, scaled, or, where that does not cover the
    /// window, draws nothing and answers false. A view at rest drawn for the first time at its zoom, as one drawn seldom
    /// is, is painted as it is.
    /// </summary>
    /// <param name="toPixels">Must shift by whole pixels.</param>
    public static bool TryDraw(SKCanvas canvas, in Matrix3x2 toPixels, SKColor background)
    {
        // A view drawn seldom, at rest, is shown as it is, however it was drawn the last time.
        var (wanted, isInSequence) = ((toPixels.M11, background), drawnInFrame >= Time.Frame - 1);
        (drawnInFrame, DrawnOverKept) = (Time.Frame, 0);
        if (wanted != paintedFor)
        {
            var isZoom = background == paintedFor.Background;
            paintedFor = wanted;
            if (!World.HoldsZoom) return isZoom && whole.TryDrawScaled(canvas, toPixels) && DrawLifted(canvas, toPixels);
        }

        drawing++;
        var shift = toPixels.Translation;

        // The window and the picture of the ground, in the pixels that the squares are laid out in. A picture at another
        // zoom is kept to stand in for the squares in view until they are painted, in the frames that follow the zoom.
        var window = SKRect.Create(-shift.X, -shift.Y, Screen.Pixels.X, Screen.Pixels.Y);
        var isCatchingUp = isInSequence && whole.IsAtOtherZoom(toPixels.M11);
        if (!isCatchingUp && !whole.IsPlacedFor(window, toPixels.M11)) whole.PlaceAround(window, Margin, toPixels.M11);
        var area = SquaresOver(isCatchingUp ? SKRect.Inflate(window, Margin, Margin) : whole.Area);
        toLayout = toPixels with { Translation = Vector2.Zero };
        var look = Lift(toLayout, new SKRect(area.Left, area.Top, area.Right + 1, area.Bottom + 1));
        if (isCatchingUp && CatchUp(window) && whole.TryDrawScaled(canvas, toPixels)) return DrawLifted(canvas, toPixels);
        if (isCatchingUp) whole.PlaceAround(window, Margin, toPixels.M11);

        // Nothing kept has changed since the picture was copied together: it only moves with the camera.
        if (look == whole.Look && whole.TryDraw(canvas, shift)) return DrawLifted(canvas, toPixels);

        // The picture is copied together once its squares have held still for a frame after this look was first seen. The
        // squares in its margin are painted a few at a time, in frames that paint none in view.
        var isSteady = look == whole.Look;
        var inView = SquaresOver(window);
        var isViewPainted = false;
        shown.Clear();
        for (var y = inView.Top; y <= inView.Bottom; y++)
            for (var x = inView.Left; x <= inView.Right; x++)
            {
                isViewPainted |= !UpToDate(x, y, mayPaint: true);
                shown.Add((squares[(x, y)].Surface, new Vector2(x, y) * Side + shift));
            }
        isSteady &= !isViewPainted;
        var marginPaints = isViewPainted ? MarginSquaresPerFrame : 0;
        for (var y = area.Top; y <= area.Bottom; y++)
            for (var x = area.Left; x <= area.Right; x++)
            {
                var isInView = x >= inView.Left && x <= inView.Right && y >= inView.Top && y <= inView.Bottom;
                if (isInView || UpToDate(x, y, mayPaint: marginPaints < MarginSquaresPerFrame)) continue;
                (marginPaints, isSteady) = (marginPaints + 1, false);
            }
        RetireUnseen(SKRectI.Inflate(inView, KeptAround, KeptAround));

        if (isSteady) whole.Compose(area);
        else whole.Forget(look);
        if (!whole.TryDraw(canvas, shift))
            foreach (var (square, place) in shown) square.Draw(canvas, place.X, place.Y, copy);
        return DrawLifted(canvas, toPixels);
    }

    /// <summary>
    /// Paints anew the window's pixels in the box of each lifted node, from the background up through every ground node
    /// that reaches into the box, clipped to it. Where boxes overlap, each paints the same pixels. Answers true.
    /// </summary>
    /// <param name="toPixels">From the world to the window's pixels; must shift by whole pixels.</param>
    static bool DrawLifted(SKCanvas canvas, in Matrix3x2 toPixels)
    {
        if (lifted.Count == 0) return true;

        Matrix3x2.Invert(toPixels, out var toWorld);
        var screen = SKRect.Create(Screen.Pixels.X, Screen.Pixels.Y);
        foreach (var node in lifted)
        {
            SKRect box = SKRectI.Ceiling(toPixels.MapRect(SKRect.Inflate(node.WorldBounds, Spread, Spread)), outwards: true);
            box = SKRect.Intersect(SKRect.Inflate(box, 1, 1), screen);
            if (box.IsEmpty) continue;

            nodes.Clear();
            World.Index.CollectGround(toWorld.MapRect(SKRect.Inflate(box, Bleed, Bleed)), nodes);
            canvas.Save();
            canvas.ClipRect(box);
            canvas.Clear(paintedFor.Background);
            World.DrawSorted(canvas, nodes, toPixels);
            canvas.Restore();
            DrawnOverKept += nodes.Count;
        }
        return true;
    }

    /// <summary>
    /// Paints at most so many of the squares around the window, and once all are painted copies them together, so that
    /// the frames that follow at this zoom only copy the picture, and those of a zoom from here show it scaled: for a time
    /// when a curtain covers the world, after its nodes in view have been painted. Answers whether the picture is ready.
    /// </summary>
    /// <param name="toPixels">Must shift by whole pixels.</param>
    public static bool PaintAhead(in Matrix3x2 toPixels, SKColor background, int most)
    {
        paintedFor = (toPixels.M11, background);
        drawing++;
        var window = SKRect.Create(-toPixels.Translation.X, -toPixels.Translation.Y, Screen.Pixels.X, Screen.Pixels.Y);
        if (!whole.IsPlacedFor(window, toPixels.M11)) whole.PlaceAround(window, Margin, toPixels.M11);
        var area = SquaresOver(whole.Area);
        toLayout = toPixels with { Translation = Vector2.Zero };
        var look = Lift(toLayout, new SKRect(area.Left, area.Top, area.Right + 1, area.Bottom + 1));
        var (_, isBehind) = PaintUpTo(area, most);
        RetireUnseen(SKRectI.Inflate(SquaresOver(window), KeptAround, KeptAround));
        if (isBehind) return false;

        whole.Forget(look);
        whole.Compose(area);
        return true;
    }

    /// <summary>Paints a few of the squares in view that are not up to date; answers whether any are still to be painted.</summary>
    static bool CatchUp(SKRect window)
    {
        var (painted, isBehind) = PaintUpTo(SquaresOver(window), CatchUpSquaresPerFrame);
        return painted > 0 || isBehind;
    }

    /// <summary>
    /// Paints at most so many of these squares, counted in squares with both ends included, that are not up to date;
    /// answers how many it painted, and whether some are still to be painted.
    /// </summary>
    static (int Painted, bool IsBehind) PaintUpTo(SKRectI over, int most)
    {
        var (painted, isBehind) = (0, false);
        for (var y = over.Top; y <= over.Bottom; y++)
            for (var x = over.Left; x <= over.Right; x++)
            {
                var mayPaint = painted < most;
                if (UpToDate(x, y, mayPaint)) continue;
                if (mayPaint) painted++;
                isBehind |= !mayPaint || SpriteAtlas.IsMakingDo;
            }
        return (painted, isBehind);
    }

    /// <summary>Whether this drawing leaves this ground node out of the squares, as one whose look keeps changing.</summary>
    static bool IsLifted(WorldNode node) => node.LiftedIn == drawing;

    public static void Release()
    {
        foreach (var square in squares.Values.Concat(spare)) square.Surface.Dispose();
        squares.Clear();
        spare.Clear();
        nodes.Clear();
        covered.Clear();
        coveredFor = null;
        restyled.Clear();
        (isRestyledOverflowing, looked) = (false, (long.MinValue, -1));
        lifted.Clear();
        shown.Clear();
        whole.Release();
        (paintedFor, drawnInFrame) = (default, long.MinValue);
    }

    /// <summary>The squares that hold some of these pixels, with both ends included.</summary>
    static SKRectI SquaresOver(SKRect pixels) => new(
        (int)MathF.Floor(pixels.Left / Side), (int)MathF.Floor(pixels.Top / Side),
        (int)MathF.Floor((pixels.Right - 1) / Side), (int)MathF.Floor((pixels.Bottom - 1) / Side));

    /// <returns>Whether the square already held what it should; when not, it is painted anew if it may be.</returns>
    static bool UpToDate(int x, int y, bool mayPaint)
    {
        var isKept = squares.TryGetValue((x, y), out var square);
        if (!isKept && !mayPaint) return false;

        var toSquare = toLayout with { Translation = -new Vector2(x, y) * Side };
        Matrix3x2.Invert(toSquare, out var toWorld);
        nodes.Clear();
        World.Index.CollectGround(toWorld.MapRect(SKRect.Inflate(SKRect.Create(Side, Side), Bleed, Bleed)), nodes);
        nodes.RemoveAll(static node => IsLifted(node));

        long look = HashCode.Combine(toSquare, paintedFor);
        foreach (var node in nodes) look += node.LookIn(drawing, looksSeenSince);
        if (isKept && square!.Look == look) return true;
        if (!mayPaint) return false;

        if (!isKept) squares[(x, y)] = square = spare.TryPop(out var used) ? used : new Square();

        // Drawn straight from its surface, without a snapshot that would be an object to collect, and that, while it
        // lived, would make Skia copy the square before painting it anew.
        square!.Surface.Canvas.Clear(paintedFor.Background);
        SquaresPainted++;
        World.DrawSorted(square.Surface.Canvas, nodes, toSquare);
        square.Look = SpriteAtlas.IsMakingDo ? null : look;
        return false;
    }

    /// <summary>Marks the lively ground nodes of the squares about to be drawn, to be left out of them.</summary>
    /// <param name="toSquares">From the world to the pixels that the squares are laid out in.</param>
    /// <param name="area">The squares, counted in squares rather than pixels.</param>
    /// <returns>A digest of how the ground nodes that are kept as pixels look.</returns>
    static long Lift(in Matrix3x2 toSquares, SKRect area)
    {
        Matrix3x2.Invert(toSquares, out var toWorld);
        var pixels = new SKRect(area.Left * Side, area.Top * Side, area.Right * Side, area.Bottom * Side);
        var over = toWorld.MapRect(SKRect.Inflate(pixels, Bleed, Bleed));
        World.Index.Refresh();

        // The same ground nodes lie there until one of them, or the layers, change.
        var changes = (World.Index.GroundChanges, SortingLayers.Changes);
        var isSameGround = coveredFor == (over, changes);
        if (!isSameGround)
        {
            covered.Clear();
            World.Index.CollectGround(over, covered);
            coveredFor = (over, changes);
        }

        // While the same nodes lie there, none of them is restyled or faded but those drawn anew each drawing, and no lifted
        // sprite may settle yet, every look kept as pixels holds, and the lifted nodes stay lifted.
        var isInSequence = looked.Drawing == drawing - 1;
        looksSeenSince = isInSequence ? lookedAtEach : drawing - 1;
        var isHeld = isSameGround && isInSequence && looked.Alphas == Node.AlphaChanges && drawing < liftedSettleIn
            && RestyledOnlyLifted(over);
        restyled.Clear();
        isRestyledOverflowing = false;
        if (isHeld)
        {
            looked.Drawing = drawing;
            foreach (var node in lifted) node.LiftedIn = drawing;
            return HashCode.Combine(area, paintedFor) + keptLook;
        }

        lifted.Clear();
        liftedSettleIn = long.MaxValue;
        LooksChecked += covered.Count;
        foreach (var node in covered)
            if (node.IsLivelyIn(drawing, looksSeenSince))
            {
                node.LiftedIn = drawing;
                lifted.Add(node);
                liftedSettleIn = Math.Min(liftedSettleIn, node.SettlesIn);
            }

        keptLook = 0;
        foreach (var node in covered)
            if (!IsLifted(node)) keptLook += node.LookIn(drawing, looksSeenSince);
        (looked, lookedAtEach) = ((drawing, Node.AlphaChanges), drawing);
        return HashCode.Combine(area, paintedFor) + keptLook;
    }

    /// <summary>A node's tint, visibility, glow, order, sort offset or, if it has no children, alpha has changed.</summary>
    internal static void NoteRestyled(WorldNode node)
    {
        if (restyled.Count < MostRestyled) restyled.Add(node);
        else isRestyledOverflowing = true;
    }

    /// <summary>
    /// Whether no ground node in this part of the world that is kept as pixels has been restyled since the last look.
    /// A lifted one that has is looked at, so that it stays lifted while it keeps changing.
    /// </summary>
    static bool RestyledOnlyLifted(SKRect over)
    {
        if (isRestyledOverflowing) return false;
        foreach (var node in restyled)
        {
            if (!node.IsGround) continue;
            if (node.LiftedIn == drawing - 1) node.IsLivelyIn(drawing, looksSeenSince);
            else if (node.WorldBounds.IntersectsWithInclusive(over)) return false;
        }
        return true;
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

    /// <summary>The squares in and around the window, copied together into one picture a margin larger than the window.</summary>
    sealed class Composite
    {
        static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

        SKSurface? surface;
        bool isComposed;

        /// <summary>The window pixels per world unit that the picture was placed, and then copied together, at.</summary>
        float zoom;

        /// <summary>The digest of the kept ground as it was when its squares were last drawn; null for none yet.</summary>
        public long? Look { get; private set; }

        /// <summary>What the picture holds, in the pixels that the squares are laid out in.</summary>
        public SKRect Area { get; private set; }

        /// <summary>The window's size when it was placed.</summary>
        public Vector2 Size { get; private set; }

        /// <param name="zoomNow">The window pixels per world unit that the area is in.</param>
        public void PlaceAround(SKRect window, int margin, float zoomNow) =>
            (isComposed, Look, Area, Size, zoom) = (false, null, SKRect.Inflate(window, margin, margin), Screen.Pixels, zoomNow);

        /// <summary>Whether the picture, copied together or still to be, holds the window at this zoom.</summary>
        public bool IsPlacedFor(SKRect window, float zoomNow) => zoom == zoomNow && Area.Contains(window) && Screen.Pixels == Size;

        public void Forget(long look) => (isComposed, Look) = (false, look);

        /// <param name="kept">The squares that the area overlaps, all of them up to date.</param>
        public void Compose(SKRectI kept)
        {
            if (isComposed) return;

            var (width, height) = ((int)Area.Width, (int)Area.Height);
            if (surface?.Canvas.DeviceClipBounds is not { Width: var w, Height: var h } || (w, h) != (width, height))
            {
                surface?.Dispose();
                surface = Surfaces.Create(SpriteAtlas.Context, width, height);
            }
            for (var y = kept.Top; y <= kept.Bottom; y++)
                for (var x = kept.Left; x <= kept.Right; x++)
                    squares[(x, y)].Surface.Draw(surface.Canvas, x * Side - Area.Left, y * Side - Area.Top, copy);
            (isComposed, zoom) = (true, toLayout.M11);
        }

        /// <summary>Whether the picture holds the ground at a zoom other than this one.</summary>
        public bool IsAtOtherZoom(float zoomNow) => isComposed && zoom != zoomNow;

        /// <summary>
        /// Shows the picture scaled to the camera's zoom, if it covers the window so: smoothed, for the few frames of a
        /// zoom, in place of every layer of the ground drawn afresh.
        /// </summary>
        /// <param name="toPixels">From the world to the window's pixels.</param>
        public bool TryDrawScaled(SKCanvas canvas, in Matrix3x2 toPixels)
        {
            if (!isComposed) return false;
            var (scale, shift) = (toPixels.M11 / zoom, toPixels.Translation);
            var dest = new SKRect(Area.Left * scale + shift.X, Area.Top * scale + shift.Y, Area.Right * scale + shift.X,
                Area.Bottom * scale + shift.Y);
            if (!dest.Contains(SKRect.Create(Screen.Pixels.X, Screen.Pixels.Y))) return false;

            using var image = surface!.Snapshot();
            canvas.DrawImage(image, SKRect.Create(Area.Size), dest, Smooth, copy);
            return true;
        }

        /// <param name="shift">From the pixels that the squares are laid out in to the window's.</param>
        public bool TryDraw(SKCanvas canvas, Vector2 shift)
        {
            if (!isComposed) return false;
            surface!.Draw(canvas, Area.Left + shift.X, Area.Top + shift.Y, copy);
            return true;
        }

        public void Release()
        {
            surface?.Dispose();
            (isComposed, surface, Look, Area, Size, zoom) = (false, null, null, SKRect.Empty, default, 0);
        }
    }
}
