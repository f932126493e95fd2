namespace Dunmere.Frame;

/// <summary>
/// The typed bus: each event carries a record of its own type, mostly from a system to its window. A listener leaves by
/// itself when its owner dies; without an explicit owner that is the node or component whose method it is.
/// </summary>
public static class EventManagerCustom
{
    static readonly EventBus<CustomEventArgs?> Bus = new();

    public static int ListenerCount => Bus.ListenerCount;

    public static void StartListening<T>(string eventName, Action<T> listener, IOwner? owner = null) where T : CustomEventArgs? =>
        Bus.Add(eventName, listener, args => listener((T)args!), owner);

    /// <summary>For events without a payload, and listeners that do not read it.</summary>
    public static void StartListening(string eventName, Action listener, IOwner? owner = null) =>
        Bus.Add(eventName, listener, _ => listener(), owner);

    /// <summary>Removes the last registration of the listener only.</summary>
    public static void StopListening<T>(string eventName, Action<T> listener) where T : CustomEventArgs? =>
        Bus.Find(eventName)?.RemoveLast(listener);

    public static void StopListening(string eventName, Action listener) => Bus.Find(eventName)?.RemoveLast(listener);

    public static void TriggerEvent(string eventName, CustomEventArgs? argument = null) => Bus.Find(eventName)?.Invoke(argument);

    public static void Clear() => Bus.Clear();
}
