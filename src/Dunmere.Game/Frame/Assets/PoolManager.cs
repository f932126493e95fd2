namespace Dunmere.Frame;

/// <summary>
/// Recycles the nodes that come and go in large numbers. The first request under a name fixes that pool's settings.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    const int DefaultCapacity = 200;

    readonly Dictionary<string, Pool> poolGroup = [];

    /// <summary>The node that has been idle longest, or a new one from the template.</summary>
    public T GetObject<T>(string poolName, Func<T> template, Node? parentGroup = null, int maxNum = DefaultCapacity,
        Pool.PoolRelease poolRelease = Pool.PoolRelease.Nomel, Action<Node>? action = null) where T : Node
    {
        // A container under a map's view dies with that view, and its pool with it.
        if (!poolGroup.TryGetValue(poolName, out var pool) || !pool.IsAlive)
        {
            var container = (parentGroup ?? Node).AddChild(new Node(poolName));
            poolGroup[poolName] = pool = container.Add<Pool>();
            pool.PoolInit(template, maxNum, container, poolRelease, action);
        }
        return (T)pool.Get();
    }

    public void Release(string poolName, Node obj) => poolGroup.GetValueOrDefault(poolName)?.Release(obj);

    public void ReleaseAll(string poolName) => poolGroup.GetValueOrDefault(poolName)?.ReleaseAll();

    protected override void OnDestroy()
    {
        foreach (var pool in poolGroup.Values) pool.Dispose();
        base.OnDestroy();
    }
}
