/*
 * Checks that callbacks still waiting for a frame at shutdown are handed to the synchronization
 * context that was current before the host, and that an exception in one is logged instead of
 * reaching whoever runs it.
 */
using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class QuitTests
{
    /// <summary>Holds what is posted to it until the test runs it, on the test's own thread.</summary>
    sealed class Beneath : SynchronizationContext
    {
        readonly Queue<(SendOrPostCallback, object?)> posted = new();

        public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

        public int RunAll()
        {
            var ran = 0;
            for (; posted.TryDequeue(out var call); ran++) call.Item1(call.Item2);
            return ran;
        }
    }

    [Fact]
    public void WhatWaitedForAFrameGoesOnBeneathTheQuitAndAFailureThereIsLogged()
    {
        var (before, beneath) = (SynchronizationContext.Current, new Beneath());
        SynchronizationContext.SetSynchronizationContext(beneath);
        try
        {
            // Has to come after the context beneath is set, as the host puts its own on top and
            // gives this one back at shutdown.
            var host = new HeadlessHost();
            var resumed = false;
            SynchronizationContext.Current!.Post(_ => resumed = true, null);
            SynchronizationContext.Current.Post(_ => throw new IOException("disk full"), null);
            Stage.Shutdown();

            Assert.Same(beneath, SynchronizationContext.Current);
            // Both callbacks are counted, the throwing one too: had its exception escaped, RunAll
            // would have ended there.
            Assert.Equal(2, beneath.RunAll());
            Assert.True(resumed);
            Assert.Contains("disk full", Assert.Single(host.Errors.TakeErrors()));
            host.Dispose();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }
}
