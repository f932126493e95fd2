namespace Dunmere.Maps;

/// <summary>Opens the window that celebrates a finished map.</summary>
public sealed class WinArgs : UIBaseArgs
{
    public bool isEventLevel;
}
