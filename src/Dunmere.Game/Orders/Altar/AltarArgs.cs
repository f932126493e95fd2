namespace Dunmere.Orders;

/// <summary>Opens the altar window on one altar.</summary>
public sealed class AltarArgs : UIBaseArgs
{
    public required FixableObject target;
}
