namespace Dunmere.Tools;

/// <summary>
/// The least that Skia can do to show the picture now on screen, also while the camera pans a little way from here: the
/// ground as one image, each other thing in the world as a patch of one sheet that holds only the box of its pixels that
/// show, at its place and in its order, and the interface as those squares of one image that hold anything. What it draws
/// is the frame the game would draw if nothing but the camera moved.
/// </summary>
sealed class PictureFloor : IDisposable
{
    const int SheetWidth = 2048, InterfaceSquare = 64;

    /// <summary>Room around each thing for its glow and its smoothed edge, before the box is trimmed to what shows.</summary>
    const int Margin = 6;

    static readonly SKPaint Opaque = new() { BlendMode = SKBlendMode.Src };

    readonly SKImage ground, sheet, overlay;
    readonly (SKRect Source, SKRect Dest)[] things, squares;
    readonly SKSizeI screen;
    readonly int reach;

    /// <param name="reach">How many pixels the camera may pan from here, in any direction.</param>
    /// <param name="keep">
    /// Moves a picture to where the game keeps its own, the graphics card, so that Skia's cache need not hold it.
    /// </param>
    public PictureFloor(int reach, Func<SKImage, SKImage> keep)
    {
        (this.reach, screen) = (reach, new SKSizeI((int)Screen.Pixels.X, (int)Screen.Pixels.Y));
        var area = new SKSizeI(screen.Width + 2 * reach, screen.Height + 2 * reach);
        var shift = new Vector2(reach);
        List<WorldNode> seen = [];
        var inWorld = reach / (Stage.Camera.Zoom * Screen.Scale);
        World.CollectIn(SKRect.Inflate(Stage.Camera.View, inWorld, inWorld), seen);
        ground = Paint(area, Stage.Camera.Background, canvas => World.DrawAsSeen(canvas, seen.Where(node => node.IsGround), shift));
        var others = seen.Where(node => !node.IsGround).ToList();
        (sheet, things) = PaintSheet(others, area, shift);
        overlay = Paint(screen, SKColors.Transparent, WidgetLayers.Draw);
        squares = [.. FilledSquares(overlay)];
        (ground, sheet, overlay) = (keep(ground), keep(sheet), keep(overlay));
        Sprites = things.Length;
        ShownPixels = things.Sum(thing => (double)thing.Dest.Width * thing.Dest.Height);
    }

    /// <summary>How many things in the world it draws beside the ground.</summary>
    public int Sprites { get; }

    /// <summary>The pixels it blends for the things in the world, over all their trimmed boxes.</summary>
    public double ShownPixels { get; }

    /// <summary>Draws the picture with the camera panned by these whole pixels, which must be within the reach.</summary>
    public void Draw(SKCanvas canvas, Vector2 panned)
    {
        var (dx, dy) = (panned.X - reach, panned.Y - reach);
        canvas.DrawImage(ground, SKRect.Create(-dx, -dy, screen.Width, screen.Height), SKRect.Create(screen), SKSamplingOptions.Default, Opaque);
        foreach (var (source, dest) in things)
        {
            var moved = SKRect.Create(dest.Left + dx, dest.Top + dy, dest.Width, dest.Height);
            if (moved.IntersectsWith(SKRect.Create(screen))) canvas.DrawImage(sheet, source, moved, SKSamplingOptions.Default);
        }
        foreach (var (source, dest) in squares) canvas.DrawImage(overlay, source, dest, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        ground.Dispose();
        sheet.Dispose();
        overlay.Dispose();
    }

    static SKImage Paint(SKSizeI size, SKColor background, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(background);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// Lays the things out in rows, each drawn on its own patch exactly as it is seen, and trims each patch to the box of its
    /// pixels that are not wholly clear.
    /// </summary>
    static (SKImage, (SKRect, SKRect)[]) PaintSheet(List<WorldNode> nodes, SKSizeI area, Vector2 shift)
    {
        var whole = SKRect.Create(area.Width, area.Height);
        var boxes = nodes.Select(node => SKRect.Intersect(Round(SKRect.Inflate(Moved(World.PixelBounds(node), shift), Margin, Margin)), whole)).ToList();
        var patches = new List<SKRect>();
        var (left, top, rowHeight) = (0f, 0f, 0f);
        foreach (var box in boxes)
        {
            if (left + box.Width > SheetWidth) (left, top, rowHeight) = (0, top + rowHeight + 1, 0);
            patches.Add(SKRect.Create(left, top, box.Width, box.Height));
            (left, rowHeight) = (left + box.Width + 1, MathF.Max(rowHeight, box.Height));
        }

        using var surface = SKSurface.Create(new SKImageInfo(SheetWidth, (int)MathF.Max(1, top + rowHeight)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        for (var i = 0; i < nodes.Count; i++)
        {
            canvas.Save();
            canvas.ClipRect(patches[i]);
            World.DrawAsSeen(canvas, [nodes[i]], shift + new Vector2(patches[i].Left - boxes[i].Left, patches[i].Top - boxes[i].Top));
            canvas.Restore();
        }

        using var pixels = surface.PeekPixels();
        var trimmed = new List<(SKRect, SKRect)>();
        for (var i = 0; i < nodes.Count; i++)
        {
            if (Shown(pixels, SKRectI.Round(patches[i])) is not { } shown) continue;
            var (x, y) = (boxes[i].Left - patches[i].Left, boxes[i].Top - patches[i].Top);
            trimmed.Add((shown, SKRect.Create(shown.Left + x, shown.Top + y, shown.Width, shown.Height)));
        }
        return (surface.Snapshot(), [.. trimmed]);
    }

    /// <summary>The box of the pixels in this patch that are not wholly clear; none if all are.</summary>
    static SKRect? Shown(SKPixmap pixels, SKRectI patch)
    {
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        var all = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        for (var y = patch.Top; y < patch.Bottom; y++)
            for (var x = patch.Left; x < patch.Right; x++)
            {
                // Alpha is the last byte both in red-first and in blue-first order.
                if (all[y * stride + x] >> 24 == 0) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        return left > right ? null : new SKRect(left, top, right, bottom);
    }

    static IEnumerable<(SKRect, SKRect)> FilledSquares(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        using var pixels = bitmap.PeekPixels();
        for (var y = 0; y < image.Height; y += InterfaceSquare)
            for (var x = 0; x < image.Width; x += InterfaceSquare)
            {
                var square = SKRectI.Intersect(SKRectI.Create(x, y, InterfaceSquare, InterfaceSquare), new(0, 0, image.Width, image.Height));
                if (Shown(pixels, square) != null) yield return (square, square);
            }
    }

    static SKRect Moved(SKRect box, Vector2 shift) => SKRect.Create(box.Left + shift.X, box.Top + shift.Y, box.Width, box.Height);

    static SKRect Round(SKRect box) => new(MathF.Floor(box.Left), MathF.Floor(box.Top), MathF.Ceiling(box.Right), MathF.Ceiling(box.Bottom));
}
