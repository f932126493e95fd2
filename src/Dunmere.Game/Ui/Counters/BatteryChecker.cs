namespace Dunmere.Ui;

/// <summary>Makes its progress bar a battery gauge, which is read each time it is shown.</summary>
/// <param name="readLevel">From 0 to 1, or -1 when the device cannot tell.</param>
public sealed class BatteryChecker(Func<float> readLevel) : Component
{
    const int LowPercent = 20;

    protected override void OnEnable()
    {
        var (bar, percent) = ((ProgressBar)Node, (int)MathF.Round(readLevel() * 100));
        (bar.Fill, bar.Label.Text) = (Math.Max(0, percent) / 100f, $"{percent}%");
        bar.FillStyle = Theme.BarFill(percent < LowPercent ? Tone.Danger : Tone.Go);
    }
}
