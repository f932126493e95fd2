namespace Dunmere.Engine.Animation;

/// <summary>
/// A skeletal figure playing one animation at a time. Events and completions come from <see cref="Advance"/> alone, so they
/// fire with drawing off too. Its space is that of its picture: SVG units, y down, the pivot at the origin.
/// </summary>
public sealed partial class Puppet : ILateAnimation
{
    const float BlendSeconds = 0.12f;

    readonly Queue<Entry> queue = [];
    Action<string>? listeners;
    Entry? playing;

    /// <summary>Counts the animations begun, so that one that a listener or a callback replaced is told from the next.</summary>
    int starts;
    bool finished;
    int nextEvent;
    float time;
    PuppetAnimation? previous;
    float previousTime, blendLeft;

    public Puppet(PuppetData data)
    {
        Data = data;
        data.RecordParts();
        shown = data.ShownIn("");
        transforms = new Matrix3x2[data.Bones.Length];
        alphas = new float[data.Bones.Length];
    }

    /// <summary>Raised with the name of each event that the animation passes.</summary>
    public event Action<string>? Event
    {
        add
        {
            listeners += value;
            Changed?.Invoke();
        }
        remove => listeners -= value;
    }

    /// <summary>
    /// Whether nothing would notice if the puppet were advanced late, and all at once: it loops, with nothing queued, and
    /// nobody waits for an event or an end.
    /// </summary>
    internal bool MayBeLate => listeners == null && queue.Count == 0 && playing is { Loop: true, OnComplete: null };

    bool ILateAnimation.MayBeLate => MayBeLate;

    void ILateAnimation.CatchUp(float seconds) => Advance(seconds);

    /// <summary>Told when what plays changes, or when someone starts listening.</summary>
    internal Action? Changed { get; set; }

    /// <summary>
    /// Puts another puppet in the place of one that a node shows: the old one catches up first and is let go, and the new
    /// one tells the node when what it plays changes.
    /// </summary>
    internal static void Replace(ref Puppet? shown, Puppet? next, Action wake)
    {
        wake();
        if (shown != null) shown.Changed = null;
        shown = next;
        if (next != null) next.Changed = wake;
    }

    public PuppetData Data { get; }

    /// <summary>The animation that plays, or whose last pose is held.</summary>
    public string? Current => playing?.Name;

    /// <summary>Replaces what plays and what is queued; their callbacks never run.</summary>
    public void Play(string name, bool loop = false, Action? onComplete = null)
    {
        queue.Clear();
        Start(NewEntry(name, loop, onComplete));
        Changed?.Invoke();
    }

    /// <summary>Plays after what is playing and queued. A loop gives way at the end of its pass.</summary>
    public void Queue(string name, bool loop = false, Action? onComplete = null)
    {
        var entry = NewEntry(name, loop, onComplete);
        if (playing == null || (finished && queue.Count == 0)) Start(entry);
        else queue.Enqueue(entry);
        Changed?.Invoke();
    }

    public void Advance(float dt)
    {
        if (playing is not { } entry || finished) return;
        var start = starts;
        isPosed = false;
        blendLeft -= dt;
        var excess = time + dt - entry.Animation.Seconds;
        time = MathF.Min(time + dt, entry.Animation.Seconds);
        RaiseEvents(entry, start);
        if (starts == start && excess >= 0) Complete(entry, excess);
    }

    Entry NewEntry(string name, bool loop, Action? onComplete)
    {
        var animation = Data.Find(name);
        if (animation == null) Catalogue.ReportMissing("animation", $"{Data.Key}/{name}");
        return new Entry(name, animation ?? PuppetAnimation.Still, loop, onComplete);
    }

    void Start(Entry entry)
    {
        // An animation that never got to run has no pose worth blending from.
        (previous, previousTime, blendLeft) = (time > 0 ? playing?.Animation : null, time, BlendSeconds);
        (playing, time, nextEvent, finished, isPosed) = (entry, 0, 0, false, false);
        starts++;
    }

    // Any listener may start another animation, which ends the business of this one.
    void RaiseEvents(Entry entry, int start)
    {
        var (seconds, events) = (entry.Animation.Seconds, entry.Animation.Events);
        while (starts == start && nextEvent < events.Count && events[nextEvent].Time * seconds <= time)
        {
            var name = events[nextEvent++].Name;
            listeners?.Invoke(name);
        }
    }

    void Complete(Entry entry, float excess)
    {
        var start = starts;
        finished = !entry.Loop;
        playing = entry with { OnComplete = null };
        entry.OnComplete?.Invoke();
        if (starts != start) return;

        if (queue.TryDequeue(out var next)) Start(next);
        else if (entry.Loop) (time, nextEvent) = (excess % entry.Animation.Seconds, 0);
    }

    /// <summary>What plays, or waits its turn; a value, since a figure that walks and stands starts one at every step.</summary>
    readonly record struct Entry(string Name, PuppetAnimation Animation, bool Loop, Action? OnComplete);
}
