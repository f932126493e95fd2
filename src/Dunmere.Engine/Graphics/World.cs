using System.Runtime.InteropServices;

namespace Dunmere.Engine.Graphics;

/// <summary>Draws and picks the world nodes, as the stage's camera sees them.</summary>
public static class World
{
    static readonly List<WorldNode> onScreen = [];
    static ulong[] sortKeys = [];
    static uint serial;

    /// <summary>How many times the world has been drawn since the stage started.</summary>
    internal static long Drawings { get; private set; }

    /// <summary>How many squares of the kept ground have been painted since the stage started.</summary>
    public static long GroundSquaresPainted => GroundCache.SquaresPainted;

    /// <summary>How many looks of ground nodes the kept ground has checked since the stage started, to tell which frames check them.</summary>
    public static long GroundLooksChecked => GroundCache.LooksChecked;

    /// <summary>The ground nodes drawn over the kept ground in the last frame, where some keep changing.</summary>
    public static int GroundDrawnOverKept => GroundCache.DrawnOverKept;

    /// <summary>How many nodes were on screen when the world was last drawn.</summary>
    public static int DrawnCount { get; private set; }

    internal static SpatialIndex Index { get; private set; } = new();

    /// <summary>Pixels per SVG unit of an unscaled node, in the drawing under way.</summary>
    internal static float Density { get; private set; }

    /// <summary>The same at the camera's zoom, in the drawing under way, as if the world were not drawn smaller to be blurred.</summary>
    internal static float ZoomDensity { get; private set; }

    /// <summary>The density the camera showed the world at when the last frame ended, and for how many frames in a row.</summary>
    static float frameDensity;
    static int framesAtDensity;

    /// <summary>
    /// Whether the camera holds its zoom: the drawing under way is at the density it showed at the end of the frame before
    /// this one, too. It goes by frames, not drawings, so a view looks the same however seldom it is drawn. Painting ahead
    /// takes it to hold, since it paints what the camera will show.
    /// </summary>
    internal static bool HoldsZoom => isPaintingAhead ? zoomEndsAt == null : framesAtDensity > 0 && Density == frameDensity;

    static bool isPaintingAhead;

    /// <summary>While painting ahead of a zoom: the camera's size where the zoom ends.</summary>
    static float? zoomEndsAt;

    /// <summary>Frames in a row that the camera has held its zoom over.</summary>
    internal static int FramesHoldingZoom => Density == frameDensity ? framesAtDensity : 0;

    public static void Reset()
    {
        (Index, serial, Drawings, IsCovered, IsBeingCovered) = (new SpatialIndex(), 0, 0, false, false);
        (frameDensity, framesAtDensity) = (0, 0);
        GroundCache.Release();
    }

    public static void Update(float dt)
    {
        Stage.Camera.Update(dt);
        Index.Refresh();
    }

    /// <summary>Notes the camera's zoom once a frame's updates are done.</summary>
    internal static void EndFrame()
    {
        var density = CameraToPixels().M11 / Sprite.UnitsPerWorldUnit;
        framesAtDensity = density == frameDensity ? framesAtDensity + 1 : 0;
        frameDensity = density;
    }

    /// <summary>Fills the window. The canvas is in window pixels, with no matrix of its own.</summary>
    public static void Draw(SKCanvas canvas)
    {
        if (IsCovered) canvas.Clear(Stage.Camera.Background);
        else if (!IsBeingCovered) DrawInView(canvas);
        else
        {
            var allowance = SpriteAtlas.Allow(0);
            try
            {
                DrawInView(canvas);
            }
            finally
            {
                SpriteAtlas.Allow(allowance);
            }
        }
    }

    static void DrawInView(SKCanvas canvas)
    {
        if (!Stage.Camera.Blur)
        {
            Draw(canvas, scale: 1);
            return;
        }
        Draw(WorldBlur.Begin(Screen.Pixels, out var scale), scale);
        WorldBlur.End(canvas, scale);
    }

    /// <summary>
    /// Paints the pixels of all that the camera sees as sharp as it will be drawn, and the kept ground's squares and
    /// picture around it, and shows nothing: for a time when a curtain covers the world, so that the first frames shown
    /// after it only draw, and a zoom from there shows the ground's picture scaled. With a limit it paints about so many
    /// pixels at most, so that the curtain keeps moving, and answers whether it has painted all.
    /// </summary>
    /// <param name="zoomEndsAt">
    /// The camera's size where a zoom that follows ends: the atlas lays its levels out round the density it holds there, so
    /// that the zoom's last frames and the view at rest after it find their sprites painted at the levels they need rather
    /// than at ones laid out round its first frame; the sprites are painted as the zoom's first frames draw them.
    /// </param>
    public static void PaintAhead(float? zoomEndsAt = null)
    {
        var frameAllowance = SpriteAtlas.Allow(long.MaxValue);
        using var canvas = new SKNoDrawCanvas((int)Screen.Pixels.X, (int)Screen.Pixels.Y);
        BeginPaintingAhead(zoomEndsAt);
        try
        {
            DrawInView(canvas);
            PaintGroundAhead(int.MaxValue);
        }
        finally
        {
            EndPaintingAhead(frameAllowance);
        }
    }

