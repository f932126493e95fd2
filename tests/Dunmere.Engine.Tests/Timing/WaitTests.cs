using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class WaitTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Node owner = Stage.CreateRoot("owner");

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyRealWaitsGoOnWhileTheGameIsPaused()
    {
        var (scaled, real) = (owner.Delay(1), owner.DelayReal(1));
        Time.Scale = 0;
        host.Run(1);
        Assert.Equal((false, true), (scaled.IsCompleted, real.IsCompleted));

        Time.Scale = 2;
        host.Run(0.5f);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void TimersKeepTheirBeatWhileHiddenAndEndWithTheirOwner()
    {
        var ticks = 0;
        owner.Hidden().Every(1, () => ticks++);
        var late = owner.After(11, () => ticks = -1);
        host.FrameSeconds = 0.07f;
        host.Run(10);
        owner.Destroy();
        host.Run(5);

        Assert.Equal(10, ticks);
        Assert.False(late.IsRunning);
    }

    [Fact]
    public void TimersFireByTheirDueTimeAndAStoppedOneNever()
    {
        var fired = new List<string>();
        owner.After(3, () => fired.Add("late"));
        owner.After(1, () => fired.Add("early"));
        // Enough frames pass that stopped timers are swept out, with the one that still runs among them.
        for (var i = 0; i < 3000; i++) owner.After(2, () => fired.Add("stopped")).Stop();
        owner.After(2, () => fired.Add("middle"));
        var asked = 0;
        owner.Until(() => ++asked >= 5);
        host.FrameSeconds = 0.01f;
        host.Run(4);

        Assert.Equal(["early", "middle", "late"], fired);
        Assert.Equal(5, asked);
    }

    [Fact]
    public void ARestartedTimerRunsOnceAtItsNewTimeWhereverItWas()
    {
        var start = Time.Now;
        var fired = new List<string>();
        var repeats = 0;
        Routine? again = null;
        again = owner.After(1, () =>
        {
            Fire("again");
            if (++repeats < 3) again!.Restart(1);
        });
        var sooner = owner.After(5, () => Fire("sooner"));
        var later = owner.After(1, () => Fire("later"));
        var stopped = owner.After(1, () => Fire("stopped"));
        var done = owner.After(0.2f, () => Fire("done"));
        host.FrameSeconds = 0.1f;
        host.Step(3);
        sooner.Restart(0.5f);
        later.Restart(4);
        stopped.Stop();
        stopped.Restart(2);
        done.Restart(0);

        // Long enough for stopped timers to be swept out; none of the old times comes round again.
        host.Run(30);

        Assert.Equal(["done 0.2", "done 0.4", "sooner 0.8", "again 1", "again 2", "stopped 2.3", "again 3", "later 4.3"], fired);
        Assert.Throws<InvalidOperationException>(() => owner.Every(1, () => { }).Restart(1));

        void Fire(string name) => fired.Add($"{name} {Math.Round(Time.Now - start, 1)}");
    }

    /// <summary>
    /// Headless, each piece of work runs once the one before it has ended, however it yields on the way: the server and
    /// the disk meet them in the order asked for, whatever the machine's load.
    /// </summary>
    [Fact]
    public void HeadlessBackgroundWorkRunsInTheOrderAsked()
    {
        var done = new List<int>();
        foreach (var piece in Enumerable.Range(0, 64))
        {
            // The first pieces take the longest: at once, the later ones would end first.
            Background.Run(async () =>
            {
                for (var turn = piece; turn < 64; turn++) await Task.Yield();
                lock (done) done.Add(piece);
            }).Forget();
        }
        host.Step();

        Assert.Equal(Enumerable.Range(0, 64), done);
    }

    [Fact]
    public void BackgroundWorkComesBackOnTheFrameLoopAndItsFailureIsLogged()
    {
        var (frameThread, resumedOn) = (Environment.CurrentManagedThreadId, 0);
        Work().Forget();
        host.Step(3);

        Assert.Equal(frameThread, resumedOn);
        Assert.Contains("disk full", Assert.Single(host.Errors.TakeErrors()));

        async Task Work()
        {
            await Background.Run(() => 1);
            resumedOn = Environment.CurrentManagedThreadId;
            await Background.Run(new Action(() => throw new IOException("disk full")));
        }
    }
}
