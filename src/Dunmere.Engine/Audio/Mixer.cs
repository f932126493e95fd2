namespace Dunmere.Engine.Audio;

/// <summary>The game's four channels. Sounds are synthesised as the device asks for them, never on the frame loop.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const float SilentDb = -80;

    const float LimiterKnee = 0.7f;

    // Pausing and resuming slide the whole mix, as a cut in one sample clicks.
    const float PauseRampSeconds = 0.02f;
    const float PauseRampStep = 1 / (PauseRampSeconds * SampleRate);

    static readonly MixerChannel[] channels = [new(loops: true), new(loops: true), new(loops: false), new(loops: false)];

    public static MixerChannel Music => channels[0];
    public static MixerChannel Ambience => channels[1];
    public static MixerChannel Effects => channels[2];
    public static MixerChannel Voice => channels[3];

    static float level = 1;

    public static bool Paused { get; set; }

    public static void Reset()
    {
        (Paused, level) = (false, 1);
        foreach (var channel in channels) channel.Reset();
    }

    internal static float Amplitude(float db) => db <= SilentDb ? 0 : MathF.Pow(10, db / 20);

    /// <summary>Hands the mix to the host's device; false when there is none.</summary>
    internal static bool Connect()
    {
        if (Stage.Host.Audio is not { } output) return false;
        output.Source ??= Render;
        return true;
    }

    static void Render(Span<float> stereo)
    {
        stereo.Clear();
        var target = Paused ? 0 : 1;
        if (level == 0 && target == 0) return;

        foreach (var channel in channels) channel.AddTo(stereo);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            level = level < target ? MathF.Min(target, level + PauseRampStep) : MathF.Max(target, level - PauseRampStep);
            stereo[i] = Limit(stereo[i]) * level;
            stereo[i + 1] = Limit(stereo[i + 1]) * level;
        }
    }

    /// <summary>Rounds off peaks, so that many sounds at once do not crackle.</summary>
    static float Limit(float sample)
    {
        const float Room = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Room * MathF.Tanh(excess / Room), sample);
    }
}
