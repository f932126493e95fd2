namespace Dunmere.Engine.Timing;

/// <summary>Waits and timers. Those of an owner end with it, but keep running while it is merely hidden.</summary>
public static class Wait
{
    /// <summary>Has no owner, and so outlasts a restart of the game: for what watches the game from outside.</summary>
    public static Routine Until(Func<bool> condition) => new(null) { Condition = condition };

    public static Routine Delay(this IOwner owner, float seconds) => new(owner, seconds);

    public static Routine DelayReal(this IOwner owner, float seconds) => new(owner, seconds, isReal: true);

    public static Routine NextFrame(this IOwner owner) => new(owner);

    public static Routine Until(this IOwner owner, Func<bool> condition) => new(owner) { Condition = condition };

    public static Routine After(this IOwner owner, float seconds, Action? action) => new(owner, seconds) { Action = action };

    public static Routine Every(this IOwner owner, float seconds, Action action) =>
        new(owner, seconds) { Action = action, Interval = seconds };

    public static void StopRoutines(this IOwner owner) => Routine.StopAll(owner);

    /// <summary>Lets a task run on by itself; its failure is logged.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(static failed => Log.Error(failed.Exception!.InnerException, "A routine failed"),
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
}
