/*
 * Turns a clip's notes into stereo samples, block by block, as AddTo is called. Synthesise starts
 * the notes due in a block, sums those sounding and adds the echo; AddTo then applies gain and
 * fade, so the echoes fade too. Positions are counted in frames of two samples. The owner drops a
 * playback once IsOver is true.
 */
namespace Dunmere.Engine.Audio;

/// <summary>One playing of a clip. Notes and echoes ring on across the end of a loop, so it has no seam.</summary>
sealed class Playback(AudioClip clip, bool loops, float fadeInSeconds = 0)
{
    const int BlockFrames = 512;

    readonly List<SoundingNote> sounding = [];
    readonly float[] delayLine = new float[2 * Frames(clip.Echo?.Seconds ?? 0)];
    /// <summary>
    /// Frames made so far, the frame where the pass of nextNote begins, and the end of the last
    /// block with a note in it.
    /// </summary>
    long frame, passStart, lastSound;
    int nextNote, delayIndex;
    float fade = fadeInSeconds > 0 ? 0 : 1;

    // Positive while fading out, negative while fading in.
    float fadeStep = fadeInSeconds > 0 ? -1f / Frames(fadeInSeconds) : 0;

    public AudioClip Clip => clip;

    /// <summary>True until the device has taken the first samples.</summary>
    public bool IsWaiting => frame == 0 && !IsFading;

    public bool IsFading => fadeStep > 0;

    /// <summary>
    /// After the last note the echo gets its tail: 0.3 s at a feedback of 0.5 takes about 3 s to
    /// die away.
    /// </summary>
    public bool IsOver => (IsFading && fade <= 0)
        || (!loops && nextNote == clip.Notes.Length && frame - lastSound > Frames(clip.Echo?.TailSeconds ?? 0));

    /// <summary>
    /// A sound not yet heard is gone in its first frame. Another fades from its present level, so
    /// one still swelling in ends sooner.
    /// </summary>
    public void FadeOut(float seconds) => fadeStep = frame == 0 ? 1 : 1f / Frames(seconds);

    /// <summary>Adds the next samples, under a gain that slides from one value to the other.</summary>
    public void AddTo(Span<float> stereo, float gain, float endGain)
    {
        Span<float> buffer = stackalloc float[2 * BlockFrames];
        var ramp = (endGain - gain) * 2 / stereo.Length;
        while (stereo.Length > 0)
        {
            var block = buffer[..Math.Min(buffer.Length, stereo.Length)];
            Synthesise(block);
            for (var i = 0; i < block.Length; i += 2)
            {
                (gain, fade) = (gain + ramp, Math.Clamp(fade - fadeStep, 0, 1));
                stereo[i] += block[i] * gain * fade;
                stereo[i + 1] += block[i + 1] * gain * fade;
            }
            stereo = stereo[block.Length..];
        }
    }

    static int Frames(float seconds) => (int)(seconds * Mixer.SampleRate);

    void Synthesise(Span<float> block)
    {
        block.Clear();
        // Must run before frame moves on, as a note's delay within the block is counted from the
        // old value.
        StartNotesBefore(frame + block.Length / 2);
        frame += block.Length / 2;
        if (sounding.Count > 0) lastSound = frame;
        foreach (var note in sounding) note.AddTo(block);
        sounding.RemoveAll(static note => note.IsOver);
        if (clip.Echo is { } echo) AddEcho(block, echo);
    }

    void StartNotesBefore(long end)
    {
        while (nextNote < clip.Notes.Length)
        {
            var start = passStart + Frames(clip.Notes[nextNote].Start);
            if (start >= end) return;
            var seed = (uint)(start + nextNote) * 2654435761;
            sounding.Add(new SoundingNote(clip.Notes[nextNote], (int)Math.Max(0, start - frame), seed));
            // Wraps as soon as the last note has started, so the next pass can begin in the same
            // block. The lower bound keeps a clip shorter than a frame from restarting endlessly
            // here.
            if (++nextNote == clip.Notes.Length && loops)
                (nextNote, passStart) = (0, passStart + Math.Max(BlockFrames, Frames(clip.Seconds)));
        }
    }

    /// <summary>Each repeat changes sides, which widens the sound.</summary>
    void AddEcho(Span<float> block, Echo echo)
    {
        for (var i = 0; i < block.Length; i += 2)
        {
            // The oldest pair is read before it is overwritten. A left note returns first on the
            // right at Mix, then on the left at Mix times Feedback.
            var (left, right) = (delayLine[delayIndex], delayLine[delayIndex + 1]);
            delayLine[delayIndex] = block[i + 1] + right * echo.Feedback;
            delayLine[delayIndex + 1] = block[i] + left * echo.Feedback;
            block[i] += left * echo.Mix;
            block[i + 1] += right * echo.Mix;
            delayIndex = (delayIndex + 2) % delayLine.Length;
        }
    }
}
