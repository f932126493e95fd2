namespace Dunmere.Engine.Animation;

/// <summary>Tweens, pauses and calls, one after another or side by side.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> steps = [];
    readonly IOwner owner;
    float lastStart;

    internal Sequence(IOwner owner) : base(owner, 0)
    {
        this.owner = owner;
        SetEase(Ease.Linear);
    }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.JoinSequence();
        steps.Add((at, tween));
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(new Sequence(owner).OnComplete(action));

    protected override void BeginRound()
    {
        foreach (var step in steps) step.Tween.Rewind();
    }

    protected override void Show(float progress)
    {
        var time = progress * Duration;
        for (var i = 0; i < steps.Count && IsRunning; i++) steps[i].Tween.Seek(time - steps[i].At);
    }
}
