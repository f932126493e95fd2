namespace Dunmere.Orders;

/// <summary>What the balloon tells its window: its trades, which are done, and the state of its chest.</summary>
public sealed class BalloonArgsUI : UIBaseArgs
{
    public IReadOnlyList<BalloonOrder> trades = [];
    public bool[] isDone = [];
    public bool isBonusClaimed, isBonusReady;
    public Action<int>? functionInt;
}
