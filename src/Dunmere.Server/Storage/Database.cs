using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Npgsql;

namespace Dunmere.Server.Storage;

/// <summary>
/// The backend's database: an SQLite file in the data folder, or a PostgreSQL database that several server processes
/// share. It is prepared on first use, so that asking the time never waits for it.
/// </summary>
public sealed class Database(BackendOptions options, ILogger<Database>? log = null)
{
    const string FileName = "backend.db";

    /// <summary>What SQLite says of a file that is not a whole database: SQLITE_CORRUPT and SQLITE_NOTADB.</summary>
    static readonly int[] DamageCodes = [11, 26];

    /// <summary>The files of one SQLite database: the file, its write-ahead log and the log's index.</summary>
    static readonly string[] Parts = ["", "-wal", "-shm"];

    readonly Lock gate = new();

    /// <summary>
    /// Calls on SQLite take turns in the order they came. SQLite lets one writer in at a time anyway, but makes the others
    /// poll with growing sleeps, which under a crowd costs seconds and, past the timeout, a refusal. PostgreSQL serves
    /// calls side by side, and tells those that met each other to try again.
    /// </summary>
    readonly SemaphoreSlim turn = new(1, 1);

    /// <summary>Contexts are kept for the next call, since every call needs one and setting one up costs more than most queries.</summary>
    PooledDbContextFactory<BackendDb>? contexts;
    string? address;

    /// <summary>On SQLite, what puts commits on the disk; PostgreSQL makes each commit durable itself.</summary>
    LogFlusher? flusher;

    /// <summary>
    /// On SQLite, the connections of the statements written by hand, kept open with those statements prepared. The one
    /// handed back last serves next, as its pages are the likeliest to be at hand. Only so many are kept, whatever the crowd:
    /// one that comes back beyond them is closed.
    /// </summary>
    readonly System.Collections.Concurrent.ConcurrentStack<SqlSession> idle = [];
    const int KeptConnections = 8;
    bool isReleased;

    public bool IsShared => options.PostgresConnection is not null;

    PooledDbContextFactory<BackendDb> Contexts()
    {
        lock (gate) return contexts ??= new(Prepare());
    }

    public BackendDb Open()
    {
        var db = Contexts().CreateDbContext();
        db.Lease(flusher);
        return db;
    }

