/*
 * Keeps one ListenerList per event name, made on the first Add; the static buses look it up here
 * to invoke or trim it.
 */
namespace Dunmere.Frame;

/// <summary>Listener lists by event name: what the two buses have in common.</summary>
sealed class EventBus<TArgs>
{
    readonly Dictionary<string, ListenerList<TArgs>> events = [];

    public int ListenerCount => events.Values.Sum(listeners => listeners.Count);

    public ListenerList<TArgs>? Find(string eventName) => events.GetValueOrDefault(eventName);

    /// <summary>
    /// Removal compares identity, while call is what runs: for a listener without arguments, call
    /// is a wrapping lambda.
    /// </summary>
    public void Add(string eventName, Delegate identity, Action<TArgs> call, IOwner? owner)
    {
        if (!events.TryGetValue(eventName, out var listeners)) events[eventName] = listeners = new();
        listeners.Add(identity, call, owner);
    }

    /// <summary>
    /// A delivery under way still reaches the rest of its listeners, since it walks its own array.
    /// </summary>
    public void Clear() => events.Clear();
}
