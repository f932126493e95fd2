namespace Dunmere.Orders;

/// <summary>What the dock tells its window.</summary>
public sealed class DockArgsUI : UIBaseArgs
{
    public IReadOnlyList<DockOrder> boxes = [];

    /// <summary>Per row, whether all its boxes are loaded.</summary>
    public bool[] rowFlags = [];

    public int flagNum;

    /// <summary>The box that was chosen or loaded.</summary>
    public int index;

    /// <summary>The rows whose reward waits, or is being claimed.</summary>
    public int completeRows;

    public Action<int>? functionInt;
}
