/*
 * Holds a fixed-size array of cells and reaches them by cell indices or by world position, which
 * Isometric converts to indices first. Reads and writes through the methods are bounds-checked,
 * while GridArray gives direct access.
 */
namespace Dunmere.State;

/// <summary>One object per cell of a rectangular isometric map.</summary>
public class Grid<TGridObject>
{
    public Grid(int width, int height, Func<Grid<TGridObject>, int, int, TGridObject> createCell)
    {
        GridArray = new TGridObject[width, height];
        for (var x = 0; x < width; x++)
        {
            // Cells are made column by column, and createCell gets the grid while it is still
            // filling: at (1, 0) column 0 is done, but later cells hold default values.
            for (var y = 0; y < height; y++) GridArray[x, y] = createCell(this, x, y);
        }
    }

    public TGridObject[,] GridArray { get; }

    public int GetWidth() => GridArray.GetLength(0);

    public int GetHeight() => GridArray.GetLength(1);

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < GetWidth() && y < GetHeight();

    /// <summary>The left corner of a cell, inside the grid or not.</summary>
    public Vector2 GetWorldPosition(int x, int y) => Isometric.CellToWorld(x, y);

    public void GetXY(Vector2 worldPosition, out int x, out int y) => (x, y) = Isometric.WorldToCell(worldPosition);

    /// <summary>
    /// Outside the grid this gives null for a class, but the zero value for a struct.
    /// </summary>
    public TGridObject? GetGridObject(int x, int y) => Contains(x, y) ? GridArray[x, y] : default;

    public TGridObject? GetGridObject(Vector2 worldPosition)
    {
        GetXY(worldPosition, out var x, out var y);
        return GetGridObject(x, y);
    }

    public void SetGridObject(int x, int y, TGridObject value)
    {
        // Writes outside the grid are silently ignored.
        if (Contains(x, y)) GridArray[x, y] = value;
    }

    public void SetGridObject(Vector2 worldPosition, TGridObject value)
    {
        GetXY(worldPosition, out var x, out var y);
        SetGridObject(x, y, value);
    }
}
