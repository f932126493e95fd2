/*
 * Shapes the frequencies of a channel with five normalised coefficients. Each factory hands Design
 * a formula for six raw terms; Design feeds it the cosine and bandwidth term, then divides by a0.
 * Apply runs the result over the samples and keeps no state between calls.
 */
namespace Dunmere.Tools;

/// <summary>A second-order filter, designed from its analogue prototype by the bilinear transform.</summary>
public readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    public static Biquad HighPass(double hz, double q) => Design(hz, q, (cos, alpha) =>
        ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha));

    public static Biquad LowPass(double hz, double q) => Design(hz, q, (cos, alpha) =>
        ((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha));

    /// <summary>Unit gain at the centre.</summary>
    public static Biquad BandPass(double hz, double q) => Design(hz, q, (cos, alpha) =>
        (alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha));

    /// <summary>Filters one channel.</summary>
    public double[] Apply(double[] samples)
    {
        var output = new double[samples.Length];
        var (b0, b1, b2, a1, a2) = (B0, B1, B2, A1, A2);
        // The channel is taken to be silent before its first sample.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // Each older value is saved before the newer one overwrites it, so this order matters.
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            output[i] = y;
        }
        return output;
    }

    static Biquad Design(double hz, double q, Func<double, double, (double, double, double, double, double, double)> terms)
    {
        // A quarter of the sample rate gives w = π/2, where the cosine is 0.
        var w = 2 * Math.PI * hz / Mixer.SampleRate;
        var (b0, b1, b2, a0, a1, a2) = terms(Math.Cos(w), Math.Sin(w) / (2 * q));
        // Scaling a0 to 1 spares Apply a division per sample.
        return new Biquad(b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
    }
}
