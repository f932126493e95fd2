/*
 * Builds a clip in two steps: lines are read into settings and tracks, then the tracks' beats
 * become seconds. Tempo, gain and length thus hold for the whole clip wherever they stand, and a
 * later one replaces an earlier. Lines without a keyword are notes for the latest track.
 */
namespace Dunmere.Engine.Audio;

/// <summary>Reads a .sound recipe; docs/sound.md describes the format.</summary>
static class SoundFile
{
    public static AudioClip Load(string name, string path)
    {
        var (beatSeconds, gainDb, beats) = (1f, 0f, (float?)null);
        Echo? echo = null;
        List<SoundTrack> tracks = [];
        foreach (var line in SourceLine.Read(path))
        {
            switch (line.Words)
            {
                case ["tempo", var perMinute]: beatSeconds = 60 / line.Positive(perMinute); break;
                case ["gain", var db]: gainDb = line.Value(db); break;
                case ["length", var length]: beats = line.Positive(length); break;
                case ["echo", ..]: echo = ReadEcho(line); break;
                case ["track", ..]: tracks.Add(new SoundTrack(line)); break;
                case [..] when tracks.Count > 0: tracks[^1].Read(line); break;
                default: throw line.Fault("expected tempo, gain, length, echo or track");
            }
        }

        var notes = tracks.SelectMany(track => track.Notes(beatSeconds, gainDb)).ToList();
        if (notes.Count == 0) throw new ContentException(path, 0, "has no notes");
        // Without a length, the clip ends with its longest track: 16 beats at tempo 120 last 16 *
        // 0.5 = 8 s.
        var seconds = (beats ?? tracks.Max(track => track.EndBeat)) * beatSeconds;
        if (notes.Exists(note => note.Start >= seconds)) throw new ContentException(path, 0, "a note starts after its length");
        return new AudioClip(name, notes, seconds, echo);
    }

    /// <summary>
    /// The shortest delay, 220 frames, keeps Playback's delay line from being empty, and feedback
    /// below 1 lets the repeats die out.
    /// </summary>
    static Echo ReadEcho(SourceLine line) =>
        new Echo(line.Value(line.Word(1)), line.Value(line.Word(2)), line.Value(line.Word(3)))
        is { Seconds: >= 0.005f and <= 2, Feedback: >= 0 and <= 0.9f } echo
        ? echo
        : throw line.Fault("an echo takes 0.005 to 2 seconds, and a feedback of 0 to 0.9");
}
