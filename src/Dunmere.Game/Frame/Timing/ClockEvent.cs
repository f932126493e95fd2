namespace Dunmere.Frame;

/// <summary>The one-second tick on which every countdown runs. A subscriber leaves by itself when its owner dies.</summary>
public static class ClockEvent
{
    static readonly ListenerList<ValueTuple> Subscribers = new();

    public static int SubscriberCount => Subscribers.Count;

    /// <summary>Removes every subscriber.</summary>
    public static void Init() => Subscribers.Clear();

    /// <summary>Subscribes the action, unless it is subscribed already.</summary>
    public static void AddEvent(Action action, IOwner? owner = null)
    {
        if (!Subscribers.Contains(action)) Subscribers.Add(action, _ => Tick(action), owner);
    }

    public static void SudEvent(Action action) => Subscribers.RemoveAll(action);

    public static void TriggerEvent() => Subscribers.Invoke(default);

    static void Tick(Action subscriber)
    {
        try
        {
            subscriber();
        }
        catch (Exception exception)
        {
            Log.Error(exception, "A subscriber of the clock failed");
        }
    }
}