    /// <summary>
    /// Opens the database for one call, in a transaction that the call's save commits: what the call read still holds
    /// when it writes, whichever other call or process came between. On SQLite the call also waits for its turn, which
    /// lasts until the context is disposed. A call that only reads needs neither, and may not save.
    /// </summary>
    public async Task<BackendDb> OpenForCallAsync(bool isReadOnly, CancellationToken cancel)
    {
        if (isReadOnly)
        {
            var reader = Open();
            reader.IsReadOnly = true;

            // What it reads is never saved, so the rows of a board need not be watched for changes.
            reader.ChangeTracker.QueryTrackingBehavior = QueryTrackingBehavior.NoTracking;
            try
            {
                // Opened once for all of the call's queries, each of which would otherwise take it from the pool and set
                // it up again.
                await reader.Database.OpenConnectionAsync(cancel);
                return reader;
            }
            catch
            {
                await reader.DisposeAsync();
                throw;
            }
        }

        var db = Open();
        try
        {
            // The connection comes from the pool before the turn, which then lasts only as long as the call's own work.
            await db.Database.OpenConnectionAsync(cancel);
            if (!IsShared)
            {
                await turn.WaitAsync(cancel);
                db.OnDisposed = () => turn.Release();
            }
            await db.BeginCallAsync(IsolationLevel.Serializable, cancel);
            return db;
        }
        catch
        {
            await db.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Opens a connection for one call's statements written by hand, as <see cref="OpenForCallAsync"/> opens a context: a
    /// call that writes runs in a transaction, and on SQLite takes its turn, until the session is disposed.
    /// </summary>
    public async Task<SqlSession> OpenSqlAsync(bool isReadOnly, CancellationToken cancel)
    {
        Contexts();
        SqlSession session;
        if (IsShared) session = await OpenPostgresAsync(cancel);
        else
        {
            // A call that writes waits for its turn first: a kept connection is at hand at once, so a crowd that waits
            // holds none of them open.
            if (!isReadOnly) await turn.WaitAsync(cancel);
            try
            {
                session = idle.TryPop(out var kept) ? kept : OpenSqliteSession();
            }
            catch
            {
                if (!isReadOnly) turn.Release();
                throw;
            }
            session.Log = flusher;
            if (!isReadOnly) session.OnDisposed = () => turn.Release();
        }
        if (isReadOnly) return session;
        try
        {
            await session.BeginAsync(cancel);
            return session;
        }
        catch
        {
            await session.DisposeAsync();
            throw;
        }
    }

    async Task<SqlSession> OpenPostgresAsync(CancellationToken cancel)
    {
        // Back in Npgsql's pool as it is disposed; the pool keeps the connection to the server and its prepared statements.
        var session = new SqlSession(new NpgsqlConnection(address), (closing, _) => closing.Close());
        try
        {
            await session.Connection.OpenAsync(cancel);
            return session;
        }
        catch
        {
            session.Close();
            throw;
        }
    }

    SqlSession OpenSqliteSession()
    {
        var connection = new SqliteConnection(address);
        try
        {
            connection.Open();
            LogSync.Relax(connection, foldsItself: flusher is null);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        return new SqlSession(connection, (session, isFit) =>
        {
            lock (gate)
            {
                if (isFit && !isReleased && idle.Count < KeptConnections)
                {
                    idle.Push(session);
                    return;
                }
            }
            session.Close();
        });
    }

    /// <summary>Ends once what was committed up to the commit named is on the disk.</summary>
    public Task FlushedAsync(long commit) => flusher?.FlushedAsync(commit) ?? Task.CompletedTask;

    DbContextOptions<BackendDb> Prepare() =>
        options.PostgresConnection is { } postgres ? PreparePostgres(postgres) : PrepareSqlite();

    /// <summary>
    /// The statements that a process runs most, which PostgreSQL then keeps prepared on each pooled connection instead of
    /// parsing and planning them at every call. An operator's own settings stand, this one and the reset below.
    /// </summary>
    const int PreparedStatements = 64;

    DbContextOptions<BackendDb> PreparePostgres(string setting)
    {
        var builder = new NpgsqlConnectionStringBuilder(setting);
        var named = new DbConnectionStringBuilder { ConnectionString = setting }.Keys.Cast<string>()
            .Select(key => key.Replace(" ", "")).ToList();
        bool Names(string key) => named.Contains(key, StringComparer.OrdinalIgnoreCase);
        if (!Names("MaxAutoPrepare")) builder.MaxAutoPrepare = PreparedStatements;

        // No call changes its session's settings, so a connection back in the pool has nothing to reset.
        if (!Names("NoResetOnClose")) builder.NoResetOnClose = true;
        var connection = address = builder.ConnectionString;
        using (var upgrade = new NpgsqlConnection(connection))
        {
            upgrade.Open();
            Schema.Upgrade(upgrade);
        }
        return new DbContextOptionsBuilder<BackendDb>().UseNpgsql(connection).Options;
    }

    DbContextOptions<BackendDb> PrepareSqlite()
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(options.DataDir);
        else
            Directory.CreateDirectory(options.DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var file = Path.Combine(options.DataDir, FileName);
        address = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Pooling = true,
            DefaultTimeout = (int)Math.Ceiling(options.BusyTimeout.TotalSeconds),
        }.ConnectionString;
        try
        {
            OpenSqlite(address);
        }
        catch (SqliteException fault) when (options.RemakesDamagedDatabase && DamageCodes.Contains(fault.SqliteErrorCode))
        {
            SqliteConnection.ClearPool(new SqliteConnection(address));
            var keptAs = SetAside(file);
            log?.LogWarning(fault, "The database {File} is damaged; it is kept as {Copy}, and a new one begins", file, keptAs);
            OpenSqlite(address);
        }
        var folding = address;
        if (options.IsDurable) flusher = LogFlusher.ForLog(file + "-wal", () => Checkpoint(folding));
        return new DbContextOptionsBuilder<BackendDb>().UseSqlite(address)
            .AddInterceptors(new LogSync(foldsItself: flusher is null)).Options;
    }

    static void OpenSqlite(string address)
    {
        using var connection = new SqliteConnection(address);
        connection.Open();

        // With the write-ahead log, readers never wait for a writer, and a write appends instead of rewriting pages.
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL";
            wal.ExecuteNonQuery();
        }
        Schema.Upgrade(connection);
    }

    /// <summary>
    /// Folds into the database what the log holds, as far as no call still reads it, beside the calls that go on writing.
    /// What is left waits for the next time; a log that cannot be folded at all only grows, so that is said.
    /// </summary>
    void Checkpoint(string address)
    {
        try
        {
            using var connection = new SqliteConnection(address);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            command.ExecuteNonQuery();
        }
        catch (SqliteException fault)
        {
            log?.LogWarning(fault, "The database's log could not be folded into {File}", Path.Combine(options.DataDir, FileName));
        }
    }

    /// <summary>Moves the database with its log under a numbered name that no earlier damage took.</summary>
    static string SetAside(string file)
    {
        var keptAs = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}")
            .First(name => Parts.All(part => !File.Exists(name + part)));
        foreach (var part in Parts.Where(part => File.Exists(file + part))) File.Move(file + part, keptAs + part);
        return keptAs;
    }

