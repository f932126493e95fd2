using Dunmere.Tools;

namespace Dunmere.Tests.Content;

public sealed class LoudnessTests
{
    const int Rate = Mixer.SampleRate;

    [Theory]
    [InlineData(0.1, 0, -20.0)]
    [InlineData(0.1, 10, -20.0)] // silence after the tone is gated away
    [InlineData(0.01, 0, -40.0)]
    public void AToneReadsAtItsLevel(double amplitude, double silentSeconds, double lufs)
    {
        var signal = Join(Tone(1000, amplitude, 10), Tone(1000, 0, silentSeconds));

        Assert.InRange(Loudness.Integrated(Loudness.KWeighted(signal)), lufs - 0.15, lufs + 0.15);
    }

    [Fact]
    public void AQuietStretchFarUnderTheRestDoesNotPullTheWholeDown()
    {
        var signal = Join(Tone(1000, 0.1, 10), Tone(1000, 0.01, 10));

        Assert.InRange(Loudness.Integrated(Loudness.KWeighted(signal)), -20.15, -19.85);
        Assert.InRange(Loudness.Ungated(Loudness.KWeighted(signal)), -23.2, -22.8);
    }

    [Fact]
    public void AShortSoundCountsAsOneBlockAndItsLoudestMomentIsFound()
    {
        var blip = Tone(1000, 0.1, 0.1);
        var later = Join(Tone(1000, 0, 3), blip, Tone(1000, 0, 3));

        // A tenth of a second spread over 400 ms is a quarter of the power.
        Assert.InRange(Loudness.MaxMomentary(Loudness.KWeighted(blip)), -26.2, -25.8);
        Assert.InRange(Loudness.MaxMomentary(Loudness.KWeighted(later)), -26.2, -25.8);
    }

    [Fact]
    public void TruePeakFindsThePeakBetweenSamples()
    {
        // A quarter of the rate, sampled at 45 degrees: no sample is above 0.707.
        var between = Tone(Rate / 4.0, 1, 1, phase: Math.PI / 4);

        Assert.InRange(between.Left.Max(), 0.70, 0.71);
        Assert.InRange(Loudness.TruePeakDb(between), -0.2, 0.1);
        Assert.InRange(Loudness.TruePeakDb(Tone(440, 0.5, 1)), -6.1, -5.9);
    }

    [Theory]
    [InlineData(1000, 0, 0.01)]
    [InlineData(4000, 0, 0.05)]
    [InlineData(14000, 0.95, 1)]
    public void HighShareIsThePartAbove8kHz(double hz, double least, double most) =>
        Assert.InRange(Loudness.ShareAbove(Tone(hz, 0.1, 1), 8000), least, most);

    [Fact]
    public void GapsAreSilencesInsideTheSound()
    {
        var signal = Join(Tone(300, 0.1, 1), Tone(300, 0.0001, 0.5), Tone(300, 0.1, 1));

        Assert.InRange(Loudness.LongestGap(signal, -60), 0.45, 0.55);
        Assert.Equal(0, Loudness.LongestGap(Tone(300, 0.1, 2), -60));
    }

    [Fact]
    public void AClickFromACutIsFoundAndASmoothNoteIsNot()
    {
        var note = Tone(440, 0.2, 2);
        var cut = Join(Tone(440, 0.2, 1.0005), Tone(440, 0, 1));

        var underMusic = Add(Tone(300, 0.2, 2.0005), cut);
        var plucked = Join(Tone(440, 0, 1), Tone(440, 0.2, 1));

        Assert.Empty(CaptureReport.Clicks(note));
        Assert.Empty(CaptureReport.Clicks(plucked.Filter(Biquad.LowPass(2000, 0.7))));
        Assert.InRange(Assert.Single(CaptureReport.Clicks(cut).Select(at => Math.Round(at, 1)).Distinct()), 0.9, 1.1);
        Assert.InRange(Assert.Single(CaptureReport.Clicks(underMusic).Select(at => Math.Round(at, 1)).Distinct()), 0.9, 1.1);
    }

    static StereoSignal Add(StereoSignal one, StereoSignal other) =>
        new([.. one.Left.Zip(other.Left, (a, b) => a + b)], [.. one.Right.Zip(other.Right, (a, b) => a + b)]);

    static StereoSignal Tone(double hz, double amplitude, double seconds, double phase = 0)
    {
        var samples = Enumerable.Range(0, StereoSignal.FramesIn(seconds))
            .Select(i => amplitude * Math.Sin(2 * Math.PI * hz * i / Rate + phase)).ToArray();
        return new StereoSignal(samples, [.. samples]);
    }

    static StereoSignal Join(params StereoSignal[] parts) => StereoSignal.Join(parts);
}
