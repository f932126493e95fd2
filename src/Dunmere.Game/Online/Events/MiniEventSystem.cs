namespace Dunmere.Online;

/// <summary>Runs the mini events.</summary>
public sealed class MiniEventSystem : Singleton<MiniEventSystem>
{
    // TODO(events)
    public void Init() { }
    public void OnMiniEvent(string name) => Toast.ComingSoon();
    public void OnGetOnGoingMiniEvent() { }
}
