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
    public string[] targetArray = [], actionArray = [];
    public int[] finishNumArray = [], targetNumArray = [];
    public bool[] isMainQuestArray = [];
}

public sealed class QuestRefreshSlotUIArgs : QuestUIArgs
{
    public int targetNum, finishNum, index;
}

public sealed class QuestInfoUIArgs : QuestUIArgs
{
    public int index;
    public string questID = "", displayName = "";
    public string[] rewardNameArray = [];
    public int[] rewardNumArray = [];
    public bool isMainQuest;
    public Action? callbackOnFind;
}
