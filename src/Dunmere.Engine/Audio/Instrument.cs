namespace Dunmere.Engine.Audio;

/// <summary>A sine at a multiple of the note's frequency, which fades <paramref name="Damping"/> times as fast.</summary>
readonly record struct Overtone(float Ratio, float Level, float Damping = 1);

/// <summary>The voice of a track: overtones, or filtered noise when there are none, under an envelope in seconds.</summary>
sealed record Instrument(Overtone[] Overtones, float Attack, float Decay, float Release)
{
    public static readonly Dictionary<string, Instrument> Voices = new()
    {
        ["sine"] = new([new(1, 1)], 0.008f, 0, 0.06f),
        ["bell"] = new([new(1, .65f), new(2, .2f, 1.6f), new(3.01f, .1f, 2.5f), new(4.2f, .05f, 4)], 0.003f, 1.8f, 1.5f),
        ["marimba"] = new([new(1, .8f), new(4, .16f, 4), new(9.9f, .04f, 9)], 0.002f, 0.7f, 0.5f),
        ["pluck"] = new(
            [new(1, .55f), new(2, .25f, 1.7f), new(3, .14f, 2.6f), new(4, .07f, 4), new(5, .04f, 6)], 0.003f, 1.3f, 0.3f),
        ["pad"] = new([new(1, .4f), new(1.004f, .22f), new(1.997f, .13f), new(2.003f, .1f), new(3, .05f)], 0.5f, 0, 0.9f),
        ["flute"] = new([new(1, .78f), new(2, .14f), new(3, .06f)], 0.06f, 0, 0.15f) { Vibrato = 0.12f },
        ["reed"] = new([new(1, .5f), new(2, .12f), new(3, .22f), new(4, .06f), new(5, .09f)], 0.025f, 0, 0.08f),
        ["bass"] = new([new(1, .75f), new(2, .2f, 1.5f), new(3, .06f, 3)], 0.01f, 2.5f, 0.12f),
        ["drum"] = new([new(1, .85f), new(1.6f, .15f, 2.5f)], 0.001f, 0.25f, 0.15f),
        ["noise"] = new([], 0.005f, 0, 0.08f),
    };

    public float Pan { get; init; }

    /// <summary>How far the pitch wavers, in semitones.</summary>
    public float Vibrato { get; init; }

    public float VibratoHz { get; init; } = 5;

    /// <summary>How narrow the band of noise is.</summary>
    public float Q { get; init; } = 1;
}
