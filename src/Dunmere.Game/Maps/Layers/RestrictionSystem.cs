namespace Dunmere.Maps;

/// <summary>Marked areas where nothing can be built, although creatures cross them and a fill passes through.</summary>
public sealed class RestrictionSystem
{
    readonly Dictionary<string, int> sizeByAnchor = [];
    readonly RestrictionView view;

    public RestrictionSystem(Node parent)
    {
        view = MapLayer.View<RestrictionView>(parent, "Restriction");
        view.Init();
    }

    /// <summary>Leaves the area out unless all of it is free and reached.</summary>
    public void Create(int x, int y, string targetName, int size)
    {
        var grid = Controller.gridSystem;
        if (!grid.CheckAvailbility(x, y, size, Facing.None)) return;

        grid.SetGridOccupiedAndAvailable(x, y, isOccupied: true, isAvailable: true, size, Facing.None);
        sizeByAnchor[CellKey.Of(x, y)] = size;
        view.Create(x, y, targetName, size);
    }

    /// <summary>Frees the area anchored at this cell until the map is next opened.</summary>
    public void Remove(int x, int y)
    {
        var anchor = CellKey.Of(x, y);
        if (!sizeByAnchor.Remove(anchor, out var size)) return;

        Controller.gridSystem.SetGridOccupied(x, y, isOccupied: false, size, Facing.None);
        view.Remove(anchor);
    }

    public void Clear()
    {
        sizeByAnchor.Clear();
        view.Clear();
    }
}
