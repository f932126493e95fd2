namespace Dunmere.Tools;

/// <summary>Every recipe heard alone on its channel, and every place's mix, measured against the targets.</summary>
public sealed class SoundReport
{
    /// <summary>How much of a loop is compared on each side of its restart.</summary>
    const double RestartSpan = 3;

    /// <summary>A loop may swell in from silence when it starts; only later silences are gaps in it.</summary>
    const double FadeInSeconds = 1;

    readonly AssetCatalogue assets;
    readonly Action<string, StereoSignal> keep;
    readonly Dictionary<int, double> musicBands = OctaveBands.Centres.ToDictionary(centre => centre, _ => Loudness.Quiet);

    SoundReport(AssetCatalogue assets, Action<string, StereoSignal> keep) => (this.assets, this.keep) = (assets, keep);

    public List<SoundMeasure> Recipes { get; } = [];
    public List<SoundMeasure> Mixes { get; } = [];

    /// <summary>Each fault as "name: what is wrong".</summary>
    public List<string> Faults { get; } = [];

    /// <param name="keep">Given each rendering, by a name such as "recipes/bgm_main".</param>
    /// <param name="mixSeconds">How much of each map's mix to render.</param>
    public static SoundReport Measure(AssetCatalogue assets, Action<string, StereoSignal>? keep = null, double mixSeconds = MapMix.Minute)
    {
        var report = new SoundReport(assets, keep ?? ((_, _) => { }));
        using var mixer = new MixRenderer(assets);
        var recipes = Recipe.All(assets.ContentDir).ToList();
        foreach (var recipe in recipes.Where(recipe => recipe.Kind == null))
            report.Faults.Add($"{recipe.Key}: lies outside the folders that give a sound its kind: "
                + string.Join(", ", SoundKinds.Folders.Keys));

        // The music comes first, as the other sounds are judged against it.
        foreach (var recipe in recipes.Where(recipe => recipe.Kind != null).OrderBy(recipe => recipe.Kind != SoundKind.Music))
        {
            try
            {
                report.MeasureRecipe(mixer, recipe, recipe.Kind!.Value);
            }
            catch (ContentException fault)
            {
                report.Faults.Add($"{recipe.Key}: {fault.Message}");
            }
        }
        foreach (var mix in MapMix.All(assets.ContentDir, mixSeconds)) report.MeasureMix(mixer, mix);
        return report;
    }

    public IEnumerable<string> Table() =>
    [
        SoundMeasure.Header, .. Recipes.Select(row => row.ToString()), "", SoundMeasure.Header, .. Mixes.Select(row => row.ToString()),
        "", "The busiest level of any music in each octave, in dB: "
        + string.Join(", ", musicBands.Select(band => $"{band.Key} Hz {band.Value:0.0}")),
    ];

    void MeasureRecipe(MixRenderer mixer, Recipe recipe, SoundKind kind)
    {
        var clip = assets.Clip(recipe.Key)!;
        mixer.Begin();
        kind.Channel().Play(clip);
        var signal = mixer.Record(kind.Loops() ? clip.Seconds + RestartSpan : clip.Render().Length / 2.0 / Mixer.SampleRate);
        keep($"recipes/{recipe.Key}", signal);

        // Only what the music is played against needs its bands.
        var profile = kind is SoundKind.Music or SoundKind.Ambience or SoundKind.Tap ? OctaveBands.Profile(signal) : null;
        var measure = Measure(recipe.Key, kind.ToString().ToLowerInvariant(), signal, profile, kind.Loops() ? clip.Seconds : null);
        if (profile != null)
        {
            measure = measure with { BandMargin = BandMargin(kind, profile, measure.Band!.Value) };
            if (kind == SoundKind.Music) NoteMusicBands(profile);
        }
        Recipes.Add(measure);
        Faults.AddRange(SoundTargets.Faults(measure, kind).Select(fault => $"{recipe.Key}: {fault}"));
    }

    void MeasureMix(MixRenderer mixer, MapMix mix)
    {
        var signal = mix.Render(mixer, assets);
        keep($"mixes/{mix.Name}", signal);
        var measure = Measure(mix.Name, "mix", signal, profile: null, loopSeconds: null);
        Mixes.Add(measure);
        Faults.AddRange(SoundTargets.MixFaults(measure).Select(fault => $"{mix.Name} ({mix.Places}): {fault}"));
    }

    static SoundMeasure Measure(string name, string kind, StereoSignal signal, Dictionary<int, double[]>? profile, double? loopSeconds)
    {
        var weighted = Loudness.KWeighted(signal);
        double? restart = loopSeconds is { } loop
            ? Loudness.Ungated(weighted.Slice(loop, loop + RestartSpan)) - Loudness.Ungated(weighted.Slice(loop - RestartSpan, loop))
            : null;
        var inLoop = loopSeconds == null ? signal : signal.Slice(FadeInSeconds, signal.Seconds);
        return new SoundMeasure(name, kind, signal.Seconds,
            Loudness.Integrated(loopSeconds is { } length ? weighted.Slice(0, length) : weighted),
            Loudness.MaxMomentary(weighted), Loudness.TruePeakDb(signal), Loudness.ShareAbove(signal, 8000),
            Loudness.LongestGap(inLoop, SoundTargets.SilenceDb), restart, profile == null ? null : OctaveBands.Loudest(profile), BandMargin: null);
    }

    /// <summary>The busiest level that any music reaches in each band.</summary>
    void NoteMusicBands(Dictionary<int, double[]> profile)
    {
        foreach (var (centre, levels) in profile) musicBands[centre] = Math.Max(musicBands[centre], OctaveBands.Busy(levels));
    }

    double? BandMargin(SoundKind kind, Dictionary<int, double[]> profile, int band)
    {
        if (kind == SoundKind.Tap) return profile[band].Max() - musicBands[band];
        if (kind != SoundKind.Ambience) return null;
        var musicBand = musicBands.MaxBy(pair => pair.Value).Key;
        return musicBands[musicBand] - OctaveBands.Busy(profile[musicBand]);
    }
}
