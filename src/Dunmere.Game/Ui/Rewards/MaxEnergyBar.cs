/*
 * Plays a gain of one energy point in three half-second steps: the bar pops in full, grows wider,
 * then fills up again. The label changes from the old maximum to the new one only at the end, for
 * example from 30 to 31.
 */
namespace Dunmere.Ui;

/// <summary>An energy bar that stretches to hold one point more.</summary>
public sealed class MaxEnergyBar : StackPanel
{
    const float Height = 96, OldWidth = 470, NewWidth = 530, StepSeconds = 0.5f;

    public MaxEnergyBar(int maximum) : base(Axis.Vertical, gap: 28, "energy_max")
    {
        var bar = Kit.ProgressBar(OldWidth, Height, Tone.Info).With(Kit.Icon(Currency.Energy, 170).CentredAt(Anchors.Left));
        (bar.Fill, bar.Label.Text) = (1, $"{maximum - 1}");
        this.With(Space(0, 8), bar, Kit.Outlined(Texts.Get("ui/reward/energy_max"), Theme.ButtonSize));

        Scale = Vector2.Zero;
        // While the bar widens, the fill shrinks as 470 / width, so the filled part keeps its
        // length and the new space looks empty. It ends at 470 / 530, about 0.89, where the last
        // step starts.
        this.Sequence()
            .Append(this.TweenScale(1, StepSeconds).SetEase(Ease.OutBack))
            .Append(this.TweenNumber(OldWidth, NewWidth, StepSeconds, width => bar.Sized(width, Height).Fill = OldWidth / width))
            .Append(this.TweenNumber(OldWidth / NewWidth, 1, StepSeconds, fill => bar.Fill = fill))
            .OnComplete(() => bar.Label.Text = $"{maximum}");
    }
}
