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
    public static bool Settle(TimeSpan? limit = null) =>
        !IsBusy || Task.WaitAny([Task.WhenAll(pending.Select(job => job.Work))], limit ?? SettleLimit) == 0;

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
        pending.Clear();
        last = Task.CompletedTask;
    }
}
