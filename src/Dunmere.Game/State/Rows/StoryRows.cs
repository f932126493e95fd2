namespace Dunmere.State;

/// <summary>One line of a story scene.</summary>
public class Plot
{
    public string mapName = "";
    public PlotTriggerType triggerType;
    public string characterPosition = "";
    public string plotName = "";
    public string characterName = "";
    public string localizationKey = "";
    public string picture = "";

    /// <summary>Set on the first line of a scene only.</summary>
    public string? triggerKey;
}

/// <summary>A row of the character table.</summary>
public class Character
{
    public string name = "";
    public string displayName = "";
    public bool isIdle;
    public bool isFriendship;
}

/// <summary>A content package.</summary>
public class DLC
{
    public string label = "";
    public string[] dlcFeatureArray = [];
    public string displayName = "";
    public string picture = "";
    public string mapIcon = "";

    /// <summary>The chapter that needs the package; 0 or less when none does.</summary>
    public int chapter;
    public string character = "";

    public bool IsNeededBy(int chapterID) => chapter > 0 && chapterID >= chapter;

    public List<string> GetTotalDLCNameList(int chapterID) =>
        IsNeededBy(chapterID) ? [label, .. dlcFeatureArray.Where(feature => feature != "")] : [];
}
