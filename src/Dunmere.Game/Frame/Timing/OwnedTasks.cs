namespace Dunmere.Frame;

/// <summary>Ties background work to an owner, as the engine's waits are.</summary>
public static class OwnedTasks
{
    /// <summary>The task's outcome, which never arrives when the owner has died meanwhile.</summary>
    public static async Task<T> For<T>(this Task<T> task, IOwner owner)
    {
        await Task.WhenAny(task);
        return await (owner.IsAlive ? task : new TaskCompletionSource<T>().Task);
    }
}
