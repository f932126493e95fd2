namespace Dunmere.Engine.Graphics;

/// <summary>
/// Keeps sprites as pixels on shared pages, at the densities they are seen at. When the pages outgrow their allowance,
/// the one unused for longest goes, and its sprites are painted again when next needed.
/// </summary>
public static class SpriteAtlas
{
    /// <summary>Screenfuls of pixels that the pages may hold, within a floor and a ceiling.</summary>
    const int Screenfuls = 16;
    const long MostBytesAtAll = 192L << 20;

    const int PageSize = 2048;
    /// <summary>The largest sprite, in pixels either way, that shares a page; a larger one has a page of its own.</summary>
    internal const int LargestShared = 900;
    const int LargestSprite = 4000;
    const int LevelsPerDoubling = 3;

    /// <summary>
    /// The finer levels of a sprite that holds its size: one a step of 3 %, so that shown pixel for pixel it is never
    /// more than 1.5 % from its size.
    /// </summary>
    const int SteadyLevelsPerDoubling = 24;
    const int LowestLevel = -4 * LevelsPerDoubling;
    const int HighestLevel = 6 * LevelsPerDoubling;
    const int PixelsPerFrame = 150_000;
    const int LeastCost = 15_000;

    /// <summary>Room for the largest sprite beside a shared page.</summary>
    const long LeastBytes = 4L * LargestSprite * LargestSprite + SharedBytes;
    const long SharedBytes = 4L * PageSize * PageSize;

    static readonly List<AtlasPage> pages = [];

    /// <summary>
    /// The pixels of shared pages that were let go of, for the next ones; together with the pages they stay within the
    /// allowance.
    /// </summary>
    static readonly Stack<SKSurface> spare = [];

    /// <summary>
    /// The spare pages that a new map keeps; the rest are deleted, once the textures that Skia keeps for reuse are dropped
    /// with them. A map that once needed more, such as home while the camera follows the story from shot to shot, would
    /// otherwise hold that many on every map after it: some 32 MB.
    /// </summary>
    const int KeptSpares = 1;
    static AtlasPage? openPage;
    static long clock;

    /// <summary>
    /// The shared pages that a frame's sprites come from, counted in the frame's own drawings, and the pixels it drew from
    /// them. Each time the sprites drawn pass from one page to another, the graphics driver takes another draw; so in a
    /// frame after one that drew from more than one, if the open page has room for them all, those on other pages are
    /// gathered onto it, copied pixel for pixel, and the view draws from one page. A view is gathered whole or not at all:
    /// half of it gathered would only move the switches between pages. So that copies do not fill the pages, no more than a
    /// quarter of a page is gathered onto it: a view that moves on and fills it opens another page, which may gather the
    /// view in its turn.
    /// </summary>
    static (long Frame, long Counting, int Pages, long Pixels, bool IsGathering) counted = (-1, 0, 0, 0, false);

    /// <summary>How many times the pixels to be gathered the open page must have free below its shelves, which waste some.</summary>
    const int GatheringRoom = 2;
    const long MostGathered = PageSize * PageSize / 4;

    static long allowance = long.MaxValue;

    /// <summary>
    /// The density that level 0 stands for: the one the world is drawn at while the camera holds its zoom, so that a
    /// sprite seen there has pixels of its own size and is copied one to one rather than shrunk from a larger level.
    /// </summary>
    static float anchor;

    /// <summary>Frames that the camera must hold its zoom over before the levels are laid out round it: a zoom in progress keeps the old ones.</summary>
    const int FramesToSettle = 10;

    /// <summary>
    /// Set while the levels are laid out round where a zoom in ends, until the camera passes it or holds a zoom: the
    /// world's sprites are painted at the finer levels they will be drawn at when it ends and the camera holds, which its
    /// first frames show a little shrunk. Painted at the levels below as well, a new map's sprites would stand on the pages
    /// twice over while the zoom runs, some 60 % more pixels, which on a large map opened a page more for it; and painted
    /// at the coarse levels of its end, each scaled sprite and figure was painted again once the camera held.
    /// </summary>
    static bool isLaidOutAhead;

