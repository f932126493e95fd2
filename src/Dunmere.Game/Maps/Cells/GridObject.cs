namespace Dunmere.Maps;

/// <summary>One cell of the open map.</summary>
public sealed class GridObject(int x, int y)
{
    public readonly int x = x;
    public readonly int y = y;
    public string gridName = "";
    public TileType type;

    /// <summary>Units may stand here, and a fill passes through.</summary>
    public bool isAvailable;

    /// <summary>A unit's footprint covers the cell.</summary>
    public bool isOccupied;

    /// <summary>The player has reached the cell.</summary>
    public bool isUnlock;

    public bool IsFree => isAvailable && !isOccupied && isUnlock;

    /// <summary>One ground picture covers two by two cells, and belongs to the one with an even column and row.</summary>
    public bool IsDrawingAnchor => x % 2 == 0 && y % 2 == 0;

    public void Refresh(string tileName, TileType tileType)
    {
        gridName = tileName;
        type = tileType;
        isAvailable = tileType != TileType.Sea;
    }
}
