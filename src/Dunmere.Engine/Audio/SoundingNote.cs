/*
 * Adds one note to a stereo buffer, going on across calls from where it stopped. AddTo waits out
 * the delay, then pans the short mono slices that Fill makes with AddSine for the overtones, or
 * with AddNoise when there are none. Phases, filter values and noise seed live on between slices,
 * so the wave does not break at their edges.
 */
namespace Dunmere.Engine.Audio;

/// <summary>Synthesises one note. Pitch and loudness are worked out once per short slice, and ramped within it.</summary>
sealed class SoundingNote(Note note, int delayFrames, uint noiseSeed)
{
    const int SliceFrames = 32;
    const int TableSize = 8192;
    const float FrameSeconds = 1f / Mixer.SampleRate;

    // After its decay time a note is down to a hundredth.
    const float DecayRate = 4.6f;

    // Two stages a little wider than one keep the width that q names, with steeper sides.
    const float StageQ = 0.64f;
    const float NoiseLevel = 0.55f;

    static readonly float[] Sine = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(i * MathF.Tau / TableSize))];

    readonly Instrument voice = note.Instrument;
    readonly float[] phases = new float[note.Instrument.Overtones.Length];
    int frame;
    readonly float[] filter = new float[4];

    public bool IsOver => frame * FrameSeconds >= note.Seconds + voice.Release;

    public void AddTo(Span<float> stereo)
    {
        // Keeps the power even across the sides: pan 0 gives both about 0.707, pan -1 gives left 1
        // and right 0.
        var (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);
        Span<float> buffer = stackalloc float[SliceFrames];
        // The delay must fit in the first buffer, which StartNotesBefore sees to; later calls
        // start at once.
        stereo = stereo[(delayFrames * 2)..];
        delayFrames = 0;
        while (stereo.Length > 0 && !IsOver)
        {
            var slice = buffer[..Math.Min(SliceFrames, stereo.Length / 2)];
            Fill(slice);
            for (var i = 0; i < slice.Length; i++)
            {
                stereo[2 * i] += slice[i] * left;
                stereo[2 * i + 1] += slice[i] * right;
            }
            stereo = stereo[(slice.Length * 2)..];
        }
    }

    void Fill(Span<float> slice)
    {
        var (from, to) = (frame * FrameSeconds, (frame + slice.Length) * FrameSeconds);
        frame += slice.Length;
        // Glides by equal ratios, so 200 to 800 Hz passes 400 halfway, and holds the end pitch
        // through the release. A vibrato of 0.12 semitones sways it by about 0.7%.
        var hz = note.FromHz * MathF.Pow(note.ToHz / note.FromHz, MathF.Min(1, from / note.Seconds))
            * MathF.Pow(2, voice.Vibrato / 12 * MathF.Sin(from * voice.VibratoHz * MathF.Tau));

        slice.Clear();
        if (phases.Length == 0) AddNoise(slice, hz, Loudness(from, 1), Loudness(to, 1));
        for (var i = 0; i < phases.Length; i++)
        {
            var (ratio, level, damping) = voice.Overtones[i];
            // The end level is the next slice's start level, so the ramps join.
            AddSine(slice, ref phases[i], hz * ratio, level * Loudness(from, damping), level * Loudness(to, damping));
        }
    }

    float Loudness(float time, float damping)
    {
        var attack = MathF.Min(1, time / voice.Attack);
        // A damping of 4 reaches the hundredth in a quarter of the decay time.
        var decay = voice.Decay > 0 ? MathF.Exp(-DecayRate * damping * time / voice.Decay) : 1;
        // Stays at 1 until the note's length is up; squared below, it is at a quarter halfway
        // through the release.
        var release = Math.Clamp(1 - (time - note.Seconds) / voice.Release, 0, 1);
        return note.Gain * attack * decay * release * release;
    }

    static void AddSine(Span<float> slice, ref float phase, float hz, float level, float endLevel)
    {
        // A tone at or above half the sample rate would fold back as a false lower one.
        if (hz >= Mixer.SampleRate / 2) return;
        var (step, ramp) = (hz * FrameSeconds * TableSize, (endLevel - level) / slice.Length);
        // The mask wraps the index because TableSize is a power of two. 440 Hz steps 440 * 8192 /
        // 44100, about 81.7 entries a frame.
        for (var i = 0; i < slice.Length; i++) slice[i] += Sine[(int)(phase + step * i) & (TableSize - 1)] * (level + ramp * i);
        phase = (phase + step * slice.Length) % TableSize;
    }

    /// <summary>
    /// White noise through two state-variable band-passes in a row, made about equally loud at every pitch and width.
    /// One alone lets a hiss through far above its band.
    /// </summary>
    void AddNoise(Span<float> slice, float hz, float level, float endLevel)
    {
        // The cap, 19845 Hz, keeps the tangent clear of its jump at half the sample rate.
        var tuning = MathF.Tan(MathF.PI * MathF.Min(hz * FrameSeconds, 0.45f));
        var width = 1 / (voice.Q * StageQ);
        var feed = 1 / (1 + tuning * (tuning + width));
        var boost = NoiseLevel / MathF.Sqrt(tuning * voice.Q * feed);
        var ramp = (endLevel - level) / slice.Length;
        for (var i = 0; i < slice.Length; i++)
        {
            // The seed wraps at 32 bits; read as a signed int and divided, it gives a sample from
            // -1 to 1.
            noiseSeed = noiseSeed * 1664525 + 1013904223;
            var first = BandPass(ref filter[0], ref filter[1], (int)noiseSeed / (float)int.MaxValue, tuning, feed) * width;
            slice[i] = BandPass(ref filter[2], ref filter[3], first, tuning, feed) * boost * (level + ramp * i);
        }
    }

    static float BandPass(ref float band, ref float low, float input, float tuning, float feed)
    {
        // Works out the output from the two stored values, then moves both on for the next sample,
        // so the two stages need a pair each.
        var passed = feed * (band + tuning * (input - low));
        (band, low) = (2 * passed - band, low + 2 * tuning * passed);
        return passed;
    }
}
