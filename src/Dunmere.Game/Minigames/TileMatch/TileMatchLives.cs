/*
 * Keeps the count of lives between 0 and Most and adds one for each RefillSeconds that pass,
 * whether they come singly through Tick or in bulk through CatchUp.
 */
namespace Dunmere.Minigames;

/// <summary>The puzzle's lives and their refill. The lives are saved; the half hour of infinite lives is not.</summary>
public sealed class TileMatchLives
{
    public const int Most = 5, RefillSeconds = 3600, InfiniteSeconds = 1800;

    public int Count { get => Saved.tileMatchLife; private set => Saved.tileMatchLife = Math.Clamp(value, 0, Most); }

    public int SecondsToNext { get => Saved.tileMatchLifeCounter; private set => Saved.tileMatchLifeCounter = value; }

    public int InfiniteSecondsLeft { get; private set; }

    public bool IsInfinite => InfiniteSecondsLeft > 0;

    public bool IsFull => Count >= Most;

    static UserMiscData Saved => GameData.userMiscData;

    public void Spend() => Count--;

    public void Gain() => Count++;

    public void Refill() => Count = Most;

    public void StartInfinite() => InfiniteSecondsLeft = InfiniteSeconds;

    public void Tick()
    {
        CatchUp(1);
        if (IsInfinite && --InfiniteSecondsLeft == 0) Refill();
    }

    public void CatchUp(int seconds)
    {
        // With 1000 seconds to go, 5000 seconds give one whole life and a rest of 1400; the
        // counter falls to -400, which gives a second life and leaves 3200.
        var (whole, rest) = Math.DivRem(Math.Max(seconds, 0), RefillSeconds);
        Count += whole;
        SecondsToNext -= rest;
        if (SecondsToNext <= 0) (Count, SecondsToNext) = (Count + 1, SecondsToNext + RefillSeconds);
        // While lives are full the counter stands at a whole hour, so the next life spent waits
        // that long.
        if (IsFull) SecondsToNext = RefillSeconds;
    }
}