    /// <summary>
    /// A part of <see cref="PaintAhead()"/>: paints the nodes in view from back to front until about so many pixels are
    /// painted, and then, a few squares at a time, the kept ground; answers whether it came to the end. Called again, it
    /// passes quickly over what it has painted. The frame's own allowance is given back for its drawing.
    /// </summary>
    public static bool PaintAhead(long pixels, float? zoomEndsAt = null)
    {
        var frameAllowance = SpriteAtlas.Allow(pixels);
        using var canvas = new SKNoDrawCanvas((int)Screen.Pixels.X, (int)Screen.Pixels.Y);
        var toPixels = CameraToPixels();
        ZoomDensity = Density = toPixels.M11 / Sprite.UnitsPerWorldUnit;
        BeginPaintingAhead(zoomEndsAt);
        if (zoomEndsAt == null) SpriteAtlas.Hold(Density);
        Index.Collect(Stage.Camera.View, onScreen);
        SortBackToFront(onScreen);
        var (isDone, paintedBefore) = (true, SpriteAtlas.PaintedPixels);
        try
        {
            foreach (var node in onScreen)
            {
                // A sprite that has no pixels yet is painted whatever the allowance, so the allowance is looked at first;
                // and one larger than what the part has left waits for the next part, unless it would be the part's first.
                var isLeftForNext = SpriteAtlas.PaintedPixels > paintedBefore && PixelsOf(node, toPixels) > SpriteAtlas.Allowance;
                if (SpriteAtlas.IsMakingDo || isLeftForNext) isDone = false;
                else node.Draw(canvas, toPixels);
            }

            // The squares take the sprites' pixels as they are, so they wait for all of them.
            return isDone && !SpriteAtlas.IsMakingDo && PaintGroundAhead(GroundSquaresPerPart);
        }
        finally
        {
            onScreen.Clear();
            EndPaintingAhead(frameAllowance);
        }
    }

    /// <summary>About how many pixels the node's sprites take at the levels they are painted at, painted ahead.</summary>
    static float PixelsOf(WorldNode node, in Matrix3x2 toPixels)
    {
        var (bounds, scale) = (node.WorldBounds, SpriteAtlas.AheadScale);
        return MathF.Abs(bounds.Width * bounds.Height * toPixels.GetDeterminant()) * scale * scale;
    }

    static void BeginPaintingAhead(float? zoomEnd)
    {
        (isPaintingAhead, zoomEndsAt) = (true, zoomEnd);
        if (zoomEnd is { } size) AnchorAtZoomEnd(size);
    }

    static void AnchorAtZoomEnd(float size)
    {
        zoomEndView = Stage.Camera.ViewAt(size);
        SpriteAtlas.AnchorAt(Stage.Camera.WorldToPixelsAt(size).M11 / Sprite.UnitsPerWorldUnit);
    }

    /// <summary>What the camera shows where the zoom in that the atlas's levels are laid out for ends, in world units.</summary>
    static SKRect zoomEndView;

    /// <summary>Whether the node is in view where the zoom in that the atlas's levels are laid out for ends.</summary>
    internal static bool IsSeenWhereZoomEnds(WorldNode node) => zoomEndView.IntersectsWith(node.WorldBounds);

    /// <summary>
    /// Tells of a zoom that the game has begun, to this size. A zoom in has the atlas lay its levels out round the density
    /// that the camera will hold where it ends, and paint the sprites at the levels they will have there, which its first
    /// frames show a little shrunk; one that painted each level it passed, and then the view at rest anew, kept them all on
    /// the pages. A zoom out keeps its levels until the camera holds its size, since its first frames would show sprites
    /// painted for its end enlarged.
    /// </summary>
    public static void ZoomsTo(float size)
    {
        if (size >= Stage.Camera.Size)
        {
            SpriteAtlas.ForgetZoomEnd();
            return;
        }

        // The frames that the camera holds its size count from here, so that a zoom that moves from the next frame on is
        // not taken for a camera that holds and laid out round where it starts.
        framesAtDensity = 0;
        AnchorAtZoomEnd(size);
    }

    static void EndPaintingAhead(long frameAllowance)
    {
        (isPaintingAhead, zoomEndsAt) = (false, null);
        SpriteAtlas.Allow(frameAllowance);
    }

