namespace Dunmere.Tools;

/// <summary>
/// The least that Skia can do to show the picture now on screen: the ground as one image, each other thing in the world
/// as a patch of one sheet, at its place and in its order, and the interface as those squares of one image that hold
/// anything. What it draws is the frame the game would draw if nothing moved.
/// </summary>
sealed class PictureFloor : IDisposable
{
    const int SheetWidth = 2048, InterfaceSquare = 64;

    /// <summary>Room around each thing for its glow and its smoothed edge.</summary>
    const int Margin = 6;

    static readonly SKPaint Opaque = new() { BlendMode = SKBlendMode.Src };

    readonly SKImage ground, sheet, overlay;
    readonly (SKRect Source, SKRect Dest)[] things, squares;

    /// <param name="keep">
    /// Moves a picture to where the game keeps its own, the graphics card, so that Skia's cache need not hold it.
    /// </param>
    public PictureFloor(Func<SKImage, SKImage> keep)
    {
        List<WorldNode> seen = [];
        World.CollectOnScreen(seen);
        var size = new SKSizeI((int)Screen.Pixels.X, (int)Screen.Pixels.Y);
        ground = Paint(size, Stage.Camera.Background, canvas => World.DrawAsSeen(canvas, seen.Where(node => node.IsGround), default));
        var others = seen.Where(node => !node.IsGround).ToList();
        (sheet, things) = PaintSheet(others, size);
        overlay = Paint(size, SKColors.Transparent, WidgetLayers.Draw);
        squares = [.. FilledSquares(overlay)];
        (ground, sheet, overlay) = (keep(ground), keep(sheet), keep(overlay));
        Sprites = others.Count;
    }

    /// <summary>How many things in the world it draws beside the ground.</summary>
    public int Sprites { get; }

    public void Draw(SKCanvas canvas)
    {
        canvas.DrawImage(ground, 0, 0, SKSamplingOptions.Default, Opaque);
        foreach (var (source, dest) in things) canvas.DrawImage(sheet, source, dest, SKSamplingOptions.Default);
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

    /// <summary>Lays the things out in rows, each drawn on its own patch exactly as it is seen on screen.</summary>
    static (SKImage, (SKRect, SKRect)[]) PaintSheet(List<WorldNode> nodes, SKSizeI screen)
    {
        var window = SKRect.Create(screen.Width, screen.Height);
        var boxes = nodes.Select(node => Round(SKRect.Inflate(World.PixelBounds(node), Margin, Margin))).ToList();
        var patches = new List<SKRect>();
        var (left, top, rowHeight) = (0f, 0f, 0f);
        foreach (var box in boxes)
        {
            var visible = SKRect.Intersect(box, window);
            if (left + visible.Width > SheetWidth) (left, top, rowHeight) = (0, top + rowHeight + 1, 0);
            patches.Add(SKRect.Create(left, top, visible.Width, visible.Height));
            (left, rowHeight) = (left + visible.Width + 1, MathF.Max(rowHeight, visible.Height));
        }

        var height = (int)MathF.Max(1, top + rowHeight);
        var image = Paint(new SKSizeI(SheetWidth, height), SKColors.Transparent, canvas =>
        {
            for (var i = 0; i < nodes.Count; i++)
            {
                var visible = SKRect.Intersect(boxes[i], window);
                canvas.Save();
                canvas.ClipRect(patches[i]);
                World.DrawAsSeen(canvas, [nodes[i]], new Vector2(patches[i].Left - visible.Left, patches[i].Top - visible.Top));
                canvas.Restore();
            }
        });
        return (image, [.. boxes.Select((box, i) => (patches[i], SKRect.Intersect(box, window)))]);
    }

    static IEnumerable<(SKRect, SKRect)> FilledSquares(SKImage image)
    {
        using var pixels = SKBitmap.FromImage(image);
        for (var y = 0; y < image.Height; y += InterfaceSquare)
            for (var x = 0; x < image.Width; x += InterfaceSquare)
            {
                var square = SKRectI.Intersect(SKRectI.Create(x, y, InterfaceSquare, InterfaceSquare), new(0, 0, image.Width, image.Height));
                if (AnyShown(pixels, square)) yield return (square, square);
            }
    }

    static bool AnyShown(SKBitmap pixels, SKRectI square)
    {
        for (var y = square.Top; y < square.Bottom; y++)
            for (var x = square.Left; x < square.Right; x++)
                if (pixels.GetPixel(x, y).Alpha != 0) return true;
        return false;
    }

    static SKRect Round(SKRect box) => new(MathF.Floor(box.Left), MathF.Floor(box.Top), MathF.Ceiling(box.Right), MathF.Ceiling(box.Bottom));
}
