namespace Dunmere.Minigames;

/// <summary>What opens the irrigation page: the close action, what a win does, and which level it is.</summary>
public sealed class IrrigateArgs : UIBaseArgs
{
    public Action? victoryCallback;

    /// <summary>The level to lay; null draws one, or the tutorial while it is due.</summary>
    public string? levelName;
}
