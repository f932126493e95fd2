/*
 * Holds a stereo waveform and the operations that measuring builds on. Callers give times in
 * seconds, which FramesIn rounds to frames of one left and one right sample. Operations return a
 * new signal and leave this one's samples as they were. Both arrays must be equally long, since
 * the frame count is taken from Left alone.
 */
namespace Dunmere.Tools;

/// <summary>Two channels of samples at the mixer's rate, in double precision for measuring.</summary>
public sealed record StereoSignal(double[] Left, double[] Right)
{
    public int Frames => Left.Length;

    public double Seconds => (double)Frames / Mixer.SampleRate;

    public IEnumerable<double[]> Channels => [Left, Right];

    public static StereoSignal FromInterleaved(ReadOnlySpan<float> samples)
    {
        // Integer division drops an odd last sample: five floats give two frames.
        var (left, right) = (new double[samples.Length / 2], new double[samples.Length / 2]);
        for (var i = 0; i < left.Length; i++) (left[i], right[i]) = (samples[2 * i], samples[2 * i + 1]);
        return new StereoSignal(left, right);
    }

    public static StereoSignal Join(IReadOnlyCollection<StereoSignal> parts) =>
        new([.. parts.SelectMany(part => part.Left)], [.. parts.SelectMany(part => part.Right)]);

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    /// <summary>The stretch between two times, padded with silence where it runs past the end.</summary>
    public StereoSignal Slice(double fromSeconds, double toSeconds)
    {
        // The length is rounded from the duration, not from two rounded ends, so where a slice
        // begins hardly affects its frame count. A start past the end yields pure silence; a
        // negative one makes Array.Copy throw.
        var (from, length) = (FramesIn(fromSeconds), FramesIn(toSeconds - fromSeconds));
        double[] Cut(double[] samples)
        {
            var part = new double[length];
            if (from < samples.Length) Array.Copy(samples, from, part, 0, Math.Min(length, samples.Length - from));
            return part;
        }
        return new StereoSignal(Cut(Left), Cut(Right));
    }

    public StereoSignal Filter(params Biquad[] stages)
    {
        var (left, right) = (Left, Right);
        // Each stage works on the output of the one before.
        foreach (var stage in stages) (left, right) = (stage.Apply(left), stage.Apply(right));
        return new StereoSignal(left, right);
    }

    /// <summary>The sum of both channels' squares.</summary>
    public double Energy
    {
        get
        {
            var sum = 0.0;
            for (var i = 0; i < Frames; i++) sum += Left[i] * Left[i] + Right[i] * Right[i];
            return sum;
        }
    }

    public float[] Interleaved()
    {
        var samples = new float[2 * Frames];
        for (var i = 0; i < Frames; i++) (samples[2 * i], samples[2 * i + 1]) = ((float)Left[i], (float)Right[i]);
        return samples;
    }
}
