namespace Dunmere.Decoration;

/// <summary>A place for furniture in a room, and the step it shows before anything is bought.</summary>
public readonly record struct RoomSpot(string Name, int X, int Y, int Step);

/// <summary>Reads a room's layout file.</summary>
public static class RoomLayout
{
    /// <summary>The spots from back to front.</summary>
    public static List<RoomSpot> Parse(string json) =>
        [.. SaveJson.Parse<RoomFileData>(json).decorData.Select(decor => Spot(decor.Key, decor.Value))];

    static RoomSpot Spot(string name, List<string>? values) => values is [var x, var y, var step]
        ? new RoomSpot(name, int.Parse(x), int.Parse(y), int.Parse(step))
        : throw new FormatException($"'{name}' needs exactly three numbers: x, y and step");
}
