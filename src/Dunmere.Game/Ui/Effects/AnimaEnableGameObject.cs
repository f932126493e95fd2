/*
 * Starts the animation chosen in the constructor each time the node is enabled; on disabling, it
 * kills the tweens and takes back any shift of position. The helpers for growing, fading and
 * turning set a starting value and tween away from it. Those that move the node go through Shift
 * and Displace, which add an offset to its position and remember it in displacement. Animated
 * attaches the component to a node and returns that node for chaining.
 */
using static Dunmere.Ui.AnimaEnableGameObject.UITransitAnimationType;

namespace Dunmere.Ui;

/// <summary>Plays an entrance or an idle animation every time its node is shown.</summary>
public sealed class AnimaEnableGameObject(AnimaEnableGameObject.UITransitAnimationType animationType, float delay = 0)
    : Component
{
    public enum UITransitAnimationType
    {
        Scale, ScaleSine, Fade, Breath, Rotate, Fall, Jump, ScaleLoop, FadeMask, JumpShow, SlideFromLeft, YoyoUpAndDownWorld,
        PointerRotate, FadeYoyo,
    }

    const int Endless = -1;

    /// <summary>Lets the rows of a list appear one after another.</summary>
    public float delay = delay;

    Vector2 displacement;

    protected override void OnEnable()
    {
        Node.KillTweens();
        // Only the kinds built on Grow, and the drop of JumpShow, wait for delay. Fades, turns,
        // bobs and SlideFromLeft start at once.
        _ = animationType switch
        {
            Scale => Grow(0, Vector2.One, 0.25f, Ease.OutBack),
            ScaleSine => Grow(0.5f, Vector2.One, 0.16f, Ease.OutSine),
            Breath => GrowThenPulse(new(1.1f, 0.9f), new(0.9f, 1.1f)),
            ScaleLoop => GrowThenPulse(Vector2.One, new(1.1f)),
            Fade => FadeIn(0.25f),
            FadeMask => FadeIn(0.6f),
            FadeYoyo => FadeIn(1).SetLoops(Endless, yoyo: true),
            Rotate => Turn(-360, 4).SetEase(Ease.Linear).SetLoops(Endless),
            PointerRotate => Turn(-30, 0.5f).SetLoops(Endless, yoyo: true),
            Jump => Bob(10),
            YoyoUpAndDownWorld => Bob(8),
            JumpShow => DropIn(),
            SlideFromLeft => Shift(new(-150, 0), default, 0.3f).SetEase(Ease.OutSine),
            _ => null,
        };
    }

    protected override void OnDisable()
    {
        Node.KillTweens();
        // Comes after the tweens are killed, so that no further step of theirs can move the node
        // off its resting place again.
        Displace(default);
    }

    Tween Grow(float from, Vector2 to, float seconds, Ease ease)
    {
        Node.Scale = new Vector2(from);
        return Node.TweenScale(to, seconds).SetEase(ease).SetDelay(delay);
    }

    /// <summary>
    /// The pulse waits for the growth to end because both drive the scale. The delay applies to
    /// each of them: with 0.2, growth runs from 0.2 to 0.45 seconds and the pulse begins at 0.65.
    /// </summary>
    Tween GrowThenPulse(Vector2 rest, Vector2 peak) =>
        Grow(0, rest, 0.25f, Ease.OutBack)
            .OnComplete(() => Node.TweenScale(peak, 1).SetDelay(delay).SetLoops(Endless, yoyo: true));

    Tween FadeIn(float seconds)
    {
        Node.Alpha = 0;
        return Node.TweenFade(1, seconds).SetEase(Ease.OutSine);
    }

    Tween Turn(float degrees, float seconds)
    {
        Node.Rotation = 0;
        return Node.TweenTurn(degrees, seconds);
    }

    Tween Bob(float height) => Shift(default, new(0, height), 1).SetEase(Ease.InOutSine).SetLoops(Endless, yoyo: true);

    Tween DropIn()
    {
        Grow(0, Vector2.One, 0.2f, Ease.OutSine);
        return Shift(new(0, 150), default, 0.5f).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>Moves relative to the resting place, to which the node returns when it is hidden.</summary>
    Tween Shift(Vector2 from, Vector2 to, float seconds)
    {
        Displace(from);
        return Node.TweenNumber(0, 1, seconds, t => Displace(Vector2.Lerp(from, to, t)));
    }

    void Displace(Vector2 to)
    {
        // Adds only the difference between the new offset and the present one, so a move made by
        // other code in the meantime is kept. Going from (0, 150) to (0, 100) moves the node by
        // (0, -50), and Displace(default) takes off whatever is left.
        Node.LocalPosition += to - displacement;
        displacement = to;
    }
}

public static class Animations
{
    /// <summary>Gives a widget an animation that plays whenever it is shown.</summary>
    public static T Animated<T>(this T node, AnimaEnableGameObject.UITransitAnimationType type, float delay = 0) where T : Node
    {
        node.Add(new AnimaEnableGameObject(type, delay));
        return node;
    }
}
