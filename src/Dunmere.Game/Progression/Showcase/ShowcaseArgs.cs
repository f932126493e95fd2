namespace Dunmere.Progression;

public enum ShowcaseType { Building = 1, Relic }

/// <summary>A unit that the player has just picked up.</summary>
public sealed class ShowcaseArgs : UIBaseArgs
{
    public ShowcaseType type;
    public string targetName = "";
}

/// <summary>The sprites of what a chapter brings; each is empty when it brings no such thing.</summary>
public sealed class ShowcaseNewChapterArgs : UIBaseArgs
{
    public int chapterID;
    public string theme = "", character = "", cardSet = "";
}
