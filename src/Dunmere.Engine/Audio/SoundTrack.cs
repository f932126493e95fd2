/*
 * Parses a track line and the note lines under it, then yields timed notes. Options come first, in
 * the constructor, since ReadNote stores voice, step and transpose in the notes themselves. Read
 * moves a beat cursor along one pass; Notes and EndBeat take that cursor as the pass length, so
 * they belong after the last Read.
 */
using System.Text.RegularExpressions;

namespace Dunmere.Engine.Audio;

/// <summary>One track of a recipe while it is read: a voice, its options, and notes timed in beats.</summary>
sealed partial class SoundTrack
{
    // Leaves room for about four notes at once before the limiter has to act.
    const float NoteLevel = 0.35f;
    /// <summary>
    /// A letter's index is its semitones above C: D is 2, A is 9. The dots hold the places of the
    /// sharps.
    /// </summary>
    const string Semitones = "C.D.EF.G.A.B";

    readonly List<Note> notes = [];
    Instrument voice;
    float gainDb, firstBeat, transpose, beat, step = 1;
    int repeats = 1;

    public SoundTrack(SourceLine line)
    {
        voice = Instrument.Voices.GetValueOrDefault(line.Word(1))
            ?? throw line.Fault($"the voices are {string.Join(", ", Instrument.Voices.Keys)}");
        foreach (var option in line.Words[2..]) ReadOption(line, option);
    }

    public float EndBeat => firstBeat + beat * repeats;

    /// <summary>
    /// Splits C4+E4:2@-6 into the pitches C4+E4, 2 beats and -6 dB; the last two may be left out.
    /// </summary>
    [GeneratedRegex(@"^(?<pitches>[^:@]+)(:(?<beats>[^@]+))?(@(?<db>.+))?$")]
    private static partial Regex NotePattern { get; }

    [GeneratedRegex(@"^(?<letter>[A-G])(?<accidental>[#b]?)(?<octave>[0-9])$")]
    private static partial Regex PitchPattern { get; }

    public void Read(SourceLine line)
    {
        foreach (var word in line.Words.Where(word => word != "|")) ReadNote(line, word);
    }

    /// <summary>
    /// Stored times count from the start of a pass. With at=4 and a pass of 8 beats, a note at beat
    /// 1 falls at beat 13 in the second pass, which is 6.5 s at tempo 120.
    /// </summary>
    public IEnumerable<Note> Notes(float beatSeconds, float clipGainDb) =>
        from pass in Enumerable.Range(0, repeats)
        from note in notes
        select note with
        {
            Start = (firstBeat + pass * beat + note.Start) * beatSeconds,
            Seconds = note.Seconds * beatSeconds,
            Gain = note.Gain * Mixer.Amplitude(gainDb + clipGainDb),
        };

    void ReadOption(SourceLine line, string option)
    {
        switch (option.Split('='))
        {
            case ["gain", var text]: gainDb = line.Value(text); break;
            case ["at", var text]: firstBeat = MathF.Max(0, line.Value(text)); break;
            case ["step", var text]: step = line.Positive(text); break;
            case ["repeat", var text]: repeats = (int)line.Positive(text); break;
            case ["transpose", var text]: transpose = line.Value(text); break;
            // The copy made by with leaves the instrument shared through Voices as it is.
            case ["pan", var text]: voice = voice with { Pan = Math.Clamp(line.Value(text), -1, 1) }; break;
            // Attack and release must be above 0, as SoundingNote divides by them; a decay of 0
            // holds the level.
            case ["attack", var text]: voice = voice with { Attack = line.Positive(text) }; break;
            case ["decay", var text]: voice = voice with { Decay = line.Value(text) }; break;
            case ["release", var text]: voice = voice with { Release = line.Positive(text) }; break;
            case ["vibrato", var text]: voice = voice with { Vibrato = line.Value(text) }; break;
            case ["rate", var text]: voice = voice with { VibratoHz = line.Positive(text) }; break;
            case ["q", var text]: voice = voice with { Q = line.Positive(text) }; break;
            default: throw line.Fault($"'{option}' is not a track option");
        }
    }

    void ReadNote(SourceLine line, string word)
    {
        if (NotePattern.Match(word) is not { Success: true, Groups: var parts }) throw line.Fault($"'{word}' is not a note");
        var beats = parts["beats"].Success ? line.Positive(parts["beats"].Value) : step;
        var gain = NoteLevel * Mixer.Amplitude(parts["db"].Success ? line.Value(parts["db"].Value) : 0);
        // Chord notes share one start. A dot adds no note but still moves the cursor on, which
        // makes a rest.
        foreach (var pitch in parts["pitches"].Value.Split('+').Where(pitch => pitch != "."))
        {
            var glide = pitch.Split('>', 2);
            notes.Add(new Note(voice, beat, beats, Hertz(line, glide[0]), Hertz(line, glide[^1]), gain));
        }
        beat += beats;
    }

    float Hertz(SourceLine line, string pitch)
    {
        var shift = MathF.Pow(2, transpose / 12);
        // What is not a note name is read as a frequency, so 200>80 falls from 200 Hz to 80,
        // before transposing.
        if (PitchPattern.Match(pitch) is not { Success: true, Groups: var parts }) return line.Positive(pitch) * shift;

        var accidental = parts["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // C5 is 0 - 9 + 12 = 3 semitones above A4, about 523 Hz.
        var fromA4 = Semitones.IndexOf(parts["letter"].Value[0]) - Semitones.IndexOf('A') + accidental
            + 12 * (parts["octave"].Value[0] - '4');
        return 440 * MathF.Pow(2, fromA4 / 12f) * shift;
    }
}
