namespace Dunmere.Progression;

/// <summary>Runs the daily and weekly quests.</summary>
public sealed class DailyQuestSystem : Singleton<DailyQuestSystem>
{
    // TODO(daily quests)
    public void Init() { }
    public void Reset() { }
    public void Open() => Toast.ComingSoon();
    public void UnlockSystem() { }
}
