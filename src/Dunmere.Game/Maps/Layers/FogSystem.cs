namespace Dunmere.Maps;

/// <summary>The fog over cells that the player has not reached. It is never saved: each opening works it out again.</summary>
public sealed class FogSystem
{
    readonly HashSet<string> foggedCells = [];
    readonly FogView fogView;

    public FogSystem(Node parent)
    {
        fogView = MapLayer.View<FogView>(parent, "Fog");
        fogView.Init();
    }

    public IReadOnlySet<string> FoggedCells => foggedCells;

    public void Create(int x, int y, string targetName, string group)
    {
        if (!foggedCells.Add(CellKey.Of(x, y))) throw new FormatException($"the cell {x},{y} is fogged twice");
        fogView.Create(x, y, targetName, group);
    }

    /// <summary>Lifts the fog from those of the cells that have any, and the clouds that overhang them.</summary>
    public void CheckRemove(IEnumerable<string> checkList)
    {
        var cells = checkList.Select(CellKey.Parse).ToList();
        fogView.RollBack(cells);
        foreach (var (x, y) in cells) Remove(x, y);
    }

    /// <summary>Hides the clouds that overhang the land which is already reached when the map opens.</summary>
    public void KeepClearOf(IEnumerable<GridObject> reached) =>
        fogView.KeepClearOf([.. reached.Select(cell => (cell.x, cell.y))]);

    public void Remove(int x, int y)
    {
        if (foggedCells.Remove(CellKey.Of(x, y))) fogView.Remove(x, y);
    }

    public void Clear()
    {
        foggedCells.Clear();
        fogView.Clear();
    }
}
