namespace Dunmere.Maps;

/// <summary>What the repair window shows: the points earned of the map's total, and the structures that earn them.</summary>
public sealed class RepairLevelArgs : UIBaseArgs
{
    public int points;
    public int total;
    public IReadOnlyList<ScrollLevelData> rows = [];
}

/// <summary>One structure in the repair window.</summary>
public sealed record ScrollLevelData(int SlotID, string Name, int Stage, int Fill, bool IsFind, bool IsMax);
