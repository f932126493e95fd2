namespace Dunmere.Maps;

/// <summary>A map is named after its group and its number in it: "c3_4" is the fourth map of the third chapter.</summary>
public static class MapNames
{
    /// <summary>Whichever daily map is drawn, it runs and is saved under this name.</summary>
    public const string Daily = "map_daily";

    public static string Of(string group, int number) => $"{group}_{number}";

    public static string Group(string mapName) => mapName.Split('_')[0];

    public static string Chapter(int chapterID) => $"c{chapterID}";
}