    /// <summary>How many times the levels have been laid out anew round another density, to tell a page of old levels.</summary>
    static int layout;

    /// <summary>
    /// The frames that drew the world at its own density, to tell a page that none of the last few drew from or painted
    /// on. Frames that cover the world or blur it do not count, since the world's pages wait for it under them.
    /// </summary>
    static long worldFrames;
    static long worldFrameCounted = -1;

    /// <summary>World frames after which a page that none of them drew from or painted on is painted over before another opens.</summary>
    const int FramesUnused = FramesToSettle;

    public static long Bytes => pages.Sum(page => page.Bytes);

    /// <summary>The shared pages that the sprites drawn in the last whole frame came from.</summary>
    public static int PagesInLastFrame { get; private set; }

    /// <summary>The pixels of all the sprites painted so far, to tell when a new picture has been painted in full.</summary>
    public static long PaintedPixels { get; private set; }

    /// <summary>What the pages may hold: a larger window shows sprites at more pixels, and so needs more.</summary>
    public static long MostBytes => Math.Clamp(Screenfuls * Screen.Bytes, LeastBytes, MostBytesAtAll);

    /// <summary>The frame's allowance is spent, so a sprite may be drawn less sharply than it will be.</summary>
    internal static bool IsMakingDo => allowance <= 0;

    /// <summary>The graphics card that holds the pages; null while they are in main memory.</summary>
    internal static GRRecordingContext? Context { get; private set; }

    /// <summary>Drops every page and keeps new ones on the given context. Call it with null before disposing of that.</summary>
    public static void Use(GRRecordingContext? context)
    {
        ReleaseAll();
        while (spare.Count > 0) spare.Pop().Dispose();
        Context = context;
        allowance = long.MaxValue;
    }

    /// <summary>
    /// Drops every page, and the ground and blur painted from them: each sprite is painted again when it is next drawn.
    /// A new map calls it, so that the sprites of the last one do not stay until the allowance pushes them out; the next
    /// map's sprites are painted onto the pixels of one of them, and of new pages past it, with the levels laid out round
    /// the density it is first drawn at.
    /// </summary>
    public static void ReleaseAll()
    {
        interfaceSlots.Clear();
        DropAll();
    }

    /// <summary>The atlas's clock when the last drawing of the window began, as a mark for <see cref="ReleaseAllBut"/>.</summary>
    public static long LastDrawingBegan { get; private set; }

    internal static void BeginDrawing() => LastDrawingBegan = clock;

    /// <summary>
    /// As <see cref="ReleaseAll"/>, but the interface's sprites drawn since the mark are copied onto the new pages rather than
    /// painted again: for a change of map, the clouds over it and the bars that come back after it.
    /// </summary>
    public static void ReleaseAllBut(long interfaceDrawnSince)
    {
        // The latest drawn first, as many as there is room for.
        var kept = new List<(Sprite Sprite, AtlasSlot Slot)>();
        interfaceSlots.Sort(static (one, other) => other.Slot.LastUse.CompareTo(one.Slot.LastUse));
        var room = KeptPixelsAtMost;
        foreach (var (sprite, slot) in interfaceSlots)
        {
            if (slot.Page.IsDropped || slot.LastUse <= interfaceDrawnSince) continue;
            // A slot gathered onto another page since stands in the list beside its copy, which is kept instead.
            if (!sprite.Slots.Exists(held => ReferenceEquals(held, slot))) continue;
            if ((room -= (long)slot.Source.Width * (long)slot.Source.Height) < 0) break;
            kept.Add((sprite, slot));
        }
        if (kept.Count == 0)
        {
            ReleaseAll();
            return;
        }

        // The copies wait beside the last map's pages, until these go, on one of their own as large as they need, where the
        // graphics card copies them and back: read back into main memory and uploaded again, sprite by sprite, they held up
        // the frame as long as all the rest of the release.
        kept.Sort(static (one, other) => other.Slot.Pixels.Height.CompareTo(one.Slot.Pixels.Height));
        using var holding = new AtlasPage(Context, PageSize, HoldingHeight(kept));
        var held = kept.ConvertAll(keep => holding.TryCopy(keep.Slot.Page, keep.Slot.Pixels));
        ReleaseAll();
        for (var i = 0; i < kept.Count; i++)
        {
            // One that found no room there is painted again when next drawn, as after a release of all.
            if (held[i] is not { } area) continue;
            var (sprite, slot) = kept[i];
            var (page, source) = Place(holding, SKRectI.Round(area));
            source.Inflate(-SpritePixels.Trim, -SpritePixels.Trim);
            var moved = slot with { Page = page, Source = source };
            sprite.Slots[sprite.Slots.FindIndex(old => ReferenceEquals(old, slot))] = moved;
            interfaceSlots.Add((sprite, moved));
        }
    }