    /// <summary>
    /// With the log, a crash or a power cut never leaves the file inconsistent, and no commit waits for the disk while it
    /// holds the database. A durable server's <see cref="LogFlusher"/> puts the log on the disk for many commits at once,
    /// before their calls answer, and folds it into the database outside every call's turn; the server inside the game may
    /// lose its last backups to a power cut. The settings last as long as the connection that the pool keeps, so each is
    /// set once.
    /// </summary>
    /// <param name="foldsItself">Whether SQLite folds the log into the file within calls, as it does unless told not to.</param>
    sealed class LogSync(bool foldsItself) : DbConnectionInterceptor
    {
        readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, object> relaxed = [];

        public override void ConnectionOpened(DbConnection connection,
            ConnectionEndEventData eventData) => Relax(connection);

        public override Task ConnectionOpenedAsync(DbConnection connection,
            ConnectionEndEventData eventData, CancellationToken cancellationToken = default)
        {
            Relax(connection);
            return Task.CompletedTask;
        }

        void Relax(DbConnection connection)
        {
            if (connection is SqliteConnection { Handle: { } handle } && !relaxed.TryAdd(handle, handle)) return;
            Relax(connection, foldsItself);
        }

        public static void Relax(DbConnection connection, bool foldsItself)
        {
            using var command = connection.CreateCommand();
            command.CommandText = foldsItself ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0";
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Whether a call met another one at the database and may succeed if it runs again: SQLite's file was held for longer
    /// than the busy timeout, or PostgreSQL could not order the call after another one, or either was briefly out of reach.
    /// </summary>
    public static bool IsContended(Exception? error)
    {
        for (; error != null; error = error.InnerException)
        {
            // SQLITE_BUSY and SQLITE_LOCKED.
            if (error is SqliteException { SqliteErrorCode: 5 or 6 }) return true;

            // A serialization failure, a deadlock, a key that another call inserted first, a lock not to be had.
            if (error is PostgresException { SqlState: "40001" or "40P01" or "23505" or "55P03" }) return true;
            if (error is NpgsqlException { IsTransient: true }) return true;
        }
        return false;
    }

    /// <summary>
    /// Closes the pooled connections. On SQLite the last to close folds the log back into the file, so that the folder can
    /// be moved or deleted.
    /// </summary>
    public void Release()
    {
        lock (gate)
        {
            isReleased = true;
            while (idle.TryPop(out var session)) session.Close();
            flusher?.Dispose();
            if (address is null) return;
            if (IsShared) NpgsqlConnection.ClearPool(new NpgsqlConnection(address));
            else SqliteConnection.ClearPool(new SqliteConnection(address));
        }
    }
}
