namespace Dunmere.State;

/// <summary>Pools nodes made from one template, and cleans each up when it comes back.</summary>
public sealed class Pool : Component
{
    /// <summary>How a returned node is cleaned up, before it is hidden and put back at the origin.</summary>
    public enum PoolRelease { Nomel, AllComp, AllChild, AllChildAndComp, SetParent, Other }

    ObjectPool<Node>? mPool;
    Node? poolParent;
    PoolRelease poolRelease;
    Action<Node>? action;

    /// <param name="cleanUp">The clean-up of the mode <see cref="PoolRelease.Other"/>.</param>
    public void PoolInit(Func<Node> template, int maxSize, Node parent, PoolRelease mode, Action<Node>? cleanUp = null)
    {
        Dispose();
        (poolParent, poolRelease, action) = (parent, mode, cleanUp);
        mPool = new ObjectPool<Node>(maxSize, () => parent.AddChild(template()), null, Recycle, node => node.Destroy());
    }

    public Node Get()
    {
        var pool = mPool ?? throw new InvalidOperationException("The pool has no template yet.");
        var node = pool.GetObject();

        // An idle node dies with the parent that its last user gave it.
        for (; !node.IsAlive || node.IsDoomed; node = pool.GetObject()) pool.Forget(node);
        node.Active = true;
        return node;
    }

    public void Release(Node node, Action<Node>? callback = null)
    {
        callback?.Invoke(node);
        mPool?.RecycleObject(node);
    }

    public void ReleaseAll() => mPool?.RecycleAllObjects();

    public void Dispose() => mPool?.DestroyPool();

    void Recycle(Node node)
    {
        if (!node.IsAlive) return;

        if (poolRelease is PoolRelease.AllComp or PoolRelease.AllChildAndComp)
        {
            foreach (var component in node.Components) component.Destroy();
        }
        if (poolRelease is PoolRelease.AllChild or PoolRelease.AllChildAndComp) node.DestroyChildren();
        if (poolRelease == PoolRelease.SetParent) node.SetParent(poolParent);
        if (poolRelease == PoolRelease.Other) action?.Invoke(node);

        node.Position = Vector2.Zero;
        node.Rotation = 0;
        node.Scale = Vector2.One;
        node.DepthScale = 0;
        node.Active = false;
        node.Name = "n";
    }
}