    /// <summary>
    /// The height of a page that holds these pixels, highest first, on shelves as a page lays them out, each a little higher
    /// than its first: the page puts lower ones in the room beside and under those, so it needs no more.
    /// </summary>
    static int HoldingHeight(List<(Sprite Sprite, AtlasSlot Slot)> highestFirst)
    {
        var (top, shelf, across) = (0, 0, PageSize);
        foreach (var (_, slot) in highestFirst)
        {
            var (width, height) = (slot.Pixels.Width, slot.Pixels.Height);
            if (across + width > PageSize || shelf > height * 3 / 2 + 8) (top, shelf, across) = (top + shelf, height + height / 8, 0);
            across += width;
        }
        return Math.Min(PageSize, top + shelf);
    }

    /// <summary>
    /// What <see cref="ReleaseAllBut"/> copies at most, some 2.8 MB: the clouds over a change of map and the bars of a
    /// player in the last chapter.
    /// </summary>
    const long KeptPixelsAtMost = 720_000;

    /// <summary>The interface's sprites on the pages, to be kept by <see cref="ReleaseAllBut"/>; some may be on dropped pages.</summary>
    static readonly List<(Sprite Sprite, AtlasSlot Slot)> interfaceSlots = [];

    static void DropAll()
    {
        (anchor, isLaidOutAhead) = (0, false);

        // A new stage counts its frames from the start again, so the count begins anew at its next frame, whichever it is.
        counted = (-1, counted.Counting + 1, 0, 0, false);
        while (pages.Count > 0) Drop(pages[^1]);
        while (spare.Count > KeptSpares) spare.Pop().Dispose();
        WorldBlur.Release();
        GroundCache.Release();

        // Among them the textures that the sprites were copied onto the pages by, kept for a reuse that a new map never makes.
        (Context as GRContext)?.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    /// <summary>Lets about so many pixels be painted until the next frame, as sharp as they are drawn; answers the allowance it replaces.</summary>
    internal static long Allow(long pixels)
    {
        var replaced = allowance;
        allowance = pixels;
        return replaced;
    }

    /// <summary>
    /// Limits how much is repainted in the coming frame, so that zooming stays smooth: past the limit a sprite makes do
    /// with the density it already has. A host that takes single screenshots never calls this.
    /// </summary>
    public static void BeginFrame() => allowance = PixelsPerFrame;

    /// <summary>
    /// Tells the atlas the density the world is drawn at in this drawing. Once the camera has held it for a few frames the
    /// levels are laid out round it, and the sprites are painted again at their new levels within each frame's allowance.
    /// </summary>
    internal static void Hold(float density)
    {
        if (worldFrameCounted != Time.Frame) (worldFrameCounted, worldFrames) = (Time.Frame, worldFrames + 1);
        var isSettled = World.FramesHoldingZoom >= FramesToSettle;
        if (anchor == 0 || (isSettled && anchor != density)) LayOutAt(density);
        if (isSettled || density > anchor) isLaidOutAhead = false;
    }

    /// <summary>Lays the levels out round the density that the camera will hold once a zoom under way ends.</summary>
    internal static void AnchorAt(float density)
    {
        LayOutAt(density);
        isLaidOutAhead = true;
    }

    /// <summary>Paints at the levels of the world's density again, for a zoom that leaves the one laid out ahead for.</summary>
    internal static void ForgetZoomEnd() => isLaidOutAhead = false;

    static void LayOutAt(float density)
    {
        if (anchor != density) layout++;
        anchor = density;
    }

    /// <summary>
    /// The sprite's pixels for a density in pixels per SVG unit, at the interface's levels, laid out round one pixel a
    /// unit, so that a picture recorded one pixel a unit is painted at exactly the size it is shown at.
    /// </summary>
    internal static AtlasSlot Find(Sprite sprite, float density) =>
        Wanted(sprite, LevelDensity(LevelOf(density, 1), 1), isInWorld: false);

    /// <summary>The sprite's pixels for a density in pixels per SVG unit, at a level laid out round the world's.</summary>
    internal static AtlasSlot FindInWorld(Sprite sprite, float density) => FindLevel(sprite, LevelOf(density));

    /// <summary>
    /// The sprite's pixels for a density that it was drawn at the last time too, painted at the finer level nearest to it,
    /// round the world's density or, for the interface, round one pixel a unit; if the frame's allowance is spent, the
    /// nearest pixels it has, at whatever density.
    /// </summary>
    internal static AtlasSlot FindSteady(Sprite sprite, float density, bool isInWorld = true)
    {
        var levelZero = isInWorld ? Anchor : 1;
        var level = Math.Clamp(MathF.Round(MathF.Log2(density / levelZero) * SteadyLevelsPerDoubling),
            LowestLevel * SteadyLevelsPerDoubling / LevelsPerDoubling, HighestLevel * SteadyLevelsPerDoubling / LevelsPerDoubling);
        return Wanted(sprite, levelZero * MathF.Pow(2, level / SteadyLevelsPerDoubling), isInWorld);
    }

    /// <summary>
    /// While the levels are laid out round where a zoom in ends and the camera is not past it: the pixels, for a density,
    /// of a sprite that the view will show there, at the finer level that it will be drawn at once the camera holds, so
    /// that the view at rest finds them painted, as does the frame that gets there, before the camera counts as holding;
    /// the zoom's frames before show them a little shrunk. Null otherwise. Those only seen on the way there take the
    /// coarse levels of its end, which sprites of near scales share.
    /// </summary>
    internal static AtlasSlot? FindAhead(Sprite sprite, float density)
    {
        var zoom = World.ZoomDensity;
        return isLaidOutAhead && zoom > 0 && zoom <= anchor ? FindSteady(sprite, density * anchor / zoom) : null;
    }

    /// <summary>The level of the world's for a density.</summary>
    internal static int LevelOf(float density) => LevelOf(density * AheadScale, Anchor);

    /// <summary>How many times its density a world sprite is painted at: more than once, painted ahead of a zoom in.</summary>
    internal static float AheadScale
    {
        get
        {
            var zoom = World.ZoomDensity;
            return isLaidOutAhead && zoom > 0 && zoom < anchor ? anchor / zoom : 1;
        }
    }

    /// <summary>The pixels that may still be painted until the next frame, or in the part of painting ahead under way.</summary>
    internal static long Allowance => allowance;

    internal static AtlasSlot FindLevel(Sprite sprite, int level) => Wanted(sprite, LevelDensity(level, Anchor));

    static int LevelOf(float density, float levelZero) =>
        (int)Math.Clamp(MathF.Ceiling(MathF.Log2(density / levelZero) * LevelsPerDoubling - 0.05f), LowestLevel, HighestLevel);

    static float LevelDensity(int level, float levelZero) => levelZero * MathF.Pow(2, (float)level / LevelsPerDoubling);

    /// <summary>The sprite's pixels at this density, painted now if the frame's allowance is not spent.</summary>
    static AtlasSlot Wanted(Sprite sprite, float wanted, bool isInWorld = true)
    {
        if (counted.Frame != Time.Frame) CountAnew();
        var slot = Nearest(sprite.Slots, wanted);
        if (slot == null || (slot.Wanted != wanted && allowance > 0 && !(slot.IsLargest && wanted > slot.Wanted)))
        {
            sprite.Slots.Add(slot = Paint(sprite, wanted));
            if (!isInWorld) interfaceSlots.Add((sprite, slot));
        }
        else if (slot.Page != openPage && counted.IsGathering && Gathered(slot) is { } gathered)
        {
            sprite.Slots[sprite.Slots.IndexOf(slot)] = slot = gathered;
            if (!isInWorld) interfaceSlots.Add((sprite, slot));
        }
        slot.Page.LastUse = slot.LastUse = ++clock;
        Count(slot);
        return slot;
    }

    /// <summary>Counts the shared pages that the frame's sprites come from, and their pixels on each.</summary>
    static void Count(AtlasSlot slot)
    {
        var page = slot.Page;
        if (slot.CountedIn == counted.Counting || !IsShared(page.Width, page.Height)) return;
        slot.CountedIn = counted.Counting;
        if (page.CountedIn != counted.Counting)
        {
            page.PixelsBefore = page.CountedIn == counted.Counting - 1 ? page.CountedPixels : 0;
            (page.CountedIn, page.CountedPixels, page.UsedIn) = (counted.Counting, 0, worldFrames);
            counted.Pages++;
        }
        var pixels = slot.Pixels;
        page.CountedPixels += pixels.Width * pixels.Height;
        counted.Pixels += pixels.Width * pixels.Height;
    }

    /// <summary>Begins the count of a new frame, which gathers if the last one drew from more than one page.</summary>
    static void CountAnew()
    {
        PagesInLastFrame = counted.Pages;
        var onOpen = openPage?.CountedIn == counted.Counting ? openPage.CountedPixels : 0;
        var elsewhere = counted.Pixels - onOpen;
        var isGathering = counted.Pages > 1 && openPage != null && openPage.GatheredPixels + elsewhere <= MostGathered
            && openPage.FreePixels >= GatheringRoom * elsewhere;
        if (isGathering) openPage!.GatheredPixels += elsewhere;
        counted = (Time.Frame, counted.Counting + 1, 0, 0, isGathering);
    }

    /// <summary>The slot's pixels copied onto the open page, if it has room.</summary>
    static AtlasSlot? Gathered(AtlasSlot slot)
    {
        if (openPage == null || !IsShared(slot.Page.Width, slot.Page.Height)) return null;
        if (openPage.TryCopy(slot.Page, slot.Pixels) is not { } source)
        {
            counted.IsGathering = false;
            return null;
        }
        source.Inflate(-SpritePixels.Trim, -SpritePixels.Trim);
        (openPage.LaidOutIn, openPage.UsedIn) = (layout, worldFrames);
        return slot with { Page = openPage, Source = source };
    }

    static float Anchor => anchor == 0 ? 1 : anchor;

    static AtlasSlot? Nearest(List<AtlasSlot> slots, float wanted)
    {
        AtlasSlot? nearest = null;
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            var slot = slots[i];
            if (slot.Page.IsDropped) slots.RemoveAt(i);
            else if (slot.Wanted == wanted) return slot;
            else if (nearest == null || Distance(slot) < Distance(nearest)) nearest = slot;
        }
        return nearest;

        float Distance(AtlasSlot slot) => MathF.Abs(MathF.Log2(slot.Wanted / wanted));
    }

