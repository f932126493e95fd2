namespace Dunmere.Maps;

/// <summary>What the chapter map shows: the buttons around it when it opens, and then one chapter for each page.</summary>
public sealed class MapArgs : UIBaseArgs
{
    public int selectedChapterID;
    public int totalChapter;
    public bool isOnProgressChapter;

    /// <summary>The number of the furthest map that the player has unlocked.</summary>
    public int currentMapID;

    public IReadOnlyList<MapSlot> slots = [];

    /// <summary>Travels to the map of that name.</summary>
    public Action<string>? functionString;

    /// <summary>Stars found since the last page was shown.</summary>
    public int getStarNum;

    /// <summary>The slot that has just been unlocked.</summary>
    public int slotIndex;

    public bool isTempMapOn;

    /// <summary>Seconds until the replayed map closes.</summary>
    public int cooldown;
}

/// <summary>One map on a page of the chapter map. <paramref name="ReplaySeconds"/> is set while it is being replayed.</summary>
public sealed record MapSlot(Map Map, bool IsUnlocked, bool IsComplete, int Stars, int? ReplaySeconds);
