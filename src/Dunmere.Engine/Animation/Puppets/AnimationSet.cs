/*
 * Reads an .anim file line by line into named animations. A use line reads another file into the
 * same dictionary on the spot, so that its animations can then be copied with from or added to
 * with extend. Track and event lines go to the animation in open, which anim and extend lines set.
 * A line that fits no form ends the reading with an exception.
 */
namespace Dunmere.Engine.Animation;

/// <summary>The animations of an .anim file and of the rigs it uses; docs/art.md describes the format.</summary>
sealed class AnimationSet
{
    readonly Func<string, string?> findRig;
    readonly Stack<string> reading = [];
    PuppetAnimation? open;

    public AnimationSet(string path, Func<string, string?> findRig)
    {
        this.findRig = findRig;
        Read(path);
    }

    public Dictionary<string, PuppetAnimation> Animations { get; } = [];

    void Read(string path)
    {
        reading.Push(path);
        foreach (var line in SourceLine.Read(path)) Read(line);
        reading.Pop();
        // Lines after a use must name their animation anew, or they would add to the last one of
        // the rig.
        open = null;
    }

    void Read(SourceLine line)
    {
        switch (line.Words)
        {
            case ["use", var rig]:
                var path = findRig(rig) ?? throw line.Fault($"there is no {rig}.anim");
                // The stack holds just the files still being read, so two rigs may share a third,
                // while a loop is caught before it recurses without end.
                if (reading.Contains(path)) throw line.Fault($"{rig}.anim ends up using itself");
                Read(path);
                break;
            case ["anim", var name, var seconds]:
                open = Animations[name] = new(line.Positive(seconds), [], []);
                break;
            case ["anim", var name, var seconds, "from", var other]:
                var source = Known(line, other);
                // The lists are copied, so tracks added here leave the source as it is, whereas
                // extend adds to it in place.
                open = Animations[name] = new(line.Positive(seconds), [.. source.Tracks], [.. source.Events]);
                break;
            case ["extend", var name]:
                open = Known(line, name);
                break;
            case ["event", var time, var name]:
                Open(line).Events.Add((Moment(line, time), name));
                break;
            case [var bone, var word, _, ..] when Named<BoneProperty>(word) is { } property:
                Open(line).Tracks.Add(ReadTrack(line, bone, property));
                break;
            default:
                throw line.Fault("expected use, anim, extend, event, or a bone with move, turn, scale or alpha and its keys");
        }
    }

    PuppetAnimation Open(SourceLine line) => open ?? throw line.Fault("an anim or extend line must come first");

    PuppetAnimation Known(SourceLine line, string name) =>
        Animations.GetValueOrDefault(name) ?? throw line.Fault($"there is no animation '{name}' yet");

    static BoneTrack ReadTrack(SourceLine line, string bone, BoneProperty property)
    {
        var curve = Named<KeyCurve>(line.Words[2]);
        var words = line.Words[(curve == null ? 2 : 3)..];
        if (words.Length == 0) throw line.Fault("the track has no keys");

        var keys = new (float Time, Vector2 Value)[words.Length];
        foreach (var (i, word) in words.Index())
        {
            var halves = word.Split(':', 2);
            // Keys without times are spread evenly: three fall at 0, 0.5 and 1. Max puts a lone
            // key at 0 instead of dividing by zero.
            var time = halves.Length == 2 ? Moment(line, halves[0]) : i / MathF.Max(1, words.Length - 1);
            if (i > 0 && time < keys[i - 1].Time) throw line.Fault($"'{word}' is earlier than the key before it");
            keys[i] = (time, ReadValue(line, halves[^1], property));
        }
        return new BoneTrack(bone, property, curve ?? KeyCurve.Smooth, keys);
    }

    /// <summary>
    /// One number fills both halves of the vector, so a scale of 2 is even; a move needs both,
    /// except for a bare 0.
    /// </summary>
    static Vector2 ReadValue(SourceLine line, string text, BoneProperty property) => (text.Split(','), property) switch
    {
        ([var x, var y], BoneProperty.Move or BoneProperty.Scale) => new(line.Value(x), line.Value(y)),
        ([_], not BoneProperty.Move) or (["0"], _) => new(line.Value(text)),
        _ => throw line.Fault($"'{text}' is no value for {line.Words[1]}"),
    };

    static float Moment(SourceLine line, string text) =>
        line.Value(text) is >= 0 and <= 1 and var time ? time : throw line.Fault($"the time {text} must be from 0 to 1");

    /// <summary>
    /// The letters test keeps out numbers, which TryParse would take as enum values.
    /// </summary>
    static T? Named<T>(string word) where T : struct, Enum =>
        word.All(char.IsLetter) && Enum.TryParse<T>(word, ignoreCase: true, out var value) ? value : null;
}
