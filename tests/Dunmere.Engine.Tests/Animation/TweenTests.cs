/*
 * Tests tweens on one node of a headless host whose frames last a quarter of a second, so `Step`
 * and `Run` move time by known amounts and the expected values can be worked out by hand. Several
 * tweens are shorter than a frame, which checks that no step is skipped.
 */
using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameSeconds = 0.25f };
    readonly Node node = Stage.CreateRoot("node");

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATweenStartsFromWhereTheNodeIsAfterItsDelay()
    {
        node.TweenLocalMoveX(20, 1).SetDelay(0.5f);
        host.Step();
        node.LocalPosition = new(4, 0);
        host.Step(3);

        // One second has passed, half of it delay, so the tween is halfway. The default ease has
        // then covered three quarters of the way: 4 + 0.75 * 16 = 16. A start from 0 would have
        // given 15.
        Assert.Equal(16, node.LocalPosition.X, 3);
    }

    [Fact]
    public void FromJumpsAtOnceAndAYoyoEndsWhereItBegan()
    {
        // `From` makes 3 the start and the present scale of 1 the end, so two rounds of half a
        // second go 3, 1, 3.
        node.TweenScale(3, 0.5f).From().SetLoops(2, yoyo: true);
        Assert.Equal(3, node.Scale.X);
        host.Run(0.5f);
        Assert.Equal(1, node.Scale.X);
        host.Run(5);
        Assert.Equal(3, node.Scale.X);
    }

    [Fact]
    public void ASequenceRunsEveryStepOnceARoundEvenInLongFrames()
    {
        var seen = new List<float>();
        node.Sequence().Append(node.TweenLocalMoveX(5, 0.1f)).Join(node.TweenFade(0, 0.1f))
            .Call(() => seen.Add(node.LocalPosition.X + node.Alpha)).Pause(0.2f).Append(node.TweenLocalMoveX(9, 0.1f))
            .SetLoops(2).OnComplete(() => seen.Add(node.LocalPosition.X));
        host.Run(2);

        // Each round takes 0.4 seconds and calls back once, with X at 5 and alpha at 0. The
        // completion adds 9 once, after the second round.
        Assert.Equal([5, 5, 9], seen);
    }

    [Fact]
    public void AKilledOrOrphanedTweenNeverCompletes()
    {
        var (other, completed) = (Stage.CreateRoot("other"), new List<string>());
        node.TweenFade(0, 1).SetId("fade").OnComplete(() => completed.Add("by id"));
        node.TweenTurn(9, 1).OnComplete(() => completed.Add("kept"));
        other.TweenTurn(9, 1).OnComplete(() => completed.Add("orphan"));
        Tween.Kill("fade");
        other.Destroy();
        host.Run(2);

        Assert.Equal(["kept"], completed);
    }

    [Fact]
    public void ATweenThatFailsIsLoggedOnce()
    {
        node.TweenNumber(0, 1, 1, _ => throw new InvalidOperationException());
        host.Run(2);

        // Two seconds hold eight frames, so a tween that kept running after its failure would log
        // more than one error.
        Assert.Single(host.Errors.TakeErrors());
    }

    [Fact]
    public void PathsPassThroughTheirPointsAndShakesLeaveNoDrift()
    {
        node.TweenPath([new(4, 4), new(8, 0)], 1).SetEase(Ease.Linear);
        host.Run(0.5f);
        Assert.Equal(new Vector2(4, 4), node.Position);
        host.Run(0.5f);

        node.TweenShake(0.9f, 3);
        host.Step();
        // The second shake begins while the first has the node displaced; taking that place for
        // the resting one would leave the node off (8, 0).
        node.TweenShake(0.9f, 3);
        host.Run(2);
        Assert.True(Vector2.Distance(new(8, 0), node.Position) < 1e-4);
    }
}
