/*
 * Packs captioned drawings into a grid and writes it out as PNG pages. Write cuts each group into
 * rows and the rows into pages, WritePage sizes a bitmap to its rows and encodes it, and Draw fits
 * one drawing into its box.
 */
namespace Dunmere.Tools;

/// <summary>A captioned drawing, in its own units, that is fitted into a cell by its bounds.</summary>
public sealed record SheetCell(string Caption, SKRect Bounds, Action<SKCanvas> Draw);

/// <summary>Lays cells out in rows over as many PNG pages as they need.</summary>
public sealed class ContactSheet(int cellPixels)
{
    const int PageWidth = 1920, PageHeight = 1440, CaptionHeight = 18, Padding = 6;
    const float LargestScale = 3;

    static readonly SKColor[] Backgrounds = [new(0xB5, 0xDC, 0x8A), new(0xC4, 0xE4, 0x9E)];

    /// <summary>
    /// The upper limit of 1422 still leaves one row and one column on a page; Chunk throws on a
    /// size of 0.
    /// </summary>
    readonly int cell = Math.Clamp(cellPixels, 48, PageHeight - CaptionHeight);

    int RowHeight => cell + CaptionHeight;

    /// <summary>Each group starts a new row. Gives the paths of the pages.</summary>
    public List<string> Write(string path, IEnumerable<IEnumerable<SheetCell>> groups)
    {
        List<string> paths = [];
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // At 160 pixels a row takes 12 cells and, with its caption, 178 pixels of height, so a
        // page takes 8 rows.
        foreach (var rows in groups.SelectMany(group => group.Chunk(PageWidth / cell)).Chunk(PageHeight / RowHeight))
        {
            paths.Add(paths.Count == 0 ? path : $"{Path.ChangeExtension(path, null)}_{paths.Count + 1}.png");
            WritePage(paths[^1], rows);
        }
        return paths;
    }

    void WritePage(string path, SheetCell[][] rows)
    {
        using var surface = SKSurface.Create(new SKImageInfo(rows.Max(row => row.Length) * cell, rows.Length * RowHeight));
        surface.Canvas.Clear(SKColors.White);
        foreach (var (y, row) in rows.Index())
            foreach (var (x, item) in row.Index())
                Draw(surface.Canvas, item, SKRect.Create(x * cell, y * RowHeight, cell, RowHeight), Backgrounds[(x + y) % 2]);

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.Span);
    }

    void Draw(SKCanvas canvas, SheetCell item, SKRect box, SKColor background)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var font = new SKFont { Size = 13 };
        using var ink = new SKPaint { IsAntialias = true };
        canvas.ClipRect(box);
        canvas.Clear(background);
        font.ScaleX = MathF.Min(1, (cell - Padding) / font.MeasureText(item.Caption));
        canvas.DrawText(item.Caption, box.MidX, box.Bottom - 5, SKTextAlign.Center, font, ink);

        // Points pass through these three calls from last to first: the middle of the bounds goes
        // to the origin, is scaled there, and then moves to the middle of the area above the
        // caption.
        canvas.Translate(box.MidX, box.Top + cell / 2f);
        // In a cell of 160, bounds of 296 by 100 get 148 / 296 = 0.5, while a drawing of 20 by 20
        // stops at 3.
        canvas.Scale(MathF.Min(LargestScale, (cell - 2 * Padding) / MathF.Max(item.Bounds.Width, item.Bounds.Height)));
        canvas.Translate(-item.Bounds.MidX, -item.Bounds.MidY);
        item.Draw(canvas);
    }
}
