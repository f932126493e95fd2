/*
 * Turns a share of time, 0 to 1, into a share of progress, building the Out and InOut curves from
 * the In ones.
 */
namespace Dunmere.Engine.Animation;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InSine, OutSine, InOutSine, InBack, OutBack, InOutBack }

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1, near t = 0.42, before it climbs to 1.
    /// </summary>
    const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        _ => t,
    };

    static float Out(Ease curve, float t) => 1 - curve.At(1 - t);

    /// <summary>
    /// Each half covers half the way at double speed: InOutQuad at 0.75 is 0.5 + 0.75 / 2 = 0.875.
    /// </summary>
    static float InOut(Ease curve, float t) => t < 0.5f ? curve.At(2 * t) / 2 : 0.5f + Out(curve, 2 * t - 1) / 2;
}
