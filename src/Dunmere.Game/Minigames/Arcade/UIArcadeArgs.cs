namespace Dunmere.Minigames;

/// <summary>What the arcade's hub is told: the list of its games, or the game whose panel to show.</summary>
public sealed class UIArcadeArgs : UIBaseArgs
{
    public string targetMinigameName = "";
    public string[] minigameNameArray = [];
    public string[] titleArray = [];
}
