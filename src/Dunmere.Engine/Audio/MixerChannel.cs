namespace Dunmere.Engine.Audio;

/// <summary>Sounds that share a gain. A looping channel plays one clip at a time; on the others clips overlap.</summary>
public sealed class MixerChannel(bool loops)
{
    const int MostSounds = 24;
    const float LoopFadeSeconds = 0.6f;

    // A loop swells in, so that at a change of map the old tune is nearly gone before the new one is heard.
    const float LoopRiseSeconds = 1.5f;
    const float CutSeconds = 0.025f;

    readonly List<Playback> sounds = [];
    float gain = 1;

    public float GainDb { get; set; }

    /// <summary>The clip played last; null after <see cref="Stop"/>.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>Starts a clip from its beginning. Null only silences a looping channel.</summary>
    public void Play(AudioClip? clip)
    {
        if (loops) Stop();
        if (clip == null) return;
        Clip = clip;
        if (!Mixer.Connect()) return;
        lock (sounds)
        {
            // Copies that start together would only add up to one loud sound.
            if (!loops && sounds.Exists(sound => sound.Clip == clip && sound.IsWaiting)) return;
            // The oldest sound makes room, but fades rather than stopping mid-wave.
            if (sounds.Count(static sound => !sound.IsFading) >= MostSounds)
                sounds.First(static sound => !sound.IsFading).FadeOut(CutSeconds);
            sounds.Add(new Playback(clip, loops, loops ? LoopRiseSeconds : 0));
        }
    }

    public void Stop()
    {
        Clip = null;
        lock (sounds)
        {
            // On a silent channel a fade would be heard after all if the level rose during it, from the middle of a note.
            if (gain == 0 && Mixer.Amplitude(GainDb) == 0) sounds.Clear();
            foreach (var sound in sounds) sound.FadeOut(loops ? LoopFadeSeconds : CutSeconds);
        }
    }

    internal void Reset()
    {
        (Clip, GainDb) = (null, 0);
        lock (sounds) sounds.Clear();
    }

    internal void AddTo(Span<float> stereo)
    {
        var target = Mixer.Amplitude(GainDb);
        lock (sounds)
        {
            if (sounds.TrueForAll(static sound => sound.IsWaiting)) gain = target;
            foreach (var sound in sounds) sound.AddTo(stereo, gain, target);
            sounds.RemoveAll(static sound => sound.IsOver);
        }
        gain = target;
    }
}
