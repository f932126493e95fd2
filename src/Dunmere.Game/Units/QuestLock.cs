namespace Dunmere.Units;

/// <summary>Keeps a unit shut until the story has come far enough, and tells the player so.</summary>
public static class QuestLock
{
    const string GenericTip = "tip/complete_the_quest_to_continue";

    /// <param name="condition">Empty, a main quest such as "3_2", or "EventQuest=" and an event quest.</param>
    public static bool Check(string condition)
    {
        if (condition.Length == 0) return true;
        if (condition.Contains("EventQuest")) return CheckEventQuest(condition.Split('=')[1]);
        if (QuestSystem.Instance.CheckIsReachMainQuestCondition(condition)) return true;

        var chapter = condition.Split('_')[0];
        Refuse(chapter == "1" ? GenericTip : Texts.Format("tip/complete_main_quest_to_continue", chapter));
        return false;
    }

    public static bool CheckEventQuest(string quest)
    {
        if (quest.Length == 0 || QuestSystem.Instance.CheckIsEventQuestMatch(quest)) return true;

        Refuse(GenericTip);
        return false;
    }

    static void Refuse(string tip)
    {
        Toast.Show(tip);
        HintSystem.Instance.OnHintQuestZone();
    }
}
