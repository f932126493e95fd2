namespace Dunmere.Maps;

/// <summary>The "x,y" text that names a cell in registries, map files and saves.</summary>
public static class CellKey
{
    public static string Of(int x, int y) => $"{x},{y}";

    public static (int x, int y) Parse(string key)
    {
        var parts = key.Split(',');
        if (parts.Length >= 2 && int.TryParse(parts[0], out var x) && int.TryParse(parts[1], out var y)) return (x, y);
        throw new FormatException($"\"{key}\" is not a cell");
    }
}
