/*
 * Tests sound recipes by rendering clips straight to samples, and the mixer by drawing its output
 * through a fake sound card. Clip tests need only a ContentStage and the Catalogue. Mixer tests
 * also start the Stage with a Device as audio output, and move playback on by drawing samples from
 * it rather than by stepping the stage. Each measurement therefore uses up playing time, and the
 * order of calls matters. Samples are interleaved stereo, left first.
 */
namespace Dunmere.Engine.Tests;

public class MixerTests
{
    /// <summary>
    /// In the second recipe the octave down takes C#5 to about 277 Hz, and two passes of half a
    /// second fill the second. The glide in the third is even in octaves, so its mean is (800 -
    /// 200) / ln 4, about 433 Hz, and not the midpoint of 500.
    /// </summary>
    [Theory]
    [InlineData("track sine\nA4", 440)]
    [InlineData("tempo 120\ntrack sine transpose=-12 repeat=2\nC#5", 277)]
    [InlineData("track sine\n200>800", 433)]
    public void NotesHaveTheirPitchAndLength(string recipe, int cycles)
    {
        using var stage = new ContentStage(("sounds/s.sound", recipe));
        var clip = Catalogue.Clip("s")!;
        // Exactly one second of the left channel, so that the count of cycles below is the pitch
        // in hertz.
        var left = clip.Render().Where((_, i) => i % 2 == 0).Take(Mixer.SampleRate).ToList();

        Assert.Equal(1, clip.Seconds);
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is ( < 0, >= 0)), cycles - 2, cycles + 2);
    }

    [Fact]
    public void EveryVoiceIsHeardAtASaneLevelAndEndsInSilence()
    {
        string[] voices = ["sine", "bell", "marimba", "pluck", "pad", "flute", "reed", "bass", "drum", "noise", "noise q=20"];
        using var stage = new ContentStage(
            [.. voices.Select(voice => ($"sounds/{voice}.sound", $"echo .1 .3 .2\ntrack {voice}\n100:.5 15000>440:.5"))]);

        Assert.All(voices, voice =>
        {
            var samples = Catalogue.Clip(voice)!.Render();
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.7f);
            // The last 25 stereo frames: a note or echo cut off before it had died away would show
            // here.
            Assert.InRange(samples[^50..].Max(MathF.Abs), 0, 0.001f);
        });
    }

    [Fact]
    public void NoiseIsAboutEquallyLoudAtEveryPitchAndWidth()
    {
        (int Hz, float Q)[] bands = [(150, 0.5f), (400, 1), (1000, 0.6f), (2500, 1.3f), (4000, 3), (800, 20)];
        using var stage = new ContentStage(
            [.. bands.Select(band => ($"sounds/n{band.Hz}.sound", $"track noise q={band.Q}\n{band.Hz}:2"))]);

        var levels = bands.Select(band => Catalogue.Clip($"n{band.Hz}")!.Render()).Select(samples =>
            10 * MathF.Log10(samples.Average(sample => sample * sample))).ToList();

        // The levels are mean squares in decibels, so 3 between the loudest and the quietest is a
        // factor of about two in power.
        Assert.True(levels.Max() - levels.Min() < 3, string.Join(" ", levels));
    }

    [Fact]
    public void MusicLoopsEffectsEndAndEachChannelHasItsOwnGain()
    {
        using var stage = new ContentStage(("sounds/s.sound", "track sine\nA4:0.2"));
        var (device, host, clip) = (new Device(), Stage.Host, Catalogue.Clip("s"));
        Stage.Start(new Host
        {
            DataDir = host.DataDir,
            Clock = host.Clock,
            Seed = 1,
            Assets = host.Assets,
            Preferences = host.Preferences,
            Audio = device,
        });

        Mixer.Music.Play(clip);
        // The clip lasts 0.2 s, so sound after a whole second means that the music has looped.
        Assert.True(device.PeakAfter(1) > 0.1f);
        Mixer.Music.GainDb = Mixer.SilentDb;
        Assert.Equal(0, device.PeakAfter(0.1f));

        Mixer.Effects.Play(clip);
        Mixer.Voice.Play(clip);
        Mixer.Voice.Stop();
        // Early enough that the effect still plays. The voice, stopped before any sample was
        // drawn, must add nothing, as a second copy at this level would pass 0.3.
        Assert.InRange(device.PeakAfter(0.05f), 0.2f, 0.3f);
        Assert.Equal(0, device.PeakAfter(0.3f));
    }

    [Fact]
    public void ANewTuneSwellsInAsTheOldOneFades()
    {
        using var stage = new ContentStage(("sounds/a.sound", "track sine\nA4:4"), ("sounds/b.sound", "track sine\nE5:4"));
        var device = Start(stage);
        Mixer.Music.Play(Catalogue.Clip("a"));
        var full = device.PeakAfter(2);

        Mixer.Music.Play(Catalogue.Clip("b"));
        // Partway through the change neither tune is at full height. About 1.6 s after the switch
        // the new one is, and the old one, 4 s long, has not reached its own end by then.
        Assert.InRange(device.PeakAfter(0.7f), 0.3f * full, 0.6f * full);
        Assert.InRange(device.PeakAfter(0.9f), 0.95f * full, 1.05f * full);
    }

    [Fact]
    public void DroppingASoundPausingAndSwitchingUnheardMusicNeverCutMidWave()
    {
        // Quiet, so that two dozen at once stay clear of the limiter. The first, which is dropped, is a slow swell that
        // is near its height by then, so that a cut could not fall where it happens to be silent.
        using var stage = new ContentStage(
            [.. Enumerable.Range(0, 25).Select(i => ($"sounds/s{i}.sound", $"track sine gain=-26\n{(i == 0 ? 1 : 300 + 7 * i)}:6"))]);
        var device = Start(stage);

        for (var i = 0; i < 24; i++)
        {
            Mixer.Effects.Play(Catalogue.Clip($"s{i}"));
            // One chunk is drawn after each start, so the sounds begin at different moments and
            // the first has time to swell.
            device.Take(0.01f);
        }
        Mixer.Effects.Play(Catalogue.Clip("s24"));
        Assert.InRange(device.Roughness(0.1f), 0, 0.004f);

        Mixer.Paused = true;
        // The stretch begins with samples from before the pause, so a sudden stop would show as a
        // bend, while the silence checked next must be reached within the same 0.05 s.
        Assert.InRange(device.Roughness(0.05f), 0, 0.004f);
        Assert.Equal(0, device.Last.Max(MathF.Abs));

        Mixer.Paused = false;
        Assert.InRange(device.Roughness(0.05f), 0, 0.004f);
        Assert.True(device.Last.Max(MathF.Abs) > 0.01f);

        // Music that played unheard, replaced just as the music is switched on.
        Mixer.Music.GainDb = Mixer.SilentDb;
        Mixer.Music.Play(Catalogue.Clip("s0"));
        // At 1 Hz, 0.3 s brings the unheard wave to about 0.95 of its height, where a cut would be
        // plain if it became audible.
        device.Take(0.3f);
        Mixer.Music.Play(Catalogue.Clip("s1"));
        Mixer.Music.GainDb = 0;
        Assert.InRange(device.Roughness(0.1f), 0, 0.004f);
    }

    /// <summary>
    /// Starts the stage again on the host's content with a Device for output. Call it before
    /// playing anything whose samples the test will draw.
    /// </summary>
    static Device Start(Dunmere.Headless.HeadlessHost host)
    {
        var device = new Device();
        Stage.Start(new Host
        {
            DataDir = host.DataDir,
            Clock = host.Clock,
            Seed = 1,
            Assets = host.Assets,
            Preferences = new Preferences(null),
            Audio = device,
        });
        return device;
    }

    sealed class Device : IAudioOutput
    {
        public AudioSource? Source { get; set; }

        /// <summary>The last few samples taken.</summary>
        public float[] Last { get; private set; } = new float[200];

        /// <summary>The next samples, asked for in chunks as small as a sound card's.</summary>
        public float[] Take(float seconds)
        {
            const int chunk = 1024;
            // Rounded up to whole chunks of 1024 values, or 512 stereo frames, so a little more
            // may be drawn than was asked for. The time must be above zero, or there are no 200
            // values to keep as Last.
            var samples = new float[(int)MathF.Ceiling(2 * seconds * Mixer.SampleRate / chunk) * chunk];
            for (var at = 0; at < samples.Length; at += chunk) Source!(samples.AsSpan(at, chunk));
            Last = samples[^200..];
            return samples;
        }

        /// <summary>
        /// The largest bend between neighbouring samples of the next stretch, and of the join with the one before: a smooth
        /// wave bends little, a cut a lot.
        /// </summary>
        public float Roughness(float seconds)
        {
            // Last is read before Take replaces it, which puts the join inside the stretch
            // measured.
            float[] samples = [.. Last, .. Take(seconds)];
            // The second difference of the left channel: 0, 0.1, 0.2 gives 0, but 0.2, 0.2, 0
            // gives 0.2.
            return Enumerable.Range(2, samples.Length / 2 - 2)
                .Max(i => MathF.Abs(samples[2 * i] - 2 * samples[2 * i - 2] + samples[2 * i - 4]));
        }

        /// <summary>
        /// Discards the given time, then returns the peak of the next 500 frames in either channel.
        /// It leaves Last alone, so a Roughness straight after it would compare samples that were
        /// not neighbours.
        /// </summary>
        public float PeakAfter(float seconds)
        {
            var last = new float[1000];
            Source!(new float[2 * (int)(seconds * Mixer.SampleRate)]);
            Source(last);
            return last.Max(MathF.Abs);
        }
    }
}
