/*
 * Draws a picture once, in the constructor, into a small alpha-only bitmap and keeps its bytes as
 * a grid of cells. Contains looks up the cells around a point, while PaintedArea scans them all
 * for a box. Both convert through the same cell size and bounds.
 */
namespace Dunmere.Engine.Assets;

/// <summary>A coarse map of where a picture has paint.</summary>
sealed class Outline
{
    const float FinestCell = 3;
    const int MostCellsAcross = 192;
    const byte SolidAlpha = 110;

    readonly byte[] alpha;
    readonly SKRect bounds;
    readonly float cell;
    readonly int columns, rows;

    public Outline(SKPicture picture, SKRect bounds)
    {
        this.bounds = bounds;
        // Bounds 960 wide get cells of 5 units, while 300 would give 1.6 and so get 3.
        cell = MathF.Max(FinestCell, MathF.Max(bounds.Width, bounds.Height) / MostCellsAcross);
        (columns, rows) = ((int)(bounds.Width / cell) + 1, (int)(bounds.Height / cell) + 1);
        using var bitmap = new SKBitmap(columns, rows, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1 / cell);
        canvas.DrawPicture(picture, -bounds.Left, -bounds.Top);
        // One byte a cell, row by row, which the index y * columns + x relies on.
        alpha = bitmap.Bytes;
    }

    /// <summary>Neighbouring cells count too, so that a click between two stalks still finds the wheat.</summary>
    public bool Contains(Vector2 point)
    {
        // A cast alone would round -0.5 to 0 and pull points outside the bounds into the first
        // cell.
        var (x, y) = ((int)MathF.Floor((point.X - bounds.Left) / cell), (int)MathF.Floor((point.Y - bounds.Top) / cell));
        return IsSolid(x, y) || IsSolid(x - 1, y) || IsSolid(x + 1, y) || IsSolid(x, y - 1) || IsSolid(x, y + 1);
    }

    /// <summary>A box around all paint, however faint; empty when there is none.</summary>
    public SKRect PaintedArea()
    {
        var (left, top, right, bottom) = (columns, rows, -1, -1);
        for (var i = 0; i < alpha.Length; i++)
        {
            if (alpha[i] == 0) continue;
            var (y, x) = Math.DivRem(i, columns);
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), y);
        }
        if (right < 0) return SKRect.Empty;
        // Adds a cell on each side: columns 2 to 4 of 3 units span 6 to 15, and the box 3 to 18.
        var area = new SKRect((left - 1) * cell, (top - 1) * cell, (right + 2) * cell, (bottom + 2) * cell);
        area.Offset(bounds.Location);
        return area;
    }

    bool IsSolid(int x, int y) => x >= 0 && x < columns && y >= 0 && y < rows && alpha[y * columns + x] >= SolidAlpha;
}
