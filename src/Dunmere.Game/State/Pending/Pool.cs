/*
 * Hands out a new Node on each Get, independent of the template and size given to PoolInit;
 * Release keeps nothing.
 */
namespace Dunmere.State;

// TODO(state)
public sealed class Pool : Component
{
    public enum PoolRelease { Nomel, AllComp, AllChild, AllChildAndComp, SetParent, Other }

    public void PoolInit(Func<Node> template, int maxSize, Node parent, PoolRelease mode, Action<Node>? action) { }
    public Node Get() => new();
    public void Release(Node obj) { }
    public void ReleaseAll() { }
    public void Dispose() { }
}
