namespace Dunmere.Frame;

/// <summary>The tile-match level that a menu or a portal offers.</summary>
public sealed class LevelArgs : UIBaseArgs
{
    public int currentLevelNumber;
    public bool isDebugOpen;
    public string type = "";
    public int coinNeeded;
    public bool isCloseMap;
}
