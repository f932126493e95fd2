/*
 * Starts the first leg of a gained item's flight, with Scatter for any type that has no case of
 * its own. Each method runs separate tweens for size, movement and in some cases turning side by
 * side, and returns the one for movement. UIVFXManager hooks its completion to send the icon on to
 * the counter.
 */
namespace Dunmere.Ui;

/// <summary>The ways in which a gained item pops out before it flies to its counter.</summary>
static class FlyerLegs
{
    /// <summary>Starts the animation, and returns the tween that ends last.</summary>
    public static Tween PopOut(Node flyer, FlyerAnimationType type) => type switch
    {
        FlyerAnimationType.Bonuce => Bounce(flyer),
        FlyerAnimationType.Drop => Drop(flyer),
        FlyerAnimationType.RareDrop => Rise(flyer),
        _ => Scatter(flyer),
    };

    /// <summary>A random distance, to the left or to the right.</summary>
    public static int EitherWay(int min, int maxExclusive) =>
        Dice.Cosmetic.Next(min, maxExclusive) * (Dice.Cosmetic.Next(2) * 2 - 1);

    static Tween Scatter(Node flyer)
    {
        // Starts from the scale that the caller left, which is zero after UIVFXManager.Take; Drop
        // and Rise set their own.
        flyer.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        return flyer.TweenMove(flyer.Position + new Vector2(EitherWay(50, 250), Dice.Cosmetic.Next(50, 200)), 0.3f)
            .SetEase(Ease.OutSine);
    }

    static Tween Bounce(Node flyer)
    {
        flyer.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        // The distance is never negative here, so a bounce goes to the right, while Scatter and
        // Drop go either way.
        return Hop(flyer, Dice.Cosmetic.Next(50, 250), 0.6f, [(0.5f, 100), (0.75f, 0), (0.75f, 50)]);
    }

    static Tween Drop(Node flyer)
    {
        flyer.Scale = new Vector2(0.3f);
        flyer.TweenScale(1, 0.3f);
        flyer.TweenTurn(360, 0.3f);
        return Hop(flyer, EitherWay(180, 280), 0.8f, [(0.25f, 200), (0.75f, 0), (0.875f, 50)]);
    }

    static Tween Rise(Node flyer)
    {
        flyer.Scale = new Vector2(0.2f);
        flyer.TweenScale(1, 0.3f).SetEase(Ease.OutSine);
        flyer.TweenTurn(720, 2);
        // Two loops with yoyo go 200 up and back down in a second each, so the flyer is at its
        // starting height when the turn of 2 seconds ends.
        return flyer.TweenLocalMoveY(flyer.LocalPosition.Y + 200, 1).SetLoops(2, yoyo: true);
    }

    /// <summary>
    /// Each point of the arc is a share of the distance and a height above the start; the start and
    /// the landing are added here. With a distance of 200, (0.25, 200) lies 50 across and 200 up. A
    /// negative distance mirrors the arc to the left.
    /// </summary>
    static Tween Hop(Node flyer, float distance, float seconds, (float Share, float Height)[] arc)
    {
        var start = flyer.Position;
        var between = arc.Select(point => start + new Vector2(distance * point.Share, point.Height));
        return flyer.TweenPath([start, .. between, start + new Vector2(distance, 0)], seconds).SetEase(Ease.Linear);
    }
}
