namespace Dunmere.Orders;

/// <summary>
/// The time away of the countdowns that trade goods for rewards: the dock's ship, the market's stock and the well's
/// pieces. Each comes out of time away as it would out of the same time watched, tick by tick.
/// </summary>
public static class Countdown
{
    /// <summary>Takes the time away off a countdown that stops at 0.</summary>
    /// <returns>The seconds that passed after it ran out, or null while it still runs.</returns>
    public static int? Pass(ref int secondsLeft, int secondsAway)
    {
        var away = Math.Max(0, secondsAway);
        if (secondsLeft > away)
        {
            secondsLeft -= away;
            return null;
        }

        var beyond = away - Math.Max(0, secondsLeft);
        secondsLeft = 0;
        return beyond;
    }

    /// <summary>Takes the time away off a countdown that starts again at <paramref name="period"/> each time it runs out.</summary>
    /// <returns>How many times it ran out.</returns>
    public static int Repeat(ref int secondsLeft, int period, int secondsAway)
    {
        if (Pass(ref secondsLeft, secondsAway) is not { } beyond) return 0;

        secondsLeft = period - beyond % period;
        return 1 + beyond / period;
    }
}
