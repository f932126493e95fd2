namespace Dunmere.Maps;

/// <summary>The cells of the open map: their ground, what stands on them, and which of them the player has reached.</summary>
public sealed class GridSystem
{
    readonly GridView gridView;
    Pathfinding pathfinding;

    public GridSystem(int width, int height, Node parent)
    {
        Grid = NewGrid(width, height);
        pathfinding = new Pathfinding(width, height);
        gridView = MapLayer.View<GridView>(parent, "Tile");
        gridView.Init(width, height);
    }

    public Grid<GridObject> Grid { get; private set; }

    /// <summary>Covers the whole grid with walkable ground of one tile.</summary>
    public void InitGrid(string gridName)
    {
        foreach (var cell in Grid.GridArray)
        {
            cell.Refresh(gridName, TileType.Ground);
            if (cell.IsDrawingAnchor) gridView.CreateGridGameObject(cell.x, cell.y, gridName);
        }
    }

    public void RefreshGrid(int x, int y, string gridName, TileType type)
    {
        if (Grid.GetGridObject(x, y) is not { } cell) return;

        cell.Refresh(gridName, type);
        SetWalkable(cell, cell.isAvailable);
        if (!cell.IsDrawingAnchor) return;

        if (type == TileType.Sea) gridView.ReleaseGridView(x, y);
        else gridView.RefreshSprite(x, y, gridName);
    }

    public IReadOnlyList<(int x, int y)> GetGridXYList(int size, Facing facing) => Footprint.Of(size, facing);

    public void SetGridAvailable(int x, int y, bool isAvailable, int size, Facing facing)
    {
        foreach (var cell in Covered(x, y, size, facing))
        {
            cell.isAvailable = isAvailable;
            SetWalkable(cell, isAvailable);
        }
    }

    /// <summary>Also makes the cells available, so that a fill passes under buildings that creatures walk around.</summary>
    public void SetGridOccupied(int x, int y, bool isOccupied, int size, Facing facing)
    {
        foreach (var cell in Covered(x, y, size, facing))
        {
            (cell.isOccupied, cell.isAvailable) = (isOccupied, true);
            SetWalkable(cell, !isOccupied);
        }
    }

    public void SetGridOccupiedAndAvailable(int x, int y, bool isOccupied, bool isAvailable, int size, Facing facing)
    {
        SetGridAvailable(x, y, isAvailable, size, facing);
        foreach (var cell in Covered(x, y, size, facing)) cell.isOccupied = isOccupied;
    }

    /// <summary>Whether every cell at these offsets is free to be built on.</summary>
    public bool CheckGrid(int x, int y, IEnumerable<(int x, int y)> offsets) =>
        offsets.All(offset => Grid.GetGridObject(x + offset.x, y + offset.y) is { IsFree: true });

    public bool CheckAvailbility(int x, int y, int size, Facing facing) => CheckGrid(x, y, Footprint.Of(size, facing));

    /// <summary>Whether another unit's footprint already covers a cell of this one.</summary>
    public bool IsAnyOccupied(int x, int y, int size, Facing facing) => Covered(x, y, size, facing).Any(cell => cell.isOccupied);

    /// <summary>Whether the footprint touches a cell that the player has reached.</summary>
    public bool CheckAccessibility(int x, int y, int size, Facing facing) =>
        Covered(x, y, size, facing).Any(cell => GridFill.Steps.Any(step => CheckUnlock(cell.x + step.x, cell.y + step.y)));

    public bool CheckUnlock(int x, int y) => Grid.GetGridObject(x, y) is { isUnlock: true };

    public bool CheackPathfindAvailable(int x, int y) => pathfinding.GetNode(x, y) is { isAvailable: true };

    /// <summary>Any free cell within the radius; with <paramref name="oneself"/>, the centre is preferred.</summary>
    public GridObject? GetRandomAvailableGrid(int x, int y, int radius, bool oneself)
    {
        if (oneself && Grid.GetGridObject(x, y) is { IsFree: true } centre) return centre;

        var free = FreeAround(x, y, radius).ToList();
        return free.Count == 0 ? null : Dice.Pick(free);
    }

    public GridObject? GetAdjacentAvailableGrid(int x, int y, int occupiedSize, Facing facing) =>
        AdjacentAvailableGrids(x, y, occupiedSize, facing).FirstOrDefault();

    /// <summary>The free cells around a unit's footprint, nearest to its anchor first.</summary>
    public IEnumerable<GridObject> AdjacentAvailableGrids(int x, int y, int occupiedSize, Facing facing) =>
        Footprint.Of(occupiedSize, facing).SelectMany(offset => FreeAround(x + offset.x, y + offset.y, 1));

    public List<PathNode>? FindPath(int startX, int startY, int endX, int endY, bool isEnter) =>
        pathfinding.FindPath(startX, startY, endX, endY, isEnter);

    public bool FindPath(int startX, int startY, int endX, int endY, List<PathNode> path) =>
        pathfinding.FindPath(startX, startY, endX, endY, true, path);

    public List<PathNode> AllowMoveNode(int startX, int startY, int size) => pathfinding.AllowMoveNode(startX, startY, size);

    public void AllowMoveNode(int startX, int startY, int size, List<PathNode> area) =>
        pathfinding.AllowMoveNode(startX, startY, size, area);

    /// <summary>Unlocks the land behind a cell that has just been cleared. While the map opens, nothing reacts to it.</summary>
    public void FloodFill(int x, int y, bool isInitMap)
    {
        var unlocked = GridFill.Outwards(Grid, x, y);
        if (isInitMap) return;

        Reveal(unlocked);
        VFXManager.Instance.Flood();
    }

    /// <summary>Unlocks all land connected to a cell, for when many units went at once.</summary>
    public void OldFioodFill(int x, int y) => Reveal(GridFill.Throughout(Grid, x, y));

    public void Clear()
    {
        gridView.Clear();
        Grid = NewGrid(0, 0);
        pathfinding = new Pathfinding(0, 0);
    }

    static Grid<GridObject> NewGrid(int width, int height) => new(width, height, (_, x, y) => new GridObject(x, y));

    static void Reveal(List<GridObject> cells)
    {
        var keys = cells.ConvertAll(cell => CellKey.Of(cell.x, cell.y));
        Controller.fogSystem.CheckRemove(keys);
        UnitManager.Instance.FindUnitObj(keys);
        PlotSystem.Instance.CheckMark(keys);
    }

    void SetWalkable(GridObject cell, bool isWalkable) => pathfinding.GetNode(cell.x, cell.y)!.isAvailable = isWalkable;

    IEnumerable<GridObject> Covered(int x, int y, int size, Facing facing) =>
        Footprint.Of(size, facing).Select(offset => Grid.GetGridObject(x + offset.x, y + offset.y)).OfType<GridObject>();

    IEnumerable<GridObject> FreeAround(int x, int y, int radius)
    {
        for (var column = x - radius; column <= x + radius; column++)
        {
            for (var row = y - radius; row <= y + radius; row++)
            {
                if (Grid.GetGridObject(column, row) is { IsFree: true } cell) yield return cell;
            }
        }
    }
}
