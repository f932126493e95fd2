namespace Dunmere.Views;

/// <summary>Where the cells and footprints of the open map lie in the world.</summary>
public static class MapSpace
{
    /// <summary>The left corner of a cell's diamond.</summary>
    public static Vector2 Cell(int x, int y) => Controller.gridSystem.Grid.GetWorldPosition(x, y);

    /// <summary>Where a unit anchored on a cell stands: about the middle of its footprint.</summary>
    public static Vector2 Stand(int x, int y, int size = 1, Facing facing = Facing.None) =>
        Cell(x, y) + new Vector2(Utility.GetUnitOffset(size, facing), Utility.GetUnitOffertY(size, facing));
}