    static AtlasSlot Paint(Sprite sprite, float wanted)
    {
        var density = MathF.Min(wanted, LargestSprite / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height));
        using var pixels = SpritePixels.Paint(sprite, density, out var area);
        allowance -= Math.Max(LeastCost, pixels.Width * pixels.Height);
        PaintedPixels += pixels.Width * pixels.Height;

        var (page, source) = Place(pixels);
        source.Inflate(-SpritePixels.Trim, -SpritePixels.Trim);
        return new AtlasSlot(page, source, area, wanted, IsLargest: density < wanted);
    }

    static (AtlasPage, SKRect) Place(SKBitmap pixels) => Place(pixels.Width, pixels.Height, pixels, null, default);

    /// <summary>Copies pixels of another page, as they are.</summary>
    static (AtlasPage, SKRect) Place(AtlasPage from, SKRectI area) => Place(area.Width, area.Height, null, from, area);

    static (AtlasPage, SKRect) Place(int width, int height, SKBitmap? pixels, AtlasPage? from, SKRectI area)
    {
        if (width > LargestShared || height > LargestShared)
        {
            var own = AddPage(width, height);
            return (own, Add(own)!.Value);
        }
        if (openPage == null || Add(openPage) is not { } source)
        {
            if (OfOldLevels() is { } old) Drop(old);
            openPage = AddPage(PageSize, PageSize);
            source = Add(openPage)!.Value;
        }
        (openPage.LaidOutIn, openPage.UsedIn) = (layout, worldFrames);
        return (openPage, source);

        SKRect? Add(AtlasPage page) => pixels != null ? page.TryAdd(pixels) : page.TryCopy(from!, area);
    }

    /// <summary>
    /// A shared page to be painted over rather than a new page opened: one last painted on before the levels were laid out
    /// anew, from which this frame and the last drew no more than a small sprite's worth, or one that the last few world
    /// frames neither drew from nor painted on. What it holds is the world at levels no longer drawn, which a view makes
    /// do with only while it is painted anew, and interface sprites, which are painted again when next shown. A zoom that
    /// settles at a new size, as a story's shots do, would otherwise keep every size it passed on a page of its own until
    /// the allowance is full: four pages as the first scene ends. And the far view that a zoom in leaves stays on a page
    /// painted on after its end was laid out, while the zoom gathers what it draws onto the next: the opening's zoom
    /// opened a third page for the end of its view.
    /// </summary>
    static AtlasPage? OfOldLevels()
    {
        AtlasPage? found = null;
        foreach (var page in pages)
        {
            var isOld = page.LaidOutIn != layout || worldFrames - page.UsedIn > FramesUnused;
            if (!isOld || !IsShared(page.Width, page.Height) || RecentPixels(page) > LeastCost) continue;
            if (found == null || RecentPixels(page) < RecentPixels(found)
                || (RecentPixels(page) == RecentPixels(found) && page.LastUse < found.LastUse)) found = page;
        }
        return found;
    }

    /// <summary>The pixels that this frame's sprites and the last frame's came from the page.</summary>
    static long RecentPixels(AtlasPage page) =>
        page.CountedIn == counted.Counting ? page.CountedPixels + page.PixelsBefore
        : page.CountedIn == counted.Counting - 1 ? page.CountedPixels : 0;

    static AtlasPage AddPage(int width, int height)
    {
        var bytes = 4L * width * height;
        while (pages.Count > 0 && Bytes + bytes > MostBytes) Drop(pages.MinBy(old => old.LastUse)!);

        AtlasPage page;
        if (IsShared(width, height) && spare.TryPop(out var pixels)) page = new AtlasPage(pixels, width, height);
        else
        {
            while (spare.Count > 0 && Bytes + SpareBytes + bytes > MostBytes) spare.Pop().Dispose();
            page = new AtlasPage(Context, width, height);
        }
        pages.Add(page);
        return page;
    }

    /// <summary>The pixels of pages let go of, kept for the next ones.</summary>
    public static long SpareBytes => spare.Count * SharedBytes;

    static bool IsShared(int width, int height) => width == PageSize && height == PageSize;

    static void Drop(AtlasPage page)
    {
        if (page == openPage) openPage = null;
        interfaceSlots.RemoveAll(kept => kept.Slot.Page == page);
        pages.Remove(page);
        if (IsShared(page.Width, page.Height)) spare.Push(page.Retire());
        else page.Dispose();
    }
}
