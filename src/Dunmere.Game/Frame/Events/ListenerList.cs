namespace Dunmere.Frame;

/// <summary>
/// Listeners in the order they joined. Every change makes a new array, so a delivery under way keeps the list it began with.
/// </summary>
sealed class ListenerList<TArgs>
{
    /// <summary><paramref name="Identity"/> is the delegate as the caller gave it, by which it is removed again.</summary>
    readonly record struct Listener(Delegate Identity, Action<TArgs> Call, IOwner? Owner)
    {
        /// <summary>A component whose node goes at the end of this frame is gone for the game already, and hears no more.</summary>
        public bool IsAlive => Owner switch
        {
            null => true,
            Component { Node.IsDoomed: true } => false,
            var owner => owner.IsAlive,
        };
    }

    Listener[] listeners = [];

    public int Count => listeners.Count(listener => listener.IsAlive);

    public bool Contains(Delegate identity) => Array.Exists(listeners, listener => listener.Identity.Equals(identity));

    public void Add(Delegate identity, Action<TArgs> call, IOwner? owner) =>
        listeners = [.. listeners.Where(listener => listener.IsAlive), new(identity, call, owner ?? identity.Target as IOwner)];

    public void RemoveAll(Delegate identity) =>
        listeners = Array.FindAll(listeners, listener => !listener.Identity.Equals(identity));

    public void RemoveLast(Delegate identity)
    {
        var index = Array.FindLastIndex(listeners, listener => listener.Identity.Equals(identity));
        if (index >= 0) listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public void Clear() => listeners = [];

    public void Invoke(TArgs args)
    {
        var foundDead = false;
        foreach (var listener in listeners)
        {
            if (listener.IsAlive) listener.Call(args);
            else foundDead = true;
        }
        if (foundDead) listeners = Array.FindAll(listeners, listener => listener.IsAlive);
    }
}
