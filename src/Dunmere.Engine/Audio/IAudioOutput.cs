namespace Dunmere.Engine.Audio;

/// <summary>Fills a buffer with the next interleaved left and right samples, at <see cref="Mixer.SampleRate"/>.</summary>
public delegate void AudioSource(Span<float> stereo);

/// <summary>A sound device. It pulls samples from its source, on a thread of its own.</summary>
public interface IAudioOutput
{
    AudioSource? Source { get; set; }
}
