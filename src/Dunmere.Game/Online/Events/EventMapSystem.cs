namespace Dunmere.Online;

/// <summary>Runs the live event and its maps.</summary>
public sealed class EventMapSystem : Singleton<EventMapSystem>
{
    // TODO(events)
    public void Init() { }
    public bool isContentAssetsReady;
    public EventFileData? rawEventData;
    public UserEventFileData? userEventFileData;
    public void Open() { }
    public void CompleteLevel() { }
    public bool isEventActive;
    public int secRemain;
    public void OnOpenEventMap(int index) => Toast.ComingSoon();
    public void OnOpenScoreboard() => Toast.ComingSoon();
}
