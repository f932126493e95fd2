/*
 * Builds a notice from a label over a banner and plays it once. Show does not build one itself: it
 * triggers the AddTips event with a key or a finished text. Play brings in the label and the
 * banner side by side, then fades the whole toast, which destroys itself.
 */
namespace Dunmere.Ui;

/// <summary>
/// A one-line notice above the middle of the screen that fades by itself: the usual answer to a refused action.
/// </summary>
public sealed class Toast : Widget
{
    const float Height = 300;
    const float StaySeconds = 0.8f, FadeSeconds = 0.3f;

    readonly Panel banner;
    readonly Label label;

    public Toast(string text) : base("msg_tips")
    {
        IgnoresPointer = true;
        this.At(Anchors.Centre, 0, Height).Padded(new Insets(56, 18)).With(
            banner = new Panel(Theme.Pill, "image").Stretch(),
            label = Kit.Outlined(text, Theme.ButtonSize).Set(l => l.MaxWidth = 1600));
    }

    public string Text => label.Text;

    public static void Show(string keyOrText) => EventManager.TriggerEvent(EventName.AddTips, new() { stringValue = keyOrText });

    public static void ComingSoon() => Show("tip/coming_soon");

    internal void Play()
    {
        (label.Scale, banner.Scale) = (new Vector2(1.2f), new Vector2(0, 1));
        label.TweenScale(1, 0.3f).Unscaled();
        banner.TweenScale(1, 0.12f).SetEase(Ease.OutSine).Unscaled();
        // The delay outlasts both entrance tweens, the longer of which takes 0.3 seconds. The
        // toast is gone 0.8 + 0.3 = 1.1 seconds after Play.
        this.TweenFade(0, FadeSeconds).SetDelay(StaySeconds).Unscaled().OnComplete(Destroy);
    }
}
