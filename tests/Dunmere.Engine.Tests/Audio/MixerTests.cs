namespace Dunmere.Engine.Tests;

public class MixerTests
{
    [Theory]
    [InlineData("track sine\nA4", 440)]
    [InlineData("tempo 120\ntrack sine transpose=-12 repeat=2\nC#5", 277)]
    [InlineData("track sine\n200>800", 433)]
    public void NotesHaveTheirPitchAndLength(string recipe, int cycles)
    {
        using var stage = new ContentStage(("sounds/s.sound", recipe));
        var clip = Catalogue.Clip("s")!;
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
            Assert.InRange(samples[^50..].Max(MathF.Abs), 0, 0.001f);
        });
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
        Assert.True(device.PeakAfter(1) > 0.1f);
        Mixer.Music.GainDb = Mixer.SilentDb;
        Assert.Equal(0, device.PeakAfter(0.1f));

        Mixer.Effects.Play(clip);
        Mixer.Voice.Play(clip);
        Mixer.Voice.Stop();
        Assert.InRange(device.PeakAfter(0.05f), 0.2f, 0.3f);
        Assert.Equal(0, device.PeakAfter(0.3f));
    }

    sealed class Device : IAudioOutput
    {
        public AudioSource? Source { get; set; }

        public float PeakAfter(float seconds)
        {
            var last = new float[1000];
            Source!(new float[2 * (int)(seconds * Mixer.SampleRate)]);
            Source(last);
            return last.Max(MathF.Abs);
        }
    }
}
