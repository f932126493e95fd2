using Dunmere.Headless;
using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Tools;

/// <summary>
/// The game's own mixer, started on a device that only records: channels, their levels, fades and the limiter are the
/// ones a player hears.
/// </summary>
public sealed class MixRenderer : IAudioOutput, IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("dunmere-sound-").FullName;

    public MixRenderer(AssetCatalogue assets)
    {
        Stage.Start(new Host
        {
            DataDir = dataDir,
            Clock = new FakeTimeProvider(HeadlessHost.DefaultStart),
            Seed = 1,
            Assets = assets,
            Preferences = new Preferences(null),
            Audio = this,
        });
        Begin();
    }

    /// <summary>Silences everything, and sets each channel to the level the game gives it.</summary>
    public void Begin()
    {
        Mixer.Reset();
        Mixer.Music.GainDb = Sound.BgmVolume;
        Mixer.Ambience.GainDb = Sound.AmbientVolume;
        Mixer.Effects.GainDb = Mixer.Voice.GainDb = Sound.SfxVolume;
    }

    public AudioSource? Source { get; set; }

    /// <summary>The next stretch of the mix.</summary>
    public StereoSignal Record(double seconds)
    {
        var samples = new float[2 * StereoSignal.FramesIn(seconds)];
        Source?.Invoke(samples);
        return StereoSignal.FromInterleaved(samples);
    }

    public void Dispose()
    {
        Stage.Shutdown();
        Directory.Delete(dataDir, recursive: true);
    }
}
