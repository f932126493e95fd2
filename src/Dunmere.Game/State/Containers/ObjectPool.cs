namespace Dunmere.State;

/// <summary>A bounded pool of reusable objects; the longest idle one is handed out first.</summary>
public class ObjectPool<T>(
    int maxSize, Func<T> createAction, Action<T>? getObjectAction, Action<T>? recycleAction, Action<T>? destroyAction)
{
    readonly Queue<T> pool = new();
    readonly List<T> activeObjects = [];

    /// <summary>The most idle objects the pool keeps.</summary>
    public int MaxSize { get; set; } = maxSize;

    bool HasRoom => pool.Count < MaxSize;

    public T GetObject()
    {
        var item = pool.Count > 0 ? pool.Dequeue() : createAction();
        activeObjects.Add(item);
        getObjectAction?.Invoke(item);
        return item;
    }

    /// <summary>Takes an object back; one that is not out on loan from this pool is ignored.</summary>
    public void RecycleObject(T item)
    {
        if (!activeObjects.Remove(item)) return;

        recycleAction?.Invoke(item);
        if (HasRoom) pool.Enqueue(item);
        else destroyAction?.Invoke(item);
    }

    public void RecycleAllObjects()
    {
        foreach (var item in TakeActiveObjects())
        {
            if (!HasRoom)
            {
                destroyAction?.Invoke(item);
                continue;
            }
            recycleAction?.Invoke(item);
            pool.Enqueue(item);
        }
    }

    /// <summary>Destroys every object, idle or active. The pool stays usable.</summary>
    public void DestroyPool()
    {
        while (pool.TryDequeue(out var idle)) destroyAction?.Invoke(idle);
        foreach (var item in TakeActiveObjects()) destroyAction?.Invoke(item);
    }

    /// <summary>Lets go of an object that its user has destroyed.</summary>
    public void Forget(T item) => activeObjects.Remove(item);

    T[] TakeActiveObjects()
    {
        var taken = activeObjects.ToArray();
        activeObjects.Clear();
        return taken;
    }
}
