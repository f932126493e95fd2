namespace Dunmere.Engine.Audio;

/// <summary>A sound or a piece of music, held as the notes to synthesise.</summary>
public sealed class AudioClip
{
    internal AudioClip(string name, IEnumerable<Note> notes, float seconds, Echo? echo) =>
        (Name, Notes, Seconds, Echo) = (name, [.. notes.OrderBy(note => note.Start)], seconds, echo);

    public string Name { get; }

    /// <summary>The length of one pass. The last notes and the echo ring on beyond it.</summary>
    public float Seconds { get; }

    internal Note[] Notes { get; }
    internal Echo? Echo { get; }

    /// <summary>A line of text said in this voice: the same instrument, register and pace, to a tune and length of its own.</summary>
    public AudioClip Say(string text) => SpokenLine.Say(this, text);

    /// <summary>One pass and its tail as interleaved stereo samples, for checking a recipe without a device.</summary>
    public float[] Render()
    {
        var playback = new Playback(this, loops: false);
        var block = new float[2048];
        List<float> samples = [];
        while (!playback.IsOver)
        {
            Array.Clear(block);
            playback.AddTo(block, 1, 1);
            samples.AddRange(block);
        }
        return [.. samples];
    }
}

/// <summary>A note that glides from one frequency to another. Times are in seconds.</summary>
sealed record Note(Instrument Instrument, float Start, float Seconds, float FromHz, float ToHz, float Gain);

/// <summary>Repeats that come <paramref name="Seconds"/> apart, each <paramref name="Feedback"/> times the one before.</summary>
sealed record Echo(float Seconds, float Feedback, float Mix)
{
    const float Inaudible = 0.002f;

    public float TailSeconds => Seconds * (1 + MathF.Log(Inaudible) / MathF.Log(MathF.Max(Feedback, Inaudible)));
}
