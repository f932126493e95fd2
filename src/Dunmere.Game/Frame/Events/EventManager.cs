namespace Dunmere.Frame;

/// <summary>
/// The untyped bus: named events that all carry an <see cref="EventArgs"/>. A listener leaves by itself when its owner
/// dies; without an explicit owner that is the node or component whose method it is.
/// </summary>
public static class EventManager
{
    static readonly EventBus<EventArgs> Bus = new();

    public static int ListenerCount => Bus.ListenerCount;

    public static void StartListening(string eventName, Action<EventArgs> listener, IOwner? owner = null) =>
        Bus.Add(eventName, listener, listener, owner);

    public static void StartListening(string eventName, Action listener, IOwner? owner = null) =>
        Bus.Add(eventName, listener, _ => listener(), owner);

    /// <summary>Removes every registration of the listener.</summary>
    public static void StopListening(string eventName, Action<EventArgs> listener) => Bus.Find(eventName)?.RemoveAll(listener);

    public static void StopListening(string eventName, Action listener) => Bus.Find(eventName)?.RemoveAll(listener);

    /// <summary>Calls the listeners in the order they joined. Without arguments they get an empty record.</summary>
    public static void TriggerEvent(string eventName, EventArgs? args = null) => Bus.Find(eventName)?.Invoke(args ?? new());

    public static void Clear() => Bus.Clear();
}
