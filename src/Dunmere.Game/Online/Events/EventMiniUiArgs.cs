namespace Dunmere.Online;

/// <summary>The running mini events, each of which gets an entrance in the left bar.</summary>
public sealed class EventMiniUiArgs : UIBaseArgs
{
    public List<MiniEvent> listMiniEvent = [];
}

// TODO(events)
public sealed class MiniEvent
{
    public string name = "";
}
