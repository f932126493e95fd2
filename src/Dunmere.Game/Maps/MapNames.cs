namespace Dunmere.Maps;

/// <summary>A map is named after its group and its number in it: "c3_4" is the fourth map of the third chapter.</summary>
public static class MapNames
{
    public const string Home = "main_1";

    /// <summary>Whichever daily map is drawn, it runs and is saved under this name.</summary>
    public const string Daily = "map_daily";

    const string StarSave = "map_star";
    const string EventSavePrefix = "e_level_";

    public static string Of(string group, int number) => $"{group}_{number}";

    public static string Group(string mapName) => mapName.Split('_')[0];

    /// <summary>Counted from 1; 0 for a name without a number.</summary>
    public static int Number(string mapName) => mapName.Split('_') is [_, var text] && int.TryParse(text, out var number) ? number : 0;

    public static string Chapter(int chapterID) => $"c{chapterID}";

    /// <summary>The chapter number of a group or a map; 0 outside the chapters.</summary>
    public static int ChapterID(string name) => Group(name) is ['c', .. var digits] && int.TryParse(digits, out var id) ? id : 0;

    public static bool IsEvent(string mapName) => mapName.StartsWith('e');

    /// <summary>The name of the player's save of a map. Event maps are named by the server, so the name is checked.</summary>
    public static string SaveFile(Map map)
    {
        var name = map switch
        {
            { isEventMap: true } => EventSavePrefix + (string.IsNullOrEmpty(map.mapID) ? $"{Number(map.mapName)}" : map.mapID),
            { isStarMap: true } => StarSave,
            { isDailyMap: true } => Daily,
            _ => map.mapName,
        };
        return IsPlain(name) && IsPlain(map.mapName) ? name : throw new FormatException($"\"{name}\" is not safe as a file name");
    }

    static bool IsPlain(string name) => name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');
}
