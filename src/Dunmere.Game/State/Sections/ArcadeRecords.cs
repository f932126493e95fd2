namespace Dunmere.State;

/// <summary>The line game's save, "arcade_linky".</summary>
public class UserArcadeLineData
{
    public int[,]? gridData;

    /// <summary>Plays left today.</summary>
    public int time;
    public Dictionary<int, int>? userFills;
}

/// <summary>The merge game's save, "arcade_merge".</summary>
public class UserArcadeMergeData
{
    public int moves;
    public Dictionary<string, string>? minigameData;
}

/// <summary>The slot game's save, "arcade_slot".</summary>
public class UserArcadeSlotData
{
    /// <summary>Plays left today.</summary>
    public int time;
}
