/*
 * Searches breadth first from the cells a target covers, through locked ground and units out of
 * reach, until it meets a unit that passes the accessibility check. StandingOn maps cells to units
 * afresh for each search, and Cells turns footprints into map cells for both the start and that
 * map.
 */
namespace Dunmere.Views;

/// <summary>Finds what stands between the player and a unit that cannot be reached yet.</summary>
static class HintBlocker
{
    static readonly (int dx, int dy)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The nearest unit on the way to <paramref name="target"/> that the player can clear now, if any.</summary>
    public static UnitObject? Of(UnitObject target)
    {
        var grid = Controller.gridSystem.Grid;
        var standing = StandingOn();
        var queue = new Queue<(int x, int y)>(Cells(target));
        var seen = queue.ToHashSet();
        while (queue.TryDequeue(out var cell))
        {
            foreach (var (dx, dy) in Sides)
            {
                var next = (cell.x + dx, cell.y + dy);
                // A cell is marked when first met, so it is queued at most once and the search
                // ends.
                if (!seen.Add(next)) continue;

                if (standing.TryGetValue(next, out var unit) && unit != target)
                {
                    // These neither count as an answer nor let the search through, so it has to go
                    // round them.
                    if (unit is BlockObject or DecorObject) continue;
                    if (unit.CheckAccessibilityNoTips()) return unit;
                    queue.Enqueue(next);
                }
                else if (grid.GetGridObject(next.Item1, next.Item2) is { isAvailable: true, isUnlock: false })
                {
                    // Only locked ground carries the search on; unlocked cells without a unit end
                    // that branch.
                    queue.Enqueue(next);
                }
            }
        }
        return null;
    }

    static IEnumerable<(int x, int y)> Cells(UnitObject unit) =>
        Footprint.Of(unit.unit.size, unit.facing).Select(offset => (unit.x + offset.x, unit.y + offset.y));

    static Dictionary<(int, int), UnitObject> StandingOn()
    {
        var standing = new Dictionary<(int, int), UnitObject>();
        foreach (var unit in Controller.unitSystem.unitDict.Values)
            foreach (var cell in Cells(unit)) standing.TryAdd(cell, unit);
        return standing;
    }
}
