namespace Dunmere.State;

/// <summary>The names of the player's files, relative to the folder "user".</summary>
public static class SaveFiles
{
    public const string Folder = "user";
    public const string Root = "userdata.json";
    public const string Identity = "userinfo.json";
    public const string Rooms = "room/roomdata.json";
    public const string Event = "event/userevent.json";
    public const string Season = "season/userseason.json";
    public const string RawSeason = "season/rawseason.json";

    /// <summary>A save of every chapter is a few megabytes; a larger file is none of ours, and is not read.</summary>
    public const long MostBytes = 32 << 20;

    /// <summary>Whichever star level is played, it is saved under this name.</summary>
    public const string StarMapName = "map_star";

    public static string Arcade(string name) => $"arcade/{Checked(name)}.json";

    /// <summary>Whether a name is that of a map's save, in either folder.</summary>
    public static bool IsMapFile(string name) => name.StartsWith("map/") || name.StartsWith("event/e_level_");

    public static string MapFile(string fileName, bool isEvent) => $"{(isEvent ? "event" : "map")}/{Checked(fileName)}.json";

    /// <summary>The maps of all events share one set of files, by level number.</summary>
    public static string EventLevel(string mapName) => "e_level_" + Checked(mapName).Split('_').ElementAtOrDefault(1);

    public static string OfMap(string mapName, bool isEvent) => MapFile(isEvent ? EventLevel(mapName) : mapName, isEvent);

    public static string OfMap(UserMapFileData map) =>
        map.isStarLevel ? MapFile(StarMapName, map.isEvent) : OfMap(map.mapName, map.isEvent);

    /// <summary>Names can come from a server, so they must not be able to leave the folder.</summary>
    public static string Checked(string? name) =>
        !string.IsNullOrEmpty(name) && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_')
            ? name
            : throw new FormatException($"'{name}' is not safe as a file name.");
}
