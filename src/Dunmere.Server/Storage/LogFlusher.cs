namespace Dunmere.Server.Storage;

/// <summary>
/// Puts what was committed to an SQLite database on the disk, so that a power cut cannot take it back, for many commits
/// at once. A commit writes the write-ahead log without waiting for the disk; a call answers once a flush of the log that
/// began after its commit has ended. One thread flushes, round after round while anybody waits, so a crowd shares each
/// wait for the disk, and no call holds its turn at the database through one. The same thread folds the log back into the
/// database now and then, which SQLite would otherwise do within the turn of whichever call filled the log.
/// </summary>
public sealed class LogFlusher : IDisposable
{
    readonly Action flush;
    readonly Action? checkpoint;
    readonly long checkpointEveryMs;
    long checkpointedAt = Environment.TickCount64;
    /// <summary>
    /// Guards the rounds, and wakes the thread: a monitor's signal costs a call that waits little, where an event of the
    /// operating system's costs it a system call each time, and every call that wrote sends one.
    /// </summary>
    readonly object gate = new();
    bool isDue;
    long noted, flushed;

    /// <summary>Ends with the next round to begin: the one that covers whoever waits now.</summary>
    TaskCompletionSource next = NewRound();

    Thread? thread;
    bool stopped;

    /// <param name="checkpoint">Folds the log into the database, after a round, once this long has passed since the last.</param>
    public LogFlusher(Action flush, Action? checkpoint = null, TimeSpan checkpointEvery = default)
    {
        (this.flush, this.checkpoint, checkpointEveryMs) = (flush, checkpoint, (long)checkpointEvery.TotalMilliseconds);
    }

    /// <summary>
    /// A fifth of a second of a crowd's backups is some hundreds of pages, about what SQLite folds at a time by itself.
    /// </summary>
    static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(0.2);

    /// <summary>Flushes the log beside an SQLite file, a file that SQLite keeps while any connection is open.</summary>
    public static LogFlusher ForLog(string file, Action checkpoint) => new(() =>
    {
        try
        {
            using var log = new FileStream(
                file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            log.Flush(flushToDisk: true);
        }
        catch (FileNotFoundException)
        {
            // The last connection folded the log into the database, and put the file on the disk before it removed the log.
        }
    }, checkpoint, CheckpointEvery);

    /// <summary>Counts a commit once it has been written, and names it for <see cref="FlushedAsync"/>.</summary>
    public long Note() => Interlocked.Increment(ref noted);

    /// <summary>Ends once the commits up to the one named are on the disk; fails as the flush did.</summary>
    public Task FlushedAsync(long commit)
    {
        lock (gate)
        {
            if (flushed >= commit) return Task.CompletedTask;
            if (stopped) return Task.Run(flush);
            thread ??= Start();
            if (!isDue)
            {
                isDue = true;
                Monitor.Pulse(gate);
            }
            return next.Task;
        }
    }

    /// <summary>Puts everything committed so far on the disk before returning, on the caller's own thread.</summary>
    public void Flush() => flush();

    Thread Start()
    {
        var flusher = new Thread(Run) { IsBackground = true, Name = "Database log flush" };
        flusher.Start();
        return flusher;
    }

    void Run()
    {
        for (var last = false; !last;)
        {
            TaskCompletionSource round;
            long upTo;
            lock (gate)
            {
                while (!isDue) Monitor.Wait(gate);
                isDue = false;
                (round, next, last) = (next, NewRound(), stopped);
                upTo = Interlocked.Read(ref noted);
            }
            try
            {
                flush();
                lock (gate) flushed = Math.Max(flushed, upTo);
                round.SetResult();
            }
            catch (Exception error)
            {
                round.SetException(error);
            }
            if (!last && checkpoint is not null && Environment.TickCount64 - checkpointedAt >= checkpointEveryMs)
            {
                checkpoint();
                checkpointedAt = Environment.TickCount64;
            }
        }
    }

    static TaskCompletionSource NewRound() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// Ends the thread after a last round for whoever still waits, and waits for it, so that it opens the database no more;
    /// later waits flush by themselves.
    /// </summary>
    public void Dispose()
    {
        Thread? flusher;
        lock (gate)
        {
            if (stopped) return;
            stopped = true;
            flusher = thread;
            isDue = true;
            Monitor.Pulse(gate);
        }
        flusher?.Join();
    }
}
