namespace Dunmere.Online;

/// <summary>The running mini events, each of which gets an entrance in the left bar.</summary>
public sealed class EventMiniUiArgs : UIBaseArgs
{
    public List<EventMini> listMiniEvent = [];
}

/// <summary>A mini event as the backend announces it. Only its name is used.</summary>
public sealed class EventMini
{
    public long ID;
    public string name = "";
    public string dlc = "";
    public long start;
    public long end;
}
