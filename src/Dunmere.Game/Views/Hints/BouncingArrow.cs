namespace Dunmere.Views;

/// <summary>The dance of a hint arrow, on the map or over a button: three bounces, each with a squash, and it is gone.</summary>
static class BouncingArrow
{
    const int Bounces = 3;
    const float FallSeconds = 0.5f;
    const float SquashSeconds = 0.25f;
    const float FirstSquashAfter = 0.4f;

    static readonly Vector2 Squash = new(1.3f, 0.8f);

    public static void Bounce(this Node arrow, Vector2 origin, float drop)
    {
        arrow.Dismiss();
        arrow.Active = true;
        arrow.Position = origin;
        arrow.Scale = Vector2.One;
        arrow.TweenMove(origin with { Y = origin.Y - drop }, FallSeconds)
            .SetEase(Ease.InOutSine).SetLoops(Bounces * 2, yoyo: true).OnComplete(arrow.Dismiss);
        for (var bounce = 0; bounce < Bounces; bounce++)
        {
            arrow.TweenScale(Squash, SquashSeconds)
                .SetDelay(FirstSquashAfter + bounce * FallSeconds * 2).SetEase(Ease.OutSine).SetLoops(2, yoyo: true);
        }
    }

    public static void Dismiss(this Node arrow)
    {
        arrow.KillTweens();
        arrow.Active = false;
    }
}
