namespace Dunmere.Tools;

/// <summary>
/// Finds where a waveform breaks: a sample that leaps far further from the one before than the sound around it ever
/// moves in one step. A note that starts, however sharply, or a fade, however short, moves on from where the wave was;
/// a sound cut off or begun in the middle of a wave jumps.
/// </summary>
public static class WaveBreaks
{
    const double WindowSeconds = 0.001;

    /// <summary>The windows on each side that give the usual step, leaving out the nearest, which a break spills into.</summary>
    const int Around = 10, Spill = 1;

    /// <summary>How many times the usual step a leap must be; the sharpest strike of a note comes to about three.</summary>
    const double LeapRatio = 8;

    /// <summary>A smaller leap is not heard, even in silence (−50 dBFS).</summary>
    const double LeastLeap = 0.003;

    /// <summary>Leaps closer together than this are one break.</summary>
    const double OneBreakSeconds = 0.01;

    /// <summary>The times of the breaks, in seconds.</summary>
    public static IEnumerable<double> Find(StereoSignal signal)
    {
        var window = StereoSignal.FramesIn(WindowSeconds);
        var steps = signal.Channels.Select(channel => Steps(channel, window)).ToList();
        var last = double.NegativeInfinity;
        for (var i = Around; i < signal.Frames / window - Around; i++)
        {
            if (!steps.Exists(channel => IsBreak(channel, i))) continue;
            var at = i * WindowSeconds;
            if (at - last >= OneBreakSeconds) yield return at;
            last = at;
        }
    }

    static bool IsBreak((double[] Largest, double[] Power) steps, int i)
    {
        var (usual, count) = (0.0, 0);
        for (var j = i - Around; j <= i + Around; j++)
        {
            if (Math.Abs(j - i) <= Spill) continue;
            (usual, count) = (usual + steps.Power[j], count + 1);
        }
        var leap = steps.Largest[i];
        return leap > LeastLeap && leap > LeapRatio * Math.Sqrt(usual / count);
    }

    /// <summary>For each window, the largest step from one sample to the next, and the mean square of the steps.</summary>
    static (double[] Largest, double[] Power) Steps(double[] samples, int window)
    {
        var windows = samples.Length / window;
        var (largest, power) = (new double[windows], new double[windows]);
        for (var w = 0; w < windows; w++)
        {
            for (var i = Math.Max(1, w * window); i < (w + 1) * window; i++)
            {
                var step = samples[i] - samples[i - 1];
                largest[w] = Math.Max(largest[w], Math.Abs(step));
                power[w] += step * step / window;
            }
        }
        return (largest, power);
    }
}
