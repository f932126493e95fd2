namespace Dunmere.State;

/// <summary>The saved state of one map. What a text of a unit's entry means depends on its position.</summary>
public class UserMapFileData
{
    public string mapName = "";

    /// <summary>Unit kind, then unit name, then one entry per unit.</summary>
    public Dictionary<string, Dictionary<string, List<List<string?>>>>? unitData;

    /// <summary>The cells cleared so far, each as [x, y].</summary>
    public List<int[]>? cleanupUnitData;
    public bool isClaimMapQuestBonus;
    public Dictionary<string, string>? characterData;
    public Dictionary<string, string>? animalData;
    public Dictionary<string, UserMapQuest>? questData;
    public string? dateTimeString;
    public long timestamp;
    public Dictionary<string, List<string>>? npcData;
    public bool isEvent;
    public int eventQuestID;
    public int eventQuestDoneNum;
    public bool isStarLevel;
}

/// <summary>Progress in one quest of a map.</summary>
public record UserMapQuest
{
    public int id;
    public int num;
    public bool isDone;
}
