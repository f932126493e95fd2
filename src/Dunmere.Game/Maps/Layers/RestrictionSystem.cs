namespace Dunmere.Maps;

/// <summary>Marked areas where nothing can be built, although creatures cross them and a fill passes through.</summary>
public sealed class RestrictionSystem
{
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
        view.Create(x, y, targetName, size);
    }

    public void Clear() => view.Clear();
}
