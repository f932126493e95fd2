using System.Collections.Concurrent;
using Dunmere.Server.Storage;

namespace Dunmere.Server.Tests;

/// <summary>A commit's call answers only after a flush that began once it was written; waiting calls share flushes.</summary>
public sealed class LogFlusherTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A flush that holds until the test lets it go, and counts the flushes that began.</summary>
    sealed class HeldFlush
    {
        readonly SemaphoreSlim began = new(0), release = new(0);
        public int Began;
        public Exception? Fault;

        public void Run()
        {
            Interlocked.Increment(ref Began);
            began.Release();
            if (!release.Wait(Patience)) throw new TimeoutException();
            if (Fault is { } fault) throw fault;
        }

        public void WaitBegun() => Assert.True(began.Wait(Patience));

        public void Finish() => release.Release();
    }

    [Fact]
    public async Task A_commit_noted_during_a_flush_waits_for_the_next_one_and_later_waits_share_it()
    {
        var flush = new HeldFlush();
        using var flusher = new LogFlusher(flush.Run);

        var first = flusher.FlushedAsync(flusher.Note());
        flush.WaitBegun();

        // Written while the first flush runs, which may have missed it.
        var during = Enumerable.Range(0, 5).Select(_ => flusher.FlushedAsync(flusher.Note())).ToList();
        flush.Finish();
        await first.WaitAsync(Patience);
        Assert.All(during, wait => Assert.False(wait.IsCompleted));

        flush.WaitBegun();
        flush.Finish();
        await Task.WhenAll(during).WaitAsync(Patience);
        Assert.Equal(2, flush.Began);

        // Nothing committed since: no further flush is needed.
        Assert.True(flusher.FlushedAsync(6).IsCompletedSuccessfully);
    }

    [Fact]
    public async Task A_flush_that_fails_fails_its_waiters_and_the_next_commit_is_flushed_anew()
    {
        var flush = new HeldFlush { Fault = new IOException("disk gone") };
        using var flusher = new LogFlusher(flush.Run);

        var failed = flusher.FlushedAsync(flusher.Note());
        flush.Finish();
        await Assert.ThrowsAsync<IOException>(() => failed.WaitAsync(Patience));

        flush.Fault = null;
        var again = flusher.FlushedAsync(flusher.Note());
        flush.Finish();
        await again.WaitAsync(Patience);
    }

    [Fact]
    public async Task The_log_is_folded_after_a_round_when_due_and_not_once_the_flusher_stops()
    {
        var order = new ConcurrentQueue<string>();
        var flusher = new LogFlusher(() => order.Enqueue("flush"), () => order.Enqueue("fold"), TimeSpan.Zero);
        await flusher.FlushedAsync(flusher.Note()).WaitAsync(Patience);
        await flusher.FlushedAsync(flusher.Note()).WaitAsync(Patience);
        flusher.Dispose();

        // Stopping flushes once more for whoever might still wait, and opens the database no more.
        Assert.Equal(["flush", "fold", "flush", "fold", "flush"], order);
        await flusher.FlushedAsync(flusher.Note()).WaitAsync(Patience);
        Assert.Equal(["flush", "fold", "flush", "fold", "flush", "flush"], order);
    }
}
