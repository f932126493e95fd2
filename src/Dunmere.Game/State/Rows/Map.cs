namespace Dunmere.State;

/// <summary>A row of the map table.</summary>
public class Map
{
    public const string Home = "main_1";
    public const string DailyGroup = "daily";
    public const string StarGroup = "starlevel";

    public MapType type;
    public string group = "";
    public string mapName = "";
    public string iconName = "";

    /// <summary>The material the map's portal asks for.</summary>
    public string portamMat = "";
    public MapConditionType passType;

    /// <summary>The repair total that completes the map.</summary>
    public int allFill;
    public string assetsLabel = "";
    public string iconHint = "";
    public string unlockCondition = "";
    public bool isReset;

    public bool isDailyMap => group.Contains(DailyGroup);
    public bool isStarMap => !isDailyMap && group.Contains(StarGroup);
    public bool isEventMap => !isDailyMap && !isStarMap && group.StartsWith('e');

    public bool IsPlotMap() => passType == MapConditionType.Plot;

    /// <summary>The number after the first "_" of a map's name, or 0 when there is none.</summary>
    public static int NumberOf(string? mapName) =>
        mapName?.Split('_') is [_, var digits, ..] && int.TryParse(digits, out var number) ? number : 0;

    /// <summary>The chapter of "c4" or "c4_2", or 0 when the name holds none.</summary>
    public static int ChapterOf(string? name) => int.TryParse(name?.Split('_')[0].Replace("c", ""), out var n) ? n : 0;
}
