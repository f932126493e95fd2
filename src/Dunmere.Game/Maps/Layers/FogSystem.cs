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

    /// <summary>Lifts the fog from those of the cells that have any.</summary>
    public void CheckRemove(IEnumerable<string> checkList)
    {
        foreach (var (x, y) in checkList.Where(foggedCells.Contains).Select(CellKey.Parse)) Remove(x, y);
    }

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
