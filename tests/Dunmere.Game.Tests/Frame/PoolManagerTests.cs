/*
 * Tests the limits, reuse order and lifetime of pooled nodes. The host must exist before the pool
 * manager is made on its stage, which the order of the fields ensures. Nodes over the limit are
 * destroyed, and a host step lets that take effect before it is checked.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class PoolManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PoolManager pools = Stage.CreateRoot("pools").Add<PoolManager>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstRequestFixesThePoolAndTheLongestIdleNodeComesBackFirst()
    {
        var nodes = Enumerable.Range(0, 3)
            .Select(i => pools.GetObject("icon", () => new Node($"made {i}"), maxNum: 2 + i)).ToList();
        Assert.All(nodes, node => Assert.Equal("made 0", node.Name));

        pools.Release("no such pool", nodes[0]);
        Assert.True(nodes[0].Active);

        // The pool keeps two, as the first request set. Releasing node 1 twice counts once, so 1
        // and 0 fill it and 2 is destroyed; 1 has waited longest and comes back first.
        foreach (var i in new[] { 1, 1, 0, 2 }) pools.Release("icon", nodes[i]);
        host.Step();

        Assert.Equal([true, true, false], nodes.Select(node => node.IsAlive));
        Assert.Same(nodes[1], pools.GetObject("icon", () => new Node()));
        Assert.Equal((false, true), (nodes[0].Active, nodes[1].Active));
    }

    [Fact]
    public void APoolWhoseParentDiedIsMadeAnew()
    {
        var view = Stage.CreateRoot("view");
        pools.GetObject("tile", () => new Node(), view);
        pools.ReleaseAll("tile");
        view.Destroy();
        host.Step();

        var next = Stage.CreateRoot("next view");
        var tile = pools.GetObject("tile", () => new Node(), next);

        Assert.Same(next.Child("tile"), tile.Parent);
    }
}
