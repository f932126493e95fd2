namespace Dunmere.Engine.Timing;

/// <summary>Work on another thread, such as files and requests, whose outcome arrives on a later frame.</summary>
public static class Background
{
    static readonly List<(Task Work, Action Deliver)> pending = [];

    public static bool IsBusy => pending.Count > 0;

    /// <summary>
    /// How long <see cref="Settle"/> waits when given no limit: a frame of the window may not hang on slow work, where a
    /// headless host waits for it, so that what a frame sees never depends on the machine's load.
    /// </summary>
    public static TimeSpan SettleLimit { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Whether each piece of work waits for the one asked for before it: a headless host has the server meet its calls,
    /// and the disk its files, in the same order on every run, where at once their order is the machine's.
    /// </summary>
    public static bool RunsInTurn { get; set; }

    /// <summary>The last piece of work asked for, after which the next one runs in turn.</summary>
    static Task last = Task.CompletedTask;

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var outcome = new TaskCompletionSource<T>();
        var task = RunsInTurn
            ? last.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap()
            : Task.Run(work);
        last = task;
        pending.Add((task, () => outcome.SetFromTask(task)));
        return outcome.Task;
    }

    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    /// <summary>
    /// The longest that <see cref="RunOnceShown{T}"/> holds work back: a frame of the display. A frame loop that is busy
    /// for longer has no pause to wait for.
    /// </summary>
    public static TimeSpan LongestHold { get; set; } = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>
    /// As <see cref="Run{T}(Func{T})"/>, but begun once the frame under way has been shown (<see cref="FrameShown"/>),
    /// while the frame loop waits for the next one: the frame's drawing may be rasterised on every processor, and work
    /// begun beside it takes one of them. A frame that is not shown, <see cref="Settle"/>, and
    /// <see cref="LongestHold"/> after the first work held, begin it too, so it never waits for more than that.
    /// </summary>
    public static Task<T> RunOnceShown<T>(Func<T> work)
    {
        if (hold is not { Task.IsCompleted: false }) hold = Held();
        var shown = hold;
        return Run(async () =>
        {
            await shown.Task.ConfigureAwait(false);
            return work();
        });

        static TaskCompletionSource Held()
        {
            var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

            // A limit in the machine's time on a wait for the display, not a wait in the game's: a headless host settles
            // the work before each frame, which begins it at once.
#pragma warning disable RS0030
            Task.Delay(LongestHold).ContinueWith(_ => held.TrySetResult(), TaskScheduler.Default);
#pragma warning restore RS0030
            return held;
        }
    }

    /// <summary>What <see cref="RunOnceShown{T}"/> holds back waits for this, or for its time to run out.</summary>
    static TaskCompletionSource? hold;

    /// <summary>Whether work waits for the frame under way to be shown.</summary>
    public static bool HoldsWork => hold is { Task.IsCompleted: false };

    /// <summary>The frame has been shown, or none will be for the frame under way: begins the work held for it.</summary>
    public static void FrameShown() => Interlocked.Exchange(ref hold, null)?.TrySetResult();

    public static Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>
    /// Blocks until all work has ended, for at most <paramref name="limit"/>; the next frame delivers it. False if some is
    /// still under way.
    /// </summary>
    public static bool Settle(TimeSpan? limit = null)
    {
        FrameShown();
        return !IsBusy || Task.WaitAny([Task.WhenAll(pending.Select(job => job.Work))], limit ?? SettleLimit) == 0;
    }

    internal static void Deliver()
    {
        for (int i = 0, count = pending.Count; i < count; i++)
        {
            var (work, deliver) = pending[i];
            if (!work.IsCompleted) continue;

            pending.RemoveAt(i--);
            count--;
            Guard.Run(deliver);
        }
    }

    internal static void Reset()
    {
        FrameShown();
        pending.Clear();
        last = Task.CompletedTask;
    }
}
