namespace Dunmere.Minigames;

/// <summary>What opens the irrigation page: the close action, and what a win does.</summary>
public sealed class IrrigateArgs : UIBaseArgs
{
    public Action? victoryCallback;
}
