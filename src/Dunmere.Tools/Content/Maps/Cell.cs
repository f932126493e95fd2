namespace Dunmere.Tools;

/// <summary>A place in a map's grid: X is the column of the drawing and Y its row.</summary>
public readonly record struct Cell(int X, int Y)
{
    public Vector2 Centre => new(X, Y);

    /// <summary>The four cells that share an edge with this one.</summary>
    public Cell[] Sides => [Step(1, 0), Step(-1, 0), Step(0, 1), Step(0, -1)];

    /// <summary>The eight cells that touch this one.</summary>
    public Cell[] Ring => [.. Sides, Step(1, 1), Step(1, -1), Step(-1, 1), Step(-1, -1)];

    public Cell Step(int x, int y) => new(X + x, Y + y);

    public float DistanceTo(Cell other) => Vector2.Distance(Centre, other.Centre);

    /// <summary>The cells joined to this one, edge to edge, through cells that are open.</summary>
    public HashSet<Cell> Flood(Func<Cell, bool> isOpen)
    {
        HashSet<Cell> reached = [this];
        Stack<Cell> pending = new(reached);
        while (pending.TryPop(out var cell))
        {
            foreach (var next in cell.Sides.Where(side => isOpen(side) && reached.Add(side))) pending.Push(next);
        }
        return reached;
    }

    /// <summary>The world position of a point of the grid, whole numbers being the middles of cells.</summary>
    public static Vector2 ToWorld(Vector2 point) =>
        Isometric.CellToWorld(1, 0) * (point.X + 0.5f) + Isometric.CellToWorld(0, 1) * (point.Y + 0.5f);

    public override string ToString() => $"{X},{Y}";
}
