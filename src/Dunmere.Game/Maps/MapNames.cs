namespace Dunmere.Maps;

/// <summary>A map is named after its group and its number in it: "c3_4" is the fourth map of the third chapter.</summary>
public static class MapNames
{
    /// <summary>Whichever daily map is drawn, it runs and is saved under this name.</summary>
    public const string Daily = "map_daily";

    const string StarSave = "map_star";
    const string EventSaveGroup = "e_level";

    public static string Of(string group, int number) => $"{group}_{number}";

    public static string Group(string mapName) => mapName.Split('_')[0];

    public static string Chapter(int chapterID) => $"c{chapterID}";

    /// <summary>The name of the player's save of a map. Event maps are named by the server, so the name is checked.</summary>
    public static string SaveFile(Map map) => map switch
    {
        _ when !IsPlain(map.mapName) => throw new FormatException($"\"{map.mapName}\" is not safe as a file name"),
        { isEventMap: true } => Of(EventSaveGroup, Map.NumberOf(map.mapName)),
        { isStarMap: true } => StarSave,
        { isDailyMap: true } => Daily,
        _ => map.mapName,
    };

    static bool IsPlain(string name) => name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');
}
