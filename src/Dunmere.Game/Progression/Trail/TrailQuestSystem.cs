namespace Dunmere.Progression;

/// <summary>Runs the trail quest.</summary>
public sealed class TrailQuestSystem : Singleton<TrailQuestSystem>
{
    // TODO(trail quest)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
    public void UnlockSystem() { }
}
