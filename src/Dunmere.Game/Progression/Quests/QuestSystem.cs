namespace Dunmere.Progression;

/// <summary>Runs the main, map and side quests.</summary>
public sealed class QuestSystem : Singleton<QuestSystem>
{
    // TODO(quests)
    public void Init() { }
    public void TriggerFirstQuest() { }
}