    /// <summary>Squares of the kept ground that a part of painting ahead paints, each a few layers of tiles deep.</summary>
    const int GroundSquaresPerPart = 4;

    /// <summary>Paints at most so many squares of the kept ground around the view; answers whether it is all painted.</summary>
    static bool PaintGroundAhead(int squares)
    {
        var camera = Stage.Camera;
        if (camera.Blur) return true;

        onScreen.Clear();
        var hasGround = Index.CollectOffGround(camera.View, onScreen) > 0;
        onScreen.Clear();
        return !hasGround || GroundCache.PaintAhead(CameraToPixels(), camera.Background, squares);
    }

    /// <summary>While set, a curtain covers the whole window, and the world under it is not drawn.</summary>
    public static bool IsCovered { get; set; }

    /// <summary>
    /// While set, a curtain is closing over a world that goes once it is covered: the world is drawn from the pixels the
    /// atlas has, at whatever level, and only a sprite that has none is painted, so that a zoom under the curtain does not
    /// paint the sprites at its new levels for the few frames that they still show, on their way out.
    /// </summary>
    public static bool IsBeingCovered { get; set; }

    /// <summary>Replaces <paramref name="hits"/> with the pickable nodes whose figure is there, front-most first.</summary>
    public static void Pick(Vector2 worldPoint, List<WorldNode> hits)
    {
        hits.Clear();
        Index.Collect(SKRect.Create(worldPoint.X, worldPoint.Y, 0, 0), hits);
        hits.RemoveAll(node => !node.Pickable || !node.Contains(worldPoint));
        SortBackToFront(hits);
        hits.Reverse();
    }

    /// <summary>Replaces <paramref name="found"/> with the nodes that may draw on this part of the world, from back to front.</summary>
    public static void CollectIn(SKRect area, List<WorldNode> found)
    {
        found.Clear();
        Index.Collect(area, found);
        SortBackToFront(found);
    }

    /// <summary>The window pixels that a node may draw on, as the camera sees it now.</summary>
    public static SKRect PixelBounds(WorldNode node) => CameraToPixels().MapRect(node.WorldBounds);

    /// <summary>Draws these nodes as the camera sees them, moved by whole pixels, in the order given.</summary>
    public static void DrawAsSeen(SKCanvas canvas, IEnumerable<WorldNode> nodes, Vector2 shift)
    {
        var toPixels = CameraToPixels() * Matrix3x2.CreateTranslation(Vector2.Round(shift));
        Density = toPixels.M11 / Sprite.UnitsPerWorldUnit;
        foreach (var node in nodes) node.Draw(canvas, toPixels);
    }

    /// <summary>Whether the world has been drawn, and the node was not on screen the last time. Without drawing, all is seen.</summary>
    internal static bool IsOutOfSight(WorldNode node) => Drawings > 0 && node.DrawnIn < Drawings;

    internal static uint NextSerial() => ++serial;

    internal static void DrawSorted(SKCanvas canvas, List<WorldNode> nodes, in Matrix3x2 toPixels)
    {
        SortBackToFront(nodes);
        foreach (var node in nodes) node.Draw(canvas, toPixels);
    }

    static Matrix3x2 CameraToPixels(float scale = 1)
    {
        var toPixels = Stage.Camera.WorldToPixels * Matrix3x2.CreateScale(scale);
        toPixels.Translation = Vector2.Round(toPixels.Translation);
        return toPixels;
    }

    static void Draw(SKCanvas canvas, float scale)
    {
        var camera = Stage.Camera;
        var toPixels = CameraToPixels(scale);
        Drawings++;
        Density = toPixels.M11 / Sprite.UnitsPerWorldUnit;
        ZoomDensity = Density / scale;
        if (scale == 1 && zoomEndsAt == null) SpriteAtlas.Hold(Density);

        // The kept ground holds the ground nodes' pixels, so they are gathered only when it cannot be shown.
        var groundInView = Index.CollectOffGround(camera.View, onScreen);
        DrawnCount = onScreen.Count + groundInView;
        var isGroundDrawn = !camera.Blur && groundInView > 0 && GroundCache.TryDraw(canvas, toPixels, camera.Background);
        if (!isGroundDrawn)
        {
            if (groundInView > 0) Index.CollectGround(camera.View, onScreen);
            canvas.Clear(camera.Background);
        }
        DrawSorted(canvas, onScreen, toPixels);
        onScreen.Clear();
    }

    static void SortBackToFront(List<WorldNode> nodes)
    {
        if (sortKeys.Length < nodes.Count) sortKeys = new ulong[nodes.Count * 2];
        for (var i = 0; i < nodes.Count; i++) sortKeys[i] = nodes[i].SortKey;
        sortKeys.AsSpan(0, nodes.Count).Sort(CollectionsMarshal.AsSpan(nodes));
    }
}
