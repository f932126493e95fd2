namespace Dunmere.Tools;

/// <summary>The levels that make the mix pleasant for hours; docs/sound.md gives them to the people writing recipes.</summary>
public static class SoundTargets
{
    public const double Music = -23;
    public const double Ambience = Music - 8;
    public const double Tolerance = 2;
    public const double MostTruePeak = -1;
    public const double MostRestartRise = 3;
    public const double MostHighShare = 0.03;
    public const double SilenceDb = -60;
    public const double LongestSilence = 0.2;

    /// <summary>
    /// How far a tap's loudest moment stands over the usual level of a place's music and ambience in its own band: in the
    /// busiest place it is still heard, and in the middle one it is clearly heard but does not stab.
    /// </summary>
    public const double LeastOverBusiestPlace = 5, LeastOverMiddlePlace = 9, MostOverMiddlePlace = 13;

    /// <summary>Ambience stays this far under the music in the music's own band.</summary>
    public const double AmbienceMargin = 10;

    /// <summary>The loudest 400 ms of a sound that plays once, in LU around the music.</summary>
    static readonly Dictionary<SoundKind, (double Low, double High)> OnceAroundMusic = new()
    {
        [SoundKind.Effect] = (-4, 4),
        [SoundKind.Fanfare] = (2, 8),
        [SoundKind.Tap] = (-10, -2),
        [SoundKind.Voice] = (-4, 4),
    };

    public static string Describe(SoundKind kind) => kind switch
    {
        SoundKind.Music => $"{Music} LUFS",
        SoundKind.Ambience => $"{Ambience} LUFS",
        _ => $"{Music + OnceAroundMusic[kind].Low} to {Music + OnceAroundMusic[kind].High} LUFS at its loudest",
    };

    /// <summary>What a player would hear as wrong with a recipe.</summary>
    public static IEnumerable<string> Faults(SoundMeasure measure, SoundKind kind)
    {
        foreach (var fault in CommonFaults(measure)) yield return fault;
        if (kind.Loops())
        {
            var target = kind == SoundKind.Music ? Music : Ambience;
            if (Math.Abs(measure.Integrated - target) > Tolerance)
                yield return $"is at {measure.Integrated:0.0} LUFS; {kind} belongs at {target} ± {Tolerance}";
            if (measure.Gap > LongestSilence) yield return $"falls silent for {measure.Gap:0.00} s inside its loop";
            if (measure.Restart > MostRestartRise)
                yield return $"comes back {measure.Restart:0.0} LU louder than it ended; at most {MostRestartRise}";
        }
        else
        {
            var (low, high) = OnceAroundMusic[kind];
            if (measure.Momentary < Music + low || measure.Momentary > Music + high)
                yield return $"peaks at {measure.Momentary:0.0} LUFS; {kind} belongs at {Describe(kind)}";
        }
        if (kind == SoundKind.Ambience && measure.BandMargin < AmbienceMargin)
            yield return $"is only {measure.BandMargin:0.0} dB under the music in the music's band; at least {AmbienceMargin}";
    }

    /// <summary>A tap against the places it is heard in.</summary>
    public static IEnumerable<string> TapFaults(SoundMeasure measure)
    {
        if (measure.OverPlaces is not (var least, var middle, _)) yield break;
        if (least < LeastOverBusiestPlace)
            yield return $"stands only {least:0.0} dB over the busiest place at {measure.Band} Hz; at least {LeastOverBusiestPlace}";
        if (middle < LeastOverMiddlePlace)
            yield return $"stands only {middle:0.0} dB over most places at {measure.Band} Hz; at least {LeastOverMiddlePlace}";
        if (middle > MostOverMiddlePlace)
            yield return $"stands {middle:0.0} dB over most places at {measure.Band} Hz, which stabs; at most {MostOverMiddlePlace}";
    }

    /// <summary>A mix of music, ambience and effects as a map plays them.</summary>
    public static IEnumerable<string> MixFaults(SoundMeasure measure)
    {
        foreach (var fault in CommonFaults(measure)) yield return fault;
        if (Math.Abs(measure.Integrated - Music) > Tolerance)
            yield return $"is at {measure.Integrated:0.0} LUFS; a map's mix belongs at {Music} ± {Tolerance}";
        if (measure.Gap > LongestSilence) yield return $"falls silent for {measure.Gap:0.00} s";
    }

    static IEnumerable<string> CommonFaults(SoundMeasure measure)
    {
        if (measure.TruePeak > MostTruePeak) yield return $"peaks at {measure.TruePeak:0.0} dBTP; at most {MostTruePeak}";
        if (measure.HighShare > MostHighShare)
            yield return $"puts {measure.HighShare:0.0%} of its energy above 8 kHz, which hisses; at most {MostHighShare:0%}";
    }
}
