namespace Dunmere.Decoration;

/// <summary>
/// Where the game itself sets down something new at home: the nearest free ground of its size that is in view, and
/// if it can, one that leaves a cell between it and everything else, so that no picture stands in another.
/// </summary>
public static class PlacingRoom
{
    /// <summary>How many cells from the wanted spot the search goes.</summary>
    const int Reach = 14;

    static readonly (int x, int y)[] Neighbourhood = [.. from x in Enumerable.Range(-1, 3) from y in Enumerable.Range(-1, 3) select (x, y)];

    public static (int x, int y) Find(int x, int y, int size)
    {
        var cells = Controller.gridSystem;
        var taken = TakenCells();
        var free = Around(x, y).Where(spot => cells.CheckAvailbility(spot.x, spot.y, size, Facing.None) && IsInView(spot)).ToList();
        if (free.FindIndex(spot => IsClear(spot, size, taken)) is >= 0 and var clear) return free[clear];
        return free.Count > 0 ? free[0] : (x, y);
    }

    /// <summary>The spots ring by ring outwards, the wanted one first.</summary>
    static IEnumerable<(int x, int y)> Around(int x, int y)
    {
        yield return (x, y);
        for (var ring = 1; ring <= Reach; ring++)
        {
            for (var across = -ring; across <= ring; across++)
            {
                for (var along = -ring; along <= ring; along++)
                {
                    if (Math.Max(Math.Abs(across), Math.Abs(along)) == ring) yield return (x + across, y + along);
                }
            }
        }
    }

    static bool IsInView((int x, int y) spot)
    {
        var place = MapSpace.Cell(spot.x, spot.y);
        return Stage.Camera.View.Contains(place.X, place.Y);
    }

    /// <summary>The footprint and the ring of cells around it hold no other unit.</summary>
    static bool IsClear((int x, int y) spot, int size, HashSet<(int x, int y)> taken) =>
        Footprint.Of(size, Facing.None).All(cell =>
            Neighbourhood.All(near => !taken.Contains((spot.x + cell.x + near.x, spot.y + cell.y + near.y))));

    static HashSet<(int x, int y)> TakenCells() =>
    [
        .. from unit in Controller.unitSystem.unitDict.Values
           where unit is not CreatureObject
           from cell in Footprint.Of(unit.unit.size, unit.facing)
           select (unit.x + cell.x, unit.y + cell.y),
    ];
}
