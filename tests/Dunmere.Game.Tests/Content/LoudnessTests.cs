/*
 * Checks the loudness, peak, spectrum, gap and click measurements on signals whose right answers
 * can be worked out by hand. Tone makes a stereo sine, and Join, Add and Fade build longer signals
 * from it. Most tests pass such a signal straight to Loudness, K-weighted first where a loudness
 * is wanted. The click test instead lays synthetic tones over a recording from the game's mixer
 * and hands the sum to WaveBreaks.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Content;

public sealed class LoudnessTests
{
    /// <summary>
    /// Tones share the mixer's rate because the click test adds them to its recordings sample by
    /// sample.
    /// </summary>
    const int Rate = Mixer.SampleRate;

    [Theory]
    [InlineData(0.1, 0, -20.0)]
    [InlineData(0.1, 10, -20.0)] // silence after the tone is gated away
    [InlineData(0.01, 0, -40.0)]
    public void AToneReadsAtItsLevel(double amplitude, double silentSeconds, double lufs)
    {
        // A sine of amplitude 0.1 has power 0.005 in each channel, 0.01 over both, which is -20
        // dB.
        var signal = Join(Tone(1000, amplitude, 10), Tone(1000, 0, silentSeconds));

        Assert.InRange(Loudness.Integrated(Loudness.KWeighted(signal)), lufs - 0.15, lufs + 0.15);
    }

    [Fact]
    public void AQuietStretchFarUnderTheRestDoesNotPullTheWholeDown()
    {
        var signal = Join(Tone(1000, 0.1, 10), Tone(1000, 0.01, 10));

        Assert.InRange(Loudness.Integrated(Loudness.KWeighted(signal)), -20.15, -19.85);
        // Without the gate both halves count: the mean of 0.01 and 0.0001 is 0.00505, about -23
        // dB.
        Assert.InRange(Loudness.Ungated(Loudness.KWeighted(signal)), -23.2, -22.8);
    }

    [Fact]
    public void AShortSoundCountsAsOneBlockAndItsLoudestMomentIsFound()
    {
        var blip = Tone(1000, 0.1, 0.1);
        var later = Join(Tone(1000, 0, 3), blip, Tone(1000, 0, 3));

        // A tenth of a second spread over 400 ms is a quarter of the power.
        Assert.InRange(Loudness.MaxMomentary(Loudness.KWeighted(blip)), -26.2, -25.8);
        // Silence on either side must not change the reading, since the loudest window still holds
        // the whole blip.
        Assert.InRange(Loudness.MaxMomentary(Loudness.KWeighted(later)), -26.2, -25.8);
    }

    [Fact]
    public void TruePeakFindsThePeakBetweenSamples()
    {
        // A quarter of the rate, sampled at 45 degrees: no sample is above 0.707.
        var between = Tone(Rate / 4.0, 1, 1, phase: Math.PI / 4);

        Assert.InRange(between.Left.Max(), 0.70, 0.71);
        // The wave's crest is 1, or 0 dB; reading the samples alone would give about -3 dB and
        // fail.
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
        // Amplitude 0.0001 is -80 dB, so the middle counts as a gap under the -60 limit without
        // being exact zeros.
        var signal = Join(Tone(300, 0.1, 1), Tone(300, 0.0001, 0.5), Tone(300, 0.1, 1));

        Assert.InRange(Loudness.LongestGap(signal, -60), 0.45, 0.55);
        Assert.Equal(0, Loudness.LongestGap(Tone(300, 0.1, 2), -60));
    }

    [Fact]
    public void OnlyACutIsAClickNeitherTheStrikeOfANoteNorAFade()
    {
        var game = HomeWithTaps();
        // The recording must be free of breaks first, so that the one found later can only come
        // from what is planted.
        Assert.Empty(WaveBreaks.Find(game));

        // The quickest fade the mixer makes, and a tone stopped in the middle of a wave.
        var faded = Join(Tone(0, 0, 4), Tone(440, 0.1, 0.98), Fade(Tone(440, 0.1, 0.02, 2 * Math.PI * 440 * 0.98)));
        // 440 Hz for 1.2005 s is 528.22 waves, so the tone stops near a crest, 3.2005 s into the
        // signal.
        var cut = Join(Tone(0, 0, 2), Tone(440, 0.1, 1.2005));
        var planted = Add(Add(game, faded), cut);

        Assert.InRange(Assert.Single(WaveBreaks.Find(planted)), 3.19, 3.21);
        Assert.Empty(WaveBreaks.Find(Add(game, faded)));
    }

    /// <summary>The home tune swelling in, and every tap of the interface over it, through the game's own mixer.</summary>
    static StereoSignal HomeWithTaps()
    {
        using var mixer = new MixRenderer(HeadlessHost.InstalledContent);
        Mixer.Music.Play(Catalogue.Clip("bgm_main"));
        Mixer.Ambience.Play(Catalogue.Clip("ambient_bird"));
        List<StereoSignal> parts = [mixer.Record(0.5)];
        foreach (var tap in new[] { "sfx_ui_btn_close", "sfx_ui_btn_tap", "sfx_ui_tap_dialog", "sfx_ui_open_page", "sfx_bomb", "voice_mimo" })
        {
            (tap.StartsWith("voice_") ? Mixer.Voice : Mixer.Effects).Play(Catalogue.Clip(tap));
            parts.Add(mixer.Record(0.75));
        }
        // The rest is 6 - 0.5 - 4.5 = 1 second; the second 6 is the number of taps and must follow
        // the list above.
        parts.Add(mixer.Record(6 - 0.5 - 0.75 * 6));
        return StereoSignal.Join(parts);
    }

    static StereoSignal Fade(StereoSignal signal)
    {
        // The gain falls in a straight line from 1 to 1/length, so the last sample is almost
        // silent.
        double[] Faded(double[] samples) => [.. samples.Select((sample, i) => sample * (1 - (double)i / samples.Length))];
        return new StereoSignal(Faded(signal.Left), Faded(signal.Right));
    }

    /// <summary>The two played together, the shorter padded with silence.</summary>
    static StereoSignal Add(StereoSignal one, StereoSignal other)
    {
        var seconds = Math.Max(one.Seconds, other.Seconds);
        // Zip stops at the shorter input, so both are brought to one length before they are
        // summed.
        var (a, b) = (one.Slice(0, seconds), other.Slice(0, seconds));
        return new([.. a.Left.Zip(b.Left, (x, y) => x + y)], [.. a.Right.Zip(b.Right, (x, y) => x + y)]);
    }

    /// <summary>
    /// An amplitude or frequency of zero, at phase zero, gives silence. To carry on a tone that has
    /// run for t seconds, pass 2π·hz·t as the phase, as the faded tail does.
    /// </summary>
    static StereoSignal Tone(double hz, double amplitude, double seconds, double phase = 0)
    {
        var samples = Enumerable.Range(0, StereoSignal.FramesIn(seconds))
            .Select(i => amplitude * Math.Sin(2 * Math.PI * hz * i / Rate + phase)).ToArray();
        return new StereoSignal(samples, [.. samples]);
    }

    static StereoSignal Join(params StereoSignal[] parts) => StereoSignal.Join(parts);
}
