using System.Runtime.CompilerServices;

namespace Dunmere.Engine.Animation;

/// <summary>A change over time. It starts by itself, ends with its target, and can be awaited.</summary>
public abstract class Tween : INotifyCompletion
{
    static readonly List<Tween> all = [];

    readonly IOwner target;
    Ease ease = Ease.OutQuad;
    Action? onComplete;
    object? id;
    float delay;
    float elapsed;
    int loops = 1;
    int round;
    bool isYoyo;
    bool isUnscaled;
    bool isBegun;
    bool isKilled;
    bool isInSequence;

    protected Tween(IOwner target, float duration)
    {
        this.target = target;
        Duration = duration;
        all.Add(this);
    }

    public bool IsCompleted { get; private set; }

    public bool IsRunning => !IsCompleted && !isKilled && target.IsAlive;

    /// <summary>The length of one round.</summary>
    protected float Duration { get; set; }

    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);

    public Tween SetEase(Ease curve) => Set(out ease, curve);

    public Tween SetDelay(float seconds) => Set(out delay, seconds);

    public Tween SetId(object name) => Set(out id, name);

    /// <summary>Keeps the tween going while the game is paused.</summary>
    public Tween Unscaled() => Set(out isUnscaled, true);

    public Tween OnComplete(Action? action) => Set(out onComplete, onComplete + action);

    /// <summary>Plays <paramref name="count"/> rounds, or for ever with -1; a yoyo plays every second one backwards.</summary>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        (loops, isYoyo) = (count, yoyo);
        return this;
    }

    /// <summary>Jumps to the given value at once and plays from there to the present one.</summary>
    public Tween From()
    {
        isBegun = true;
        BeginReversed();
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => isKilled = true;

    /// <summary>Kills the tweens that have this id or this target.</summary>
    public static void Kill(object idOrTarget)
    {
        foreach (var tween in all)
            if (tween.target == idOrTarget || idOrTarget.Equals(tween.id)) tween.Kill();
    }

    public Tween GetAwaiter() => this;

    public void OnCompleted(Action continuation) => onComplete += continuation;

    public void GetResult() { }

    public override string ToString() => $"a tween of {target}";

    /// <summary>Takes the starting value, once the delay is over.</summary>
    protected virtual void Begin() { }

    protected virtual void BeginReversed() => throw new NotSupportedException($"{this} cannot play from a value");

    protected virtual void BeginRound() { }

    protected abstract void Show(float progress);

    internal static void UpdateAll()
    {
        for (int i = 0, count = all.Count; i < count; i++)
            if (!all[i].isInSequence) Guard.Run(all[i], static tween => tween.Update());
        all.RemoveAll(static tween => !tween.IsRunning || tween.isInSequence);
    }

    internal static void Reset() => all.Clear();

    internal void JoinSequence() => isInSequence = true;

    internal void Rewind()
    {
        (IsCompleted, round) = (false, 0);
        BeginRound();
    }

    internal void Seek(float time)
    {
        if (!IsRunning || time < delay) return;
        if (!isBegun)
        {
            isBegun = true;
            Begin();
        }

        var rounds = Duration > 0 ? (time - delay) / Duration : Math.Max(loops, 1);
        var isOver = loops >= 0 && rounds >= loops - 1e-4f;
        var current = isOver ? Math.Max(loops - 1, 0) : (int)rounds;
        if (current != round)
        {
            ShowRound(1);
            round = current;
            BeginRound();
        }
        ShowRound(isOver ? 1 : rounds - current);
        if (!isOver || isKilled) return;

        IsCompleted = true;
        onComplete?.Invoke();
    }

    void ShowRound(float progress) => Show(ease.At(isYoyo && round % 2 == 1 ? 1 - progress : progress));

    void Update()
    {
        try
        {
            Seek(elapsed += isUnscaled ? Time.RealDelta : Time.Delta);
        }
        catch
        {
            // It could never complete, and would fail again in every frame.
            Kill();
            throw;
        }
    }

    Tween Set<T>(out T setting, T value)
    {
        setting = value;
        return this;
    }
}
