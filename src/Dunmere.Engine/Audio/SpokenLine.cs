using System.Text.RegularExpressions;

namespace Dunmere.Engine.Audio;

/// <summary>
/// A line of text said in a voice. The voice's own notes give the instrument, the register and the pace; the line's words
/// give the tune and the length. So no two lines sound alike, while a line always sounds the same.
/// </summary>
static partial class SpokenLine
{
    /// <summary>A long line says at most twice the voice's own notes and one more, so that a shy voice stays brief.</summary>
    const int FewestNotes = 2, MostNotes = 8, WordsANote = 2;

    /// <summary>A word longer than this counts as several, as in scripts that write no spaces between words.</summary>
    const int LongestWord = 7;

    // A note stretches or shortens with the letters it carries, within these bounds of the voice's own pace.
    const float ShortestNote = 0.7f, LongestNote = 1.5f;
    const float PauseShare = 0.5f;

    /// <summary>Two semitones: how far a question rises or a statement falls when the voice has no note left beyond.</summary>
    static readonly float Tone = MathF.Pow(2, 2 / 12f);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup { get; }

    [GeneratedRegex(@"[\p{L}\p{N}']+[^\p{L}\p{N}']*")]
    private static partial Regex Word { get; }

    public static AudioClip Say(AudioClip voice, string text)
    {
        var motif = voice.Notes;
        var pitches = motif.SelectMany(note => new[] { note.FromHz, note.ToHz }).Distinct().Order().ToArray();
        var pause = PauseShare * motif.Select(note => note.Seconds).Order().ElementAt((motif.Length - 1) / 2);
        var gain = motif.Average(note => note.Gain);
        var groups = Groups(Words(text), Math.Min(MostNotes, 2 * motif.Length + 1));
        var lettersANote = Math.Max(1f, (float)groups.Average(Letters));
        var rests = Rests(motif);

        List<Note> notes = [];
        var (at, step) = (0f, Array.IndexOf(pitches, motif[0].FromHz));
        for (var i = 0; i < groups.Count; i++)
        {
            // Each note keeps the rhythm and the glide of the voice's note in its place, so the voice stays itself.
            var (place, isLast) = (i % motif.Length, i == groups.Count - 1);
            var model = motif[place];
            step = Math.Clamp(step + Move(groups[i], i), 0, pitches.Length - 1);
            var hz = pitches[step];
            var seconds = isLast ? motif[^1].Seconds : model.Seconds * Math.Clamp(Letters(groups[i]) / lettersANote, ShortestNote, LongestNote);
            var toHz = isLast ? Ending(pitches, ref step, text) : hz * model.ToHz / model.FromHz;
            notes.Add(model with { Start = at, Seconds = seconds, FromHz = hz, ToHz = toHz, Gain = gain });
            at += seconds;
            if (!isLast) at += rests[place] + (groups[i][^1].TrimEnd().EndsWith(',') ? pause : 0);
        }
        return new AudioClip(voice.Name, notes, at, voice.Echo);
    }

    /// <summary>The silence after each of the voice's notes; after its last, the longest within it.</summary>
    static float[] Rests(Note[] motif)
    {
        var rests = motif.Zip(motif.Skip(1), (note, next) => MathF.Max(0, next.Start - note.Start - note.Seconds)).ToList();
        return [.. rests, rests.DefaultIfEmpty(0).Max()];
    }

    /// <summary>The words of the line, without the markup of colours and pictures.</summary>
    static List<string> Words(string text) =>
    [
        .. Word.Matches(Markup.Replace(text, " ")).SelectMany(match => match.Value.Chunk(LongestWord).Select(part => new string(part))),
    ];

    /// <summary>The words shared out over the notes, each note carrying at least one.</summary>
    static List<string[]> Groups(List<string> words, int mostNotes)
    {
        if (words.Count == 0) words = ["…"];
        var count = Math.Clamp((words.Count + WordsANote - 1) / WordsANote, FewestNotes, mostNotes);
        return [.. Enumerable.Range(0, count).Select(i => Share(words, i, count))];
    }

    static string[] Share(List<string> words, int note, int notes)
    {
        var from = Math.Min(note * words.Count / notes, words.Count - 1);
        return [.. words[from..Math.Max(from + 1, (note + 1) * words.Count / notes)]];
    }

    static int Letters(string[] group) => group.Sum(word => word.Count(char.IsLetterOrDigit));

    /// <summary>Up or down the voice's notes by as much as two, as the words fall.</summary>
    static int Move(string[] group, int index) => index == 0 ? 0 : (int)(Hash(string.Concat(group)) % 5) - 2;

    /// <summary>A question rises at its end, an exclamation leaps to the top, and anything else settles down.</summary>
    static float Ending(float[] pitches, ref int step, string text)
    {
        var end = Markup.Replace(text, "").TrimEnd();
        if (end.EndsWith('?')) return step + 1 < pitches.Length ? pitches[++step] : pitches[step] * Tone;
        if (end.EndsWith('!')) return pitches[step = pitches.Length - 1];
        return step > 0 ? pitches[--step] : pitches[step] / Tone;
    }

    /// <summary>The same on every run, unlike <see cref="string.GetHashCode()"/>.</summary>
    static uint Hash(string text)
    {
        var hash = 2166136261;
        foreach (var letter in text) hash = (hash ^ letter) * 16777619;
        return hash;
    }
}
