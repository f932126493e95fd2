/*
 * Lays two half pictures over an empty heart and restarts their animation on each showing: half a
 * second of shaking, then one second of drifting apart while fading.
 */
namespace Dunmere.Minigames;

/// <summary>A heart that trembles, breaks in two and fades, whenever it is shown.</summary>
public sealed class BrokenHeart : Widget
{
    const float Side = 220, Drift = 100;

    readonly Picture[] halves = [Kit.Image("tilematch_heart_left", Side), Kit.Image("tilematch_heart_right", Side)];

    public BrokenHeart() : base("heart") => this.Sized(Side).With(Kit.Image("tilematch_heart_empty", Side)).With(halves);

    protected override void OnShown()
    {
        base.OnShown();
        foreach (var (index, half) in halves.Index())
        {
            // A showing may interrupt the last one, so old tweens must end before the halves are
            // reset.
            half.KillTweens();
            (half.LocalPosition, half.Alpha) = (Vector2.Zero, 1);
            half.Sequence().Append(half.TweenShake(0.5f, 10))
                .Append(half.TweenLocalMoveX(index == 0 ? -Drift : Drift, 1)).Join(half.TweenFade(0, 1));
        }
    }
}
