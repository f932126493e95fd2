namespace Dunmere.Tools;

/// <summary>
/// Loudness as a listener hears it: K-weighted and gated, in LUFS, over blocks of 400 ms that overlap by three quarters;
/// peaks between the samples, found by oversampling; and the plain facts a mix is judged by besides.
/// </summary>
public static class Loudness
{
    public const double Quiet = -99;

    const double BlockSeconds = 0.4, BlockHop = 0.1, MomentaryHop = 0.02;
    const double AbsoluteGate = -70, RelativeGate = -10;
    const double GapWindowSeconds = 0.05, GapHop = 0.01;
    const int Oversampling = 4, TapsEachSide = 16;
    const double CandidateShare = 0.5;

    // The head's effect on a sound from the front, and the ear's deafness to the lowest notes.
    static readonly Biquad[] KWeighting = [HeadShelf(), LowCut()];

    static readonly double[][] Interpolators = BuildInterpolators();

    public static double Lufs(double power) => power <= 0 ? Quiet : Math.Max(Quiet, -0.691 + 10 * Math.Log10(power));

    public static double Db(double power) => power <= 0 ? Quiet : Math.Max(Quiet, 10 * Math.Log10(power));

    public static StereoSignal KWeighted(StereoSignal signal) => signal.Filter(KWeighting);

    /// <summary>Integrated loudness. A sound shorter than a block counts as one block with silence after it.</summary>
    public static double Integrated(StereoSignal weighted)
    {
        var blocks = BlockPowers(Padded(weighted), BlockSeconds, BlockHop).Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (blocks.Count == 0) return Quiet;
        var gate = Lufs(blocks.Average()) + RelativeGate;
        return Lufs(blocks.Where(power => Lufs(power) > gate).DefaultIfEmpty(0).Average());
    }

    /// <summary>The loudest 400 ms: how loud a short sound comes across.</summary>
    public static double MaxMomentary(StereoSignal weighted) =>
        Lufs(BlockPowers(Padded(weighted), BlockSeconds, MomentaryHop).DefaultIfEmpty(0).Max());

    /// <summary>The loudness of a whole stretch, ungated, as used to compare the two sides of a loop's restart.</summary>
    public static double Ungated(StereoSignal weighted) => Lufs(weighted.Energy / Math.Max(1, weighted.Frames));

    /// <summary>Level in dB of each block of the given length, at steps of a quarter of it.</summary>
    public static IEnumerable<double> BlockLevels(StereoSignal signal, double seconds) =>
        BlockPowers(signal.Seconds >= seconds ? signal : signal.Slice(0, seconds), seconds, seconds / 4).Select(Db);

    /// <remarks>
    /// Between two samples the wave rises at most a few dB above them, so only the stretches near the loudest samples
    /// are oversampled.
    /// </remarks>
    public static double TruePeakDb(StereoSignal signal)
    {
        var peak = 0.0;
        foreach (var channel in signal.Channels)
        {
            var worthLooking = channel.Max(Math.Abs) * CandidateShare;
            for (var i = 0; i < channel.Length; i++)
                if (Math.Abs(channel[i]) >= worthLooking || (i + 1 < channel.Length && Math.Abs(channel[i + 1]) >= worthLooking))
                    peak = Math.Max(peak, PeakAround(channel, i));
        }
        return Db(peak * peak);
    }

    /// <summary>The part of the energy above a frequency, measured through a steep high-pass.</summary>
    public static double ShareAbove(StereoSignal signal, double hz)
    {
        var total = signal.Energy;
        if (total <= 0) return 0;
        return signal.Filter(Biquad.HighPass(hz, 0.5412), Biquad.HighPass(hz, 1.3066)).Energy / total;
    }

    /// <summary>The longest stretch in seconds whose level stays under the threshold in both channels.</summary>
    public static double LongestGap(StereoSignal signal, double thresholdDb)
    {
        var (window, hop) = (StereoSignal.FramesIn(GapWindowSeconds), StereoSignal.FramesIn(GapHop));
        var (left, right) = (Prefix(signal.Left), Prefix(signal.Right));
        var (longest, run) = (0, 0);
        for (var start = 0; start + window <= signal.Frames; start += hop)
        {
            var power = Math.Max(left[start + window] - left[start], right[start + window] - right[start]) / window;
            run = Db(power) < thresholdDb ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest == 0 ? 0 : (longest - 1) * GapHop + GapWindowSeconds;
    }

    /// <summary>Four decibels more above about 1.7 kHz, from the analogue shelf by the prewarped bilinear transform.</summary>
    static Biquad HeadShelf()
    {
        const double hz = 1681.974450955533, q = 0.7071752369554196, db = 3.999843853973347, middle = 0.4996667741545416;
        var k = Math.Tan(Math.PI * hz / Mixer.SampleRate);
        var (high, mid) = (Math.Pow(10, db / 20), Math.Pow(10, db / 20 * middle));
        var a0 = 1 + k / q + k * k;
        return new Biquad((high + mid * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - mid * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    static Biquad LowCut()
    {
        const double hz = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * hz / Mixer.SampleRate);
        var a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    static StereoSignal Padded(StereoSignal signal) =>
        signal.Seconds >= BlockSeconds ? signal : signal.Slice(0, BlockSeconds);

    /// <summary>The mean square of each block, summed over the channels.</summary>
    static IEnumerable<double> BlockPowers(StereoSignal signal, double seconds, double hop)
    {
        var (window, step) = (StereoSignal.FramesIn(seconds), StereoSignal.FramesIn(hop));
        var (left, right) = (Prefix(signal.Left), Prefix(signal.Right));
        for (var start = 0; start + window <= signal.Frames; start += step)
            yield return (left[start + window] - left[start] + right[start + window] - right[start]) / window;
    }

    static double[] Prefix(double[] samples)
    {
        var sums = new double[samples.Length + 1];
        for (var i = 0; i < samples.Length; i++) sums[i + 1] = sums[i] + samples[i] * samples[i];
        return sums;
    }

    /// <summary>The largest magnitude among a sample and the points interpolated after it.</summary>
    static double PeakAround(double[] channel, int index)
    {
        var peak = Math.Abs(channel[index]);
        for (var phase = 1; phase < Oversampling; phase++)
        {
            var (taps, value) = (Interpolators[phase], 0.0);
            for (var k = 0; k < taps.Length; k++)
            {
                var source = index - TapsEachSide + 1 + k;
                if (source >= 0 && source < channel.Length) value += channel[source] * taps[k];
            }
            peak = Math.Max(peak, Math.Abs(value));
        }
        return peak;
    }

    /// <summary>Windowed-sinc taps for each fraction of a sample between two samples.</summary>
    static double[][] BuildInterpolators() =>
    [
        .. Enumerable.Range(0, Oversampling).Select(phase => Enumerable.Range(0, 2 * TapsEachSide).Select(k =>
        {
            var x = TapsEachSide - 1 - k + (double)phase / Oversampling;
            var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / TapsEachSide);
            return x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x) * window;
        }).ToArray()),
    ];
}
