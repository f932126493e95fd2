using Newtonsoft.Json;

namespace Dunmere.Minigames;

/// <summary>A tile-match level file: layers of cells from the bottom up, and the heights of the side stacks.</summary>
public sealed class LevelFileData
{
    public const int MostKinds = 24;

    public int maxLayer;

    /// <summary>All tiles to be cleared, with those of the stacks and those that makers will produce.</summary>
    public int tileTotalNumber;
    public List<GridData> griddata = [];
    public List<int> stackdata = [];
    public int tileTypeNumber;
    public int specialTileGroupNumber;
    public LevelDifficulty difficulty;

    public static LevelFileData Parse(string json) =>
        JsonConvert.DeserializeObject<LevelFileData>(json) ?? throw new JsonException("The level file is empty");

    /// <summary>The cells that hold something at the start, in the order of dealing.</summary>
    public IEnumerable<(TileCell Cell, TileFunction Function)> Cells()
    {
        foreach (var (stack, height) in stackdata.Index())
            for (var y = 0; y < height; y++)
                yield return (new TileCell(TileCell.StackLayer, stack, y), TileFunction.Plain);

        foreach (var (layer, grid) in griddata.Take(maxLayer).Index())
            for (var x = 0; x < grid.width; x++)
                for (var y = 0; y < grid.height; y++)
                    if (grid.gridinfo[x, y] != TileFunction.None) yield return (new TileCell(layer, x, y), grid.gridinfo[x, y]);
    }

    public int CountTiles() => Cells().Sum(cell => cell.Function == TileFunction.Maker ? MatchTile.TilesPerMaker : 1);

    /// <summary>The kinds of all tiles before shuffling: triples of each kind in turn.</summary>
    public int[] SortedPool() =>
        [.. Enumerable.Range(0, tileTotalNumber).Select(i => i / TileBoard.MatchSize % tileTypeNumber + 1)];

    /// <summary>Where a cell of a layer lies, in cells from the lower left one of a full layer.</summary>
    public Vector2 PointOf(TileCell cell) =>
        new(cell.X + griddata[cell.Layer].ShiftX / 2f, cell.Y + griddata[cell.Layer].ShiftY / 2f);

    /// <summary>
    /// The cells that overlap this one a step further up (1) or down (-1). They may be empty or outside the layer.
    /// </summary>
    public IEnumerable<TileCell> Overlapping(TileCell cell, int step)
    {
        var layer = cell.Layer + step;
        if (cell.IsStack) yield return cell with { Y = cell.Y + step };
        if (cell.IsStack || layer < 0 || layer >= maxLayer) yield break;

        var (own, other) = (griddata[cell.Layer], griddata[layer]);
        var (dx, dy) = (own.ShiftX - other.ShiftX, own.ShiftY - other.ShiftY);
        if (dx == 0 && dy == 0) yield break;

        for (var x = Math.Min(dx, 0); x <= Math.Max(dx, 0); x++)
            for (var y = Math.Min(dy, 0); y <= Math.Max(dy, 0); y++)
                yield return new TileCell(layer, cell.X + x, cell.Y + y);
    }

    /// <summary>Why the level cannot be played; nothing for a sound one.</summary>
    public IEnumerable<string> Faults()
    {
        if (maxLayer > griddata.Count || griddata.Any(grid => !grid.HasKnownShape))
        {
            yield return "it needs maxLayer layers, each of 7 or 8 by 7 or 8 cells";
            yield break;
        }

        if (tileTypeNumber is < 1 or > MostKinds) yield return $"it needs 1 to {MostKinds} kinds of tile";
        if (tileTotalNumber != CountTiles()) yield return $"it holds {CountTiles()} tiles, not {tileTotalNumber}";
        if (tileTotalNumber <= 0 || tileTotalNumber % TileBoard.MatchSize != 0)
            yield return $"{tileTotalNumber} tiles are not triples";
    }
}

/// <summary>One layer. A side of seven cells lies half a cell further in than one of eight.</summary>
public sealed class GridData
{
    public const int FullSide = 8;

    public int width;
    public int height;

    /// <summary>Indexed [x, y], with y = 0 as the bottom row.</summary>
    public TileFunction[,] gridinfo = new TileFunction[0, 0];

    internal int ShiftX => FullSide - width;

    internal int ShiftY => FullSide - height;

    internal bool HasKnownShape =>
        ShiftX is 0 or 1 && ShiftY is 0 or 1 && gridinfo.GetLength(0) == width && gridinfo.GetLength(1) == height;
}

public enum LevelDifficulty { Normal, Hard, SuperHard }
