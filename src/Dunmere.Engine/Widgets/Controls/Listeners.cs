namespace Dunmere.Engine.Widgets;

/// <summary>What a click runs: first the actions bound by the layout, which stay, then those that others have added.</summary>
public sealed class Listeners
{
    Action? bound;
    Action? added;

    public bool IsEmpty => bound == null && added == null;

    /// <summary>Adds an action that <see cref="Clear"/> and <see cref="Replace"/> leave alone.</summary>
    public void Bind(Action? action) => bound += action;

    public void Add(Action? action) => added += action;

    public void Remove(Action? action) => added -= action;

    public void Clear() => added = null;

    public void Replace(Action? action) => added = action;

    /// <summary>Runs the listeners as they stand now, whatever they add or remove on the way.</summary>
    public void Invoke()
    {
        foreach (var action in Delegate.EnumerateInvocationList(bound + added)) Guard.Run(action);
    }
}
