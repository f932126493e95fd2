using System.Collections.Concurrent;

namespace Dunmere.Engine.Timing;

/// <summary>Brings every <c>await</c> of the game back to the frame loop, so that the rules run on one thread.</summary>
sealed class FrameContext : SynchronizationContext
{
    static FrameContext? active;
    static SynchronizationContext? outer;

    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    /// <summary>A thread still in the context of a stage that was shut down elsewhere goes back beneath it.</summary>
    public static void Open()
    {
        if (Current is not FrameContext) outer = Current;
        active = new FrameContext();
        Enter();
    }

    public static void Enter() => SetSynchronizationContext(active);

    /// <summary>
    /// What was posted after the last frame goes on in the context that the stage was opened in, or on the pool: the code
    /// that started the stage may be waiting for it, and no frame will run it now. A leftover of the game's own that fails
    /// there is logged, as in a frame, rather than thrown on a thread that has nothing to catch it.
    /// </summary>
    public static void Close()
    {
        if (Current == active) SetSynchronizationContext(outer);
        var left = active;
        active = null;
        var after = outer ?? new SynchronizationContext();
        while (left != null && left.posted.TryDequeue(out var call)) after.Post(static call => Guard.Run(((SendOrPostCallback, object?))call!, static c => c.Item1(c.Item2)), call);
    }

    public static void RunPosted()
    {
        for (var left = active!.posted.Count; left > 0 && active.posted.TryDequeue(out var call); left--)
            Guard.Run(call, static c => c.Callback(c.State));
    }

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;
}
