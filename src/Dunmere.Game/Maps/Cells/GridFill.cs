namespace Dunmere.Maps;

/// <summary>
/// The two ways of unlocking the cells connected to a start. Both return the cells they unlocked, in an order that matters:
/// the first one with a story mark starts its plot.
/// </summary>
public static class GridFill
{
    public static readonly IReadOnlyList<(int x, int y)> Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>Spreads over locked cells only, nearest first.</summary>
    public static List<GridObject> Outwards(Grid<GridObject> grid, int x, int y)
    {
        var unlocked = new List<GridObject>();
        Unlock(x, y);
        for (var i = 0; i < unlocked.Count; i++)
        {
            foreach (var step in Steps) Unlock(unlocked[i].x + step.x, unlocked[i].y + step.y);
        }
        return unlocked;

        void Unlock(int column, int row)
        {
            if (grid.GetGridObject(column, row) is not { isAvailable: true, isUnlock: false } cell) return;
            cell.isUnlock = true;
            unlocked.Add(cell);
        }
    }

    /// <summary>Crosses unlocked cells too, so it finds every new gap. Depth first; a cell follows those behind it.</summary>
    public static List<GridObject> Throughout(Grid<GridObject> grid, int x, int y)
    {
        var unlocked = new List<GridObject>();
        var visited = new HashSet<GridObject>();
        var trail = new Stack<(GridObject cell, int nextStep)>();
        Enter(x, y);
        while (trail.TryPop(out var top))
        {
            var (cell, step) = top;
            if (step < Steps.Count)
            {
                trail.Push((cell, step + 1));
                Enter(cell.x + Steps[step].x, cell.y + Steps[step].y);
            }
            else if (!cell.isUnlock)
            {
                cell.isUnlock = true;
                unlocked.Add(cell);
            }
        }
        return unlocked;

        void Enter(int column, int row)
        {
            if (grid.GetGridObject(column, row) is { isAvailable: true } cell && visited.Add(cell)) trail.Push((cell, 0));
        }
    }
}
