namespace Dunmere.State;

/// <summary>The item names of the currencies.</summary>
public static class Currency
{
    public const string Coin = "coin";
    public const string Gem = "gem";
    public const string XP = "xp";
    public const string Energy = "energy";
    public const string Beauty = "beauty";
}
