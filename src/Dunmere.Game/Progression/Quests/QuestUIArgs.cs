namespace Dunmere.Progression;

/// <summary>The base of the records that the quest system sends to the left bar.</summary>
public class QuestUIArgs : UIBaseArgs;

public sealed class QuestKillUIArgs : QuestUIArgs
{
    public int index;
}

public sealed class QuestRefreshUIArgs : QuestUIArgs
{
    public bool isEventQuest;

    /// <summary>There is no quest because the main story has ended.</summary>
    public bool isStoryTold;

    public List<QuestGoal> goals = [];
}

public sealed class QuestRefreshSlotUIArgs : QuestUIArgs
{
    public int targetNum, finishNum, index;
}

public sealed class QuestInfoUIArgs : QuestUIArgs
{
    public int index;
    public string questID = "", displayName = "";

    /// <summary>Where the quest is done, when that is not the open map.</summary>
    public string place = "";

    /// <summary>What its target takes, when that is more than a click.</summary>
    public string need = "";

    public string[] rewardNameArray = [];
    public int[] rewardNumArray = [];
    public bool isMainQuest;
    public Action? callbackOnFind;
}

/// <summary>The quests of the open map.</summary>
public sealed class QuestPanelUIArgs : QuestUIArgs
{
    public bool isClaimMapBonus;
    public string locationName = "", levelName = "";
    public List<QuestCardData> quests = [];
}

public sealed class SideQuestUIArgs : QuestUIArgs
{
    public List<QuestCardData> listSideQuestData = [];
}

/// <summary>A quest that is claimed by hand. Only side quests have a giver.</summary>
public sealed record QuestCardData(QuestGoal Goal, Chest Chest, bool IsClaimed = false, string Giver = "");
