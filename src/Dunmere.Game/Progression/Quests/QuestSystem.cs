namespace Dunmere.Progression;

/// <summary>Runs the main, map and side quests.</summary>
public sealed class QuestSystem : Singleton<QuestSystem>
{
    // TODO(quests)
    public void Init() { }
    public void TriggerFirstQuest() { }
    public Dictionary<string, UserMapQuest> userMapQuestDict = [];
    public bool isClaimMapQuestBonus;
    public int currentEventQuestID;
    public int userEventQustDoneNum;
    public bool CheckIsEventQuestMatch(string eventQuestName) => false;
    public bool CheckIsReachMainQuestCondition(string questName) => false;
    public List<Quest> rawMapQuestList = [];
    public List<Quest> rawEventQuestList = [];
    public void ResetEventQuest() { }
    public void JumpToQuest(int chapter, int questID) { }
    public void OnMainQuestHint(bool isFocus) { }
    public void OnMapQuest() => Toast.ComingSoon();
    public void OnSideQuest() => Toast.ComingSoon();
}
