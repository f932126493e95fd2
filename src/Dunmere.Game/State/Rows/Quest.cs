namespace Dunmere.State;

/// <summary>A main or map quest, with the player's progress in it.</summary>
public class Quest
{
    public string group = "";
    public string displayName = "";
    public string type = "";
    public int questID;
    public ActionType aciontType;
    public string target = "";
    public int targetNum;

    /// <summary>The map on which the quest is done.</summary>
    public string location = "";
    public string reward = "";
    public string plotID = "";

    /// <summary>The story trigger sent along when the quest completes.</summary>
    public string trigger = "";
    public string triggerWhenCreated = "";
    public string unlockMap = "";
    public string unlockCharacter = "";
    public string targetXY = "";
    public bool isClearMap;
    public int finishNum;
    public bool isComplete;

    public bool IsMeetTarget => finishNum >= targetNum;
    public string QuestChain => $"{type}-{group}";
    public string QuestName => group == "" ? "" : $"{group}_{questID}";
    public bool IsMainQuest => type == "Main";
    public bool IsEventQuest => group.StartsWith('e');

    /// <remarks>No action is announced as <see cref="ActionType.None"/>, so a quest that asks for none never completes.</remarks>
    public bool CheckAction(ActionType actionType, string? target) =>
        actionType != ActionType.None && actionType == aciontType && target == this.target;

    public void OnProgress(int num) => finishNum += num;
}
