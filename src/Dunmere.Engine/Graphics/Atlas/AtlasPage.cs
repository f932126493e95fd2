namespace Dunmere.Engine.Graphics;

/// <summary>
/// One texture, filled shelf by shelf, and with lower sprites in the room that sprites lower than their shelf leave under
/// them.
/// </summary>
sealed class AtlasPage : IDisposable
{
    readonly List<SKRectI> shelves = [];
    readonly SKSurface surface;
    SKImage? image;

    public AtlasPage(GRRecordingContext? context, int width, int height)
        : this(Surfaces.Create(context, width, height), width, height)
    {
    }

    /// <summary>On the pixels of a page that has been let go of, which are cleared first.</summary>
    public AtlasPage(SKSurface surface, int width, int height)
    {
        (this.surface, Width, Height) = (surface, width, height);
        surface.Canvas.Clear();
    }

    public long LastUse { get; set; }

    /// <summary>The atlas's layout of levels when a sprite was last painted or copied onto this page.</summary>
    public int LaidOutIn { get; set; }

    /// <summary>The atlas's count of the frames that drew the world when a frame last drew from this page or painted on it.</summary>
    public long UsedIn { get; set; }
    public bool IsDropped { get; private set; }
    public int Width { get; }
    public int Height { get; }
    public long Bytes => 4L * Width * Height;
    public SKImage Image => image ??= surface.Snapshot();

    /// <summary>The pixels in the rows below the last shelf, which no sprite has taken yet.</summary>
    public long FreePixels => (long)Width * (Height - (shelves.Count > 0 ? shelves[^1].Bottom : 0));

    /// <summary>The frame's count of the shared pages that its sprites came from, when it last counted this one.</summary>
    public long CountedIn { get; set; } = -1;

    /// <summary>The pixels of the sprites that that frame drew from this page.</summary>
    public long CountedPixels { get; set; }

    /// <summary>The pixels that the frame before that one drew from this page.</summary>
    public long PixelsBefore { get; set; }

    /// <summary>The pixels of other pages' sprites that have been gathered onto this one.</summary>
    public long GatheredPixels { get; set; }

    /// <summary>Copies the pixels in and tells where they are; null when there is no room.</summary>
    public SKRect? TryAdd(SKBitmap pixels)
    {
        if (Open(pixels.Width, pixels.Height) is not { } place) return null;

        // Marked as never changing again, the pixels are uploaded as they are, rather than first copied for the upload.
        pixels.SetImmutable();
        using var uploaded = SKImage.FromBitmap(pixels);
        surface.Canvas.DrawImage(uploaded, place.Left, place.Top, SKSamplingOptions.Default);
        return place;
    }

    /// <summary>Copies pixels of another page in, as they are, and tells where they are; null when there is no room.</summary>
    public SKRect? TryCopy(AtlasPage from, SKRectI pixels)
    {
        if (Open(pixels.Width, pixels.Height) is not { } place) return null;

        surface.Canvas.DrawImage(from.Image, pixels, place, SKSamplingOptions.Default);
        return place;
    }

    public void Dispose() => Retire().Dispose();

    /// <summary>Lets go of the sprites and gives the pixels that held them, for another page.</summary>
    public SKSurface Retire()
    {
        SpriteRun.Flush();
        IsDropped = true;
        image?.Dispose();
        image = null;
        return surface;
    }

    /// <summary>Room for so many pixels, about to be drawn on; null when there is none.</summary>
    SKRect? Open(int across, int down)
    {
        if (Reserve(across, down) is not { } corner) return null;

        // While a snapshot lives, drawing would make Skia copy the whole page. What is gathered from it is drawn first.
        SpriteRun.Flush();
        image?.Dispose();
        image = null;
        return SKRect.Create(corner.X, corner.Y, across, down);
    }

    SKPointI? Reserve(int across, int down)
    {
        if (TakeHole(across, down) is { } inHole) return inHole;

        var index = shelves.FindIndex(free => free.Width >= across && free.Height >= down && free.Height <= down * 3 / 2 + 8);
        if (index < 0)
        {
            var top = shelves.Count > 0 ? shelves[^1].Bottom : 0;
            if (top + down > Height) return null;
            index = shelves.Count;
            shelves.Add(new SKRectI(0, top, Width, Math.Min(Height, top + down + down / 8)));
        }
        var shelf = shelves[index];
        shelves[index] = shelf with { Left = shelf.Left + across };
        Leave(SKRectI.Create(shelf.Left, shelf.Top + down, across, shelf.Height - down));
        return shelf.Location;
    }

    /// <summary>
    /// The rooms left under sprites lower than their shelf, and beside those put in such a room since. A shelf takes only
    /// sprites nearly as high as itself; lower ones fill these first, where they would otherwise open shelves of their own
    /// and leave a page's tall shelves half empty.
    /// </summary>
    readonly List<SKRectI> holes = [];

    /// <summary>Below this many pixels either way a room is too small for a sprite, and is not kept.</summary>
    const int SmallestHole = 8;

    /// <summary>Room in the smallest hole that fits, which leaves what is beside and below the sprite as holes.</summary>
    SKPointI? TakeHole(int across, int down)
    {
        var index = -1;
        for (var i = 0; i < holes.Count; i++)
        {
            var hole = holes[i];
            if (hole.Width >= across && hole.Height >= down
                && (index < 0 || (long)hole.Width * hole.Height < (long)holes[index].Width * holes[index].Height)) index = i;
        }
        if (index < 0) return null;

        var taken = holes[index];
        holes.RemoveAt(index);
        Leave(SKRectI.Create(taken.Left + across, taken.Top, taken.Width - across, down));
        Leave(SKRectI.Create(taken.Left, taken.Top + down, taken.Width, taken.Height - down));
        return taken.Location;
    }

    void Leave(SKRectI hole)
    {
        if (hole.Width >= SmallestHole && hole.Height >= SmallestHole) holes.Add(hole);
    }
}
