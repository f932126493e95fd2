namespace Dunmere.Tools;

/// <summary>Every recipe heard alone on its channel, and every place's mix, measured against the targets.</summary>
public sealed class SoundReport
{
    /// <summary>How much of a loop is compared on each side of its restart.</summary>
    const double RestartSpan = 3;

    /// <summary>A loop may swell in from silence when it starts; only later silences are gaps in it.</summary>
    const double FadeInSeconds = 1;

    /// <summary>Lines a speaker's voice is heard saying: the shortest, a question, and a long one that pauses at its commas.</summary>
    static readonly string[] SampleLines =
    [
        "Oh!",
        "Is that the last of the weeds, or is there more behind the mill?",
        "We cleared the path to the orchard, mended the fence, fed the hens, and now the whole valley can come to the fair.",
    ];

    readonly AssetCatalogue assets;
    readonly Action<string, StereoSignal> keep;
    readonly Dictionary<int, double> musicBands = OctaveBands.Centres.ToDictionary(centre => centre, _ => Loudness.Quiet);

    /// <summary>The level each place holds half the time in each octave, by place.</summary>
    readonly Dictionary<string, Dictionary<int, double>> usualPlaceBands = [];

    /// <summary>Each tap's loudest level in its own band, to be set against every place once all are heard.</summary>
    readonly List<(int Row, int Band, double Loudest)> taps = [];

    SoundReport(AssetCatalogue assets, Action<string, StereoSignal> keep) => (this.assets, this.keep) = (assets, keep);

    public List<SoundMeasure> Recipes { get; } = [];
    public List<SoundMeasure> Mixes { get; } = [];

    /// <summary>Each speaker's voice saying the sample line that comes across loudest.</summary>
    public List<SoundMeasure> Lines { get; } = [];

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
        report.JudgeTaps();
        return report;
    }

    public IEnumerable<string> Table() =>
    [
        SoundMeasure.Header, .. Recipes.Select(row => row.ToString()), "", SoundMeasure.Header, .. Lines.Select(row => row.ToString()),
        "", SoundMeasure.Header, .. Mixes.Select(row => row.ToString()),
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
            if (kind == SoundKind.Tap) taps.Add((Recipes.Count, measure.Band!.Value, profile[measure.Band!.Value].Max()));
            measure = measure with { BandMargin = AmbienceMargin(kind, profile) };
            if (kind == SoundKind.Music) NoteMusicBands(profile);
        }
        Recipes.Add(measure);
        Faults.AddRange(SoundTargets.Faults(measure, kind).Select(fault => $"{recipe.Key}: {fault}"));
        if (kind == SoundKind.Voice && SoundKinds.IsSpeaker(recipe.Key)) MeasureLines(mixer, recipe.Key, clip);
    }

    void MeasureLines(MixRenderer mixer, string voice, AudioClip clip)
    {
        var lines = SampleLines.Select(text =>
        {
            mixer.Begin();
            var said = clip.Say(text);
            Mixer.Voice.Play(said);
            var signal = mixer.Record(said.Render().Length / 2.0 / Mixer.SampleRate);
            var measure = Measure($"{voice} says {text.Split(' ').Length} words", "line", signal, profile: null, loopSeconds: null);
            Faults.AddRange(SoundTargets.Faults(measure, SoundKind.Voice).Select(fault => $"{voice} saying \"{text}\": {fault}"));
            return measure;
        }).ToList();
        Lines.Add(lines.MaxBy(line => line.Momentary)!);
    }

    void MeasureMix(MixRenderer mixer, MapMix mix)
    {
        var signal = mix.Render(mixer, assets);
        keep($"mixes/{mix.Name}", signal);
        // The everyday effects sound for less than half the time, so they hardly move the level held half the time.
        usualPlaceBands[mix.Name] = OctaveBands.Profile(signal).ToDictionary(band => band.Key, band => OctaveBands.Usual(band.Value));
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

    /// <summary>How far each tap's loudest moment stands over the usual level of every place, in the tap's own band.</summary>
    void JudgeTaps()
    {
        foreach (var (row, band, loudest) in taps)
        {
            var margins = usualPlaceBands.Values.Select(usual => loudest - usual[band]).Order().ToList();
            var tap = Recipes[row] = Recipes[row] with { OverPlaces = (margins[0], margins[margins.Count / 2], margins[^1]) };
            Faults.AddRange(SoundTargets.TapFaults(tap).Select(fault => $"{tap.Name}: {fault}"));
        }
    }

    double? AmbienceMargin(SoundKind kind, Dictionary<int, double[]> profile)
    {
        if (kind != SoundKind.Ambience) return null;
        var musicBand = musicBands.MaxBy(pair => pair.Value).Key;
        return musicBands[musicBand] - OctaveBands.Busy(profile[musicBand]);
    }
}
