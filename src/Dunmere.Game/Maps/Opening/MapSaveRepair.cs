/*
 * Filters the unit entries and cleared cells of a save in place, before anything is restored from
 * them, so that one bad cell costs one entry and not the whole save.
 */
namespace Dunmere.Maps;

/// <summary>Drops what a map save places off the map, which no map could ever have written.</summary>
public static class MapSaveRepair
{
    public static void DropCellsOffMap(UserMapFileData save, string file, Func<int, int, bool> isOnMap)
    {
        var dropped = 0;
        foreach (var units in save.unitData?.Values.AsEnumerable() ?? [])
        {
            foreach (var entries in units.Values) dropped += entries.RemoveAll(fields => !IsOnMap(fields, isOnMap));
        }
        dropped += save.cleanupUnitData?.RemoveAll(cell => cell is not [var x, var y, ..] || !isOnMap(x, y)) ?? 0;
        if (dropped > 0) Log.Warning("{File} placed {Count} units or cleared cells off the map, now left out", file, dropped);
    }

    /// <summary>
    /// An entry that is null, has fewer than two fields or has a cell that is not numeric counts as
    /// off the map too.
    /// </summary>
    static bool IsOnMap(List<string?>? fields, Func<int, int, bool> isOnMap) =>
        fields is [var x, var y, ..] && int.TryParse(x, out var column) && int.TryParse(y, out var row) && isOnMap(column, row);
}
