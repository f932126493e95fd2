namespace Dunmere.Tools;

/// <summary>A map file seen as ground to walk on and units in the way.</summary>
public sealed class MapPlan
{
    public MapPlan(MapFileData file)
    {
        var closed = from tile in file.tileData
                     from cell in tile.Value
                     where cell.Contains('&') || GameData.allTile.GetValueOrDefault(tile.Key) == TileType.Sea
                     select Parse(cell.Split('&')[0]);
        Ground = [.. from x in Enumerable.Range(0, file.width) from y in Enumerable.Range(0, file.height) select new Cell(x, y)];
        Ground.ExceptWith(closed);
        Start = Parse(file.characterData[MapFileData.PlayerName]);
        foreach (var kind in file.unitData?.Keys.ToList() ?? [])
        {
            MapEntry.ReadAll(file.unitData, kind, entry => Units.Add(new PlacedUnit(kind, entry)));
        }
    }

    public HashSet<Cell> Ground { get; }
    public Cell Start { get; }
    public List<PlacedUnit> Units { get; } = [];

    /// <summary>Reads "x,y" or "x_y".</summary>
    public static Cell Parse(string text)
    {
        var (x, y) = CellKey.Parse(text.Replace('_', ','));
        return new Cell(x, y);
    }

    /// <summary>The cells that the player can walk to once the given units are out of the way.</summary>
    public HashSet<Cell> Open(Func<PlacedUnit, bool> isCleared)
    {
        var barred = Units.Where(unit => unit.BarsTheWay && !isCleared(unit)).SelectMany(unit => unit.Cells).ToHashSet();
        return Start.Flood(cell => Ground.Contains(cell) && !barred.Contains(cell));
    }

    /// <summary>The units that the player can tap once the given ones are out of the way.</summary>
    public List<PlacedUnit> InReach(Func<PlacedUnit, bool> isCleared)
    {
        var open = Open(isCleared);
        return Units.FindAll(unit => unit.Cells.Any(cell => cell.Sides.Any(open.Contains)));
    }
}
