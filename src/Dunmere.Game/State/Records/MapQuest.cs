namespace Dunmere.State;

/// <summary>A quest of a map file.</summary>
public class MapQuest
{
    public int id;
    public string gorup = "";
    public bool isActive;

    /// <summary>The name of an <see cref="ActionType"/>.</summary>
    public string action = "";
    public string target = "";
    public int num;
    public string reward = "";
}

/// <summary>A quest of an event map's file.</summary>
public class EventQuest
{
    public int id;
    public string group = "";
    public string action = "";
    public string target = "";
    public int num;
    public string xy = "";
    public string plot = "";
}
