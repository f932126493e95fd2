using System.Runtime.CompilerServices;

namespace Dunmere.Engine.Timing;

/// <summary>
/// A wait on the frame loop, never over in the frame that began it. It can be awaited or given an action. When it is
/// stopped or its owner is destroyed, whatever waits for it simply never goes on.
/// </summary>
public sealed class Routine : INotifyCompletion
{
    /// <summary>Keeps the rounding of summed frame times from making a wait one frame late.</summary>
    const double Tolerance = 1e-4;

    static readonly List<Routine> all = [];

    readonly IOwner? owner;
    readonly bool isReal;
    readonly long firstFrame = Time.Frame;
    double due;
    bool isStopped;

    internal Routine(IOwner? owner, float seconds = 0, bool isReal = false)
    {
        this.owner = owner;
        this.isReal = isReal;
        due = Now + seconds;
        all.Add(this);
    }

    public bool IsCompleted { get; private set; }

    public bool IsRunning => !IsCompleted && !isStopped && owner?.IsAlive != false;

    internal Action? Action { get; set; }

    internal Func<bool>? Condition { get; init; }

    internal float Interval { get; init; }

    double Now => isReal ? Time.RealNow : Time.Now;

    public void Stop() => isStopped = true;

    public Routine GetAwaiter() => this;

    public void OnCompleted(Action continuation) => Action += continuation;

    public void GetResult() { }

    internal static void StopAll(IOwner owner)
    {
        foreach (var routine in all)
            if (routine.owner == owner) routine.Stop();
    }

    internal static void UpdateAll()
    {
        for (var i = 0; i < all.Count; i++) Guard.Run(all[i], static routine => routine.Update());
        all.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => all.Clear();

    public override string ToString() => $"a wait of {owner?.ToString() ?? "the stage"}";

    void Update()
    {
        while (IsRunning && Time.Frame > firstFrame && Now + Tolerance >= due)
        {
            // Counted as over while the condition is asked, so that one that throws is not asked for ever.
            IsCompleted = true;
            var isMet = Condition?.Invoke() ?? true;
            IsCompleted = isMet && Interval <= 0;
            if (!isMet) return;

            due += Interval;
            Action?.Invoke();
        }
    }
}
