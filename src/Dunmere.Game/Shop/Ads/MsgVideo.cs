/*
 * Runs a linear tween of elapsed seconds that drives the bar and its time label, and reports how
 * it ended through the handler given to the constructor. Completion reports Rewarded; the close
 * button and the back key report ClosedEarly.
 */
namespace Dunmere.Shop;

/// <summary>The countdown that plays in place of a video. Closing it early pays nothing.</summary>
public sealed class MsgVideo(Action<AdOutcome> ended) : MsgBase
{
    public const int Seconds = 5;

    ProgressBar bar = null!;
    Tween? countdown;

    public override bool MustStay => true;

    public override bool OnBackKey()
    {
        CloseEarly();
        return true;
    }

    protected override Node Layout() =>
        Notice("msg/video/title",
                new Picture("ad_screen").Sized(0, 330),
                Paragraph("msg/video/text"),
                bar = Kit.ProgressBar(560, 52, Tone.Gem))
            .With(Kit.CloseButton(CloseEarly).CentredAt(Anchors.TopRight, -22, -16));

    protected override void Subscribe()
    {
        ShowElapsed(0);
        // Unscaled, so the countdown does not hang on the game's time scale; ADManager pauses the
        // game once the video is displayed.
        countdown = this.TweenNumber(0, Seconds, Seconds, ShowElapsed).SetEase(Ease.Linear).Unscaled()
            .OnComplete(() => End(AdOutcome.Rewarded));
    }

    void ShowElapsed(float seconds)
    {
        bar.Fill = seconds / Seconds;
        // Rounds up, so 3.2 seconds elapsed leaves 1.8 and shows as 2.
        bar.Label.Text = Utility.GetTimeFormat((int)MathF.Ceiling(Seconds - seconds));
    }

    void CloseEarly()
    {
        // The tween is stopped first, so it cannot run on and report Rewarded as well.
        countdown?.Kill();
        End(AdOutcome.ClosedEarly);
    }

    void End(AdOutcome outcome)
    {
        OnClose();
        ended(outcome);
    }
}
