namespace Dunmere.Frame;

/// <summary>The base of every payload of <see cref="EventManagerCustom"/>.</summary>
public class CustomEventArgs;

/// <summary>The base of a window's arguments: the callbacks through which the window answers.</summary>
public class UIBaseArgs : CustomEventArgs
{
    /// <summary>The window's main answer: confirm, go, claim.</summary>
    public Action? function;

    public Action? functionCloseUI;
}
