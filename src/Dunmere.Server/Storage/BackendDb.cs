namespace Dunmere.Server.Storage;

/// <summary>The backend's tables. <see cref="Schema"/> creates them, and has to agree with this model.</summary>
public sealed class BackendDb : DbContext
{
    public BackendDb(DbContextOptions<BackendDb> options) : base(options)
    {
        // A call's save is the last thing in its transaction, so a savepoint around it would only cost two statements.
        Database.AutoSavepointsEnabled = false;
        ChangeTracker.QueryTrackingBehavior = QueryTrackingBehavior.TrackAll;
    }

    public DbSet<Player> Players => Set<Player>();

    public DbSet<BackupFile> BackupFiles => Set<BackupFile>();

    public DbSet<RedeemCode> RedeemCodes => Set<RedeemCode>();

    public DbSet<RedeemClaim> RedeemClaims => Set<RedeemClaim>();
    public DbSet<Account> Accounts => Set<Account>();

    public DbSet<RestoreCode> RestoreCodes => Set<RestoreCode>();
    public DbSet<Events.LiveEvent> LiveEvents => Set<Events.LiveEvent>();

    public DbSet<Events.MiniEvent> MiniEvents => Set<Events.MiniEvent>();

    public DbSet<Boards.GroupBoardEntry> GroupBoardEntries => Set<Boards.GroupBoardEntry>();

    public DbSet<Boards.CrownScore> CrownScores => Set<Boards.CrownScore>();

    public DbSet<Boards.WeeklyScore> WeeklyScores => Set<Boards.WeeklyScore>();

    public DbSet<Boards.Tester> Testers => Set<Boards.Tester>();

    public DbSet<Boards.ServerSetting> ServerSettings => Set<Boards.ServerSetting>();

    /// <summary>Runs once the context is disposed, to hand the database on to the next call.</summary>
    internal Action? OnDisposed { get; set; }

    /// <summary>The transaction of a call, which its save commits; disposing the context without saving rolls it back.</summary>
    Microsoft.EntityFrameworkCore.Storage.IDbContextTransaction? call;

    internal async Task BeginCallAsync(System.Data.IsolationLevel isolation, CancellationToken cancel) =>
        call = await Database.BeginTransactionAsync(isolation, cancel);

    /// <summary>Writes the changes so far inside the call's transaction, such as rows that later ones refer to.</summary>
    public async Task FlushAsync()
    {
        if (IsReadOnly) throw new InvalidOperationException("A call that only reads saves nothing.");
        flushedRows += await base.SaveChangesAsync(true, default);
    }

    /// <summary>Rows written within the call's transaction before its save, which its commit makes lasting.</summary>
    int flushedRows;

    /// <summary>
    /// The player whose secret the call has shown, tracked by this context, so that the handler's own check of the caller
    /// asks the database nothing more.
    /// </summary>
    internal Player? Caller { get; set; }

    /// <summary>A call that only reads, and which waits for nobody's turn: saving would write beside another call.</summary>
    internal bool IsReadOnly { get; set; }

    /// <summary>Writes the changes, and ends the call's transaction with them; later saves stand alone.</summary>
    public override async Task<int> SaveChangesAsync(bool acceptAllChangesOnSuccess, CancellationToken cancel = default)
    {
        if (IsReadOnly) throw new InvalidOperationException("A call that only reads saves nothing.");
        var written = await base.SaveChangesAsync(acceptAllChangesOnSuccess, cancel);
        if (call is { } transaction)
        {
            call = null;
            await transaction.CommitAsync(cancel);
            await transaction.DisposeAsync();
        }
        Committed(written + flushedRows);
        flushedRows = 0;
        return written;
    }

    public override int SaveChanges(bool acceptAllChangesOnSuccess)
    {
        var written = base.SaveChanges(acceptAllChangesOnSuccess);
        Committed(written);
        return written;
    }

    /// <summary>
    /// The log that puts this context's commits on the disk, on SQLite. A call waits for that once it has handed the
    /// database on; any other use of the database waits for it as the context is disposed.
    /// </summary>
    LogFlusher? log;

    /// <summary>Told of each commit of a call's context, which the call waits to be on the disk before it answers.</summary>
    internal Action<long>? OnCommitted { get; set; }

    /// <summary>A commit that wrote no row has nothing to put on the disk, and its call need not wait for the disk.</summary>
    void Committed(int rows)
    {
        if (rows > 0 && log is { } flusher && OnCommitted is { } report) report(flusher.Note());
    }

    /// <summary>Any context but a call's, which waits by itself: whatever it committed, by a save or otherwise.</summary>
    LogFlusher? FlushOnDispose() => IsReadOnly || OnCommitted is not null ? null : log;

    /// <summary>Makes a context that an earlier call used fit for a new one.</summary>
    internal void Lease(LogFlusher? log)
    {
        this.log = log;
        (Caller, IsReadOnly, OnDisposed, OnCommitted, call, flushedRows) = (null, false, null, null, null, 0);
        Database.AutoSavepointsEnabled = false;
        ChangeTracker.QueryTrackingBehavior = QueryTrackingBehavior.TrackAll;
    }

    // The turn is handed on only once the context is back in the pool, and taken before, since another call may lease it
    // at once.
    public override void Dispose()
    {
        var (release, flush) = (TakeRelease(), FlushOnDispose());
        base.Dispose();
        release?.Invoke();
        flush?.Flush();
    }

    public override async ValueTask DisposeAsync()
    {
        var (release, flush) = (TakeRelease(), FlushOnDispose());
        await base.DisposeAsync();
        release?.Invoke();
        flush?.Flush();
    }

    Action? TakeRelease()
    {
        var release = OnDisposed;
        OnDisposed = null;
        return release;
    }

    public DbSet<Seasons.Season> Seasons => Set<Seasons.Season>();

    public DbSet<StoredFile> StoredFiles => Set<StoredFile>();

    public DbSet<Mailbox.Mail> Mails => Set<Mailbox.Mail>();

    public DbSet<Mailbox.MailState> MailStates => Set<Mailbox.MailState>();
}
