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
    const int LargestShared = 900;
    const int LargestSprite = 4000;
    const int LevelsPerDoubling = 3;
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
    /// allowance. A driver that draws in main memory may hold a deleted texture's pixels for several maps more, so pages
    /// made anew on each map would come to hold the pixels of maps long closed.
    /// </summary>
    static readonly Stack<SKSurface> spare = [];
    static AtlasPage? openPage;
    static long clock;
    static long allowance = long.MaxValue;

    public static long Bytes => pages.Sum(page => page.Bytes);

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
    /// map's sprites are painted onto the same pixels.
    /// </summary>
    public static void ReleaseAll()
    {
        while (pages.Count > 0) Drop(pages[^1]);
        WorldBlur.Release();
        GroundCache.Release();

        // Among them the textures that the sprites were copied onto the pages by, kept for a reuse that a new map never makes.
        (Context as GRContext)?.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    /// <summary>Lets about so many pixels be painted until the next frame, as sharp as they are drawn.</summary>
    internal static void Allow(long pixels) => allowance = pixels;

    /// <summary>
    /// Limits how much is repainted in the coming frame, so that zooming stays smooth: past the limit a sprite makes do
    /// with the density it already has. A host that takes single screenshots never calls this.
    /// </summary>
    public static void BeginFrame() => allowance = PixelsPerFrame;

    /// <summary>The sprite's pixels for a density in pixels per SVG unit.</summary>
    internal static AtlasSlot Find(Sprite sprite, float density) => FindLevel(sprite, LevelOf(density));

    internal static int LevelOf(float density) =>
        (int)Math.Clamp(MathF.Ceiling(MathF.Log2(density) * LevelsPerDoubling - 0.05f), LowestLevel, HighestLevel);

    internal static AtlasSlot FindLevel(Sprite sprite, int level)
    {
        var slot = Nearest(sprite.Slots, level);
        if (slot == null || (slot.Level != level && allowance > 0 && !(slot.IsLargest && level > slot.Level)))
            sprite.Slots.Add(slot = Paint(sprite, level));
        slot.Page.LastUse = ++clock;
        return slot;
    }

    static AtlasSlot? Nearest(List<AtlasSlot> slots, int level)
    {
        AtlasSlot? nearest = null;
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            var slot = slots[i];
            if (slot.Page.IsDropped) slots.RemoveAt(i);
            else if (slot.Level == level) return slot;
            else if (nearest == null || Math.Abs(slot.Level - level) < Math.Abs(nearest.Level - level)) nearest = slot;
        }
        return nearest;
    }

    static AtlasSlot Paint(Sprite sprite, int level)
    {
        var wanted = MathF.Pow(2, (float)level / LevelsPerDoubling);
        var density = MathF.Min(wanted, LargestSprite / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height));
        using var pixels = SpritePixels.Paint(sprite, density, out var area);
        allowance -= Math.Max(LeastCost, pixels.Width * pixels.Height);
        PaintedPixels += pixels.Width * pixels.Height;

        var (page, source) = Place(pixels);
        source.Inflate(-SpritePixels.Trim, -SpritePixels.Trim);
        return new AtlasSlot(page, source, area, level, IsLargest: density < wanted);
    }

    static (AtlasPage, SKRect) Place(SKBitmap pixels)
    {
        if (pixels.Width > LargestShared || pixels.Height > LargestShared)
        {
            var own = AddPage(pixels.Width, pixels.Height);
            return (own, own.TryAdd(pixels)!.Value);
        }
        if (openPage?.TryAdd(pixels) is { } source) return (openPage, source);
        openPage = AddPage(PageSize, PageSize);
        return (openPage, openPage.TryAdd(pixels)!.Value);
    }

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

    static long SpareBytes => spare.Count * SharedBytes;

    static bool IsShared(int width, int height) => width == PageSize && height == PageSize;

    static void Drop(AtlasPage page)
    {
        if (page == openPage) openPage = null;
        pages.Remove(page);
        if (IsShared(page.Width, page.Height)) spare.Push(page.Retire());
        else page.Dispose();
    }
}
