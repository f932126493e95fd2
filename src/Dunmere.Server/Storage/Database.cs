using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Diagnostics;

namespace Dunmere.Server.Storage;

/// <summary>The backend's SQLite file. It is prepared on first use, so that asking the time never waits for it.</summary>
public sealed class Database(BackendOptions options)
{
    readonly Lock gate = new();

    /// <summary>
    /// Calls take turns in the order they came. SQLite lets one writer in at a time anyway, but makes the others poll with
    /// growing sleeps, which under a crowd costs seconds and, past the timeout, a refusal.
    /// </summary>
    readonly SemaphoreSlim turn = new(1, 1);

    DbContextOptions<BackendDb>? context;
    string? address;

    public BackendDb Open()
    {
        lock (gate) return new BackendDb(context ??= Prepare());
    }

    /// <summary>Waits for this call's turn, which lasts until the context is disposed.</summary>
    public async Task<BackendDb> OpenInTurnAsync(CancellationToken cancel)
    {
        await turn.WaitAsync(cancel);
        try
        {
            var db = Open();
            db.OnDisposed = () => turn.Release();
            return db;
        }
        catch
        {
            turn.Release();
            throw;
        }
    }

    DbContextOptions<BackendDb> Prepare()
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(options.DataDir);
        else
            Directory.CreateDirectory(options.DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        address = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(options.DataDir, "backend.db"),
            Pooling = true,
            DefaultTimeout = (int)Math.Ceiling(options.BusyTimeout.TotalSeconds),
        }.ConnectionString;
        using var connection = new SqliteConnection(address);
        connection.Open();

        // With the write-ahead log, readers never wait for a writer, and a write appends instead of rewriting pages.
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL";
            wal.ExecuteNonQuery();
        }
        Schema.Upgrade(connection);
        return new DbContextOptionsBuilder<BackendDb>().UseSqlite(address).AddInterceptors(new LogSync()).Options;
    }

    /// <summary>
    /// With the log, a crash or a power cut can cost the last backups but never leaves the file inconsistent, and no
    /// commit waits for the disk.
    /// </summary>
    sealed class LogSync : DbConnectionInterceptor
    {
        public override void ConnectionOpened(DbConnection connection,
            ConnectionEndEventData eventData) => Relax(connection);

        public override Task ConnectionOpenedAsync(DbConnection connection,
            ConnectionEndEventData eventData, CancellationToken cancellationToken = default)
        {
            Relax(connection);
            return Task.CompletedTask;
        }

        static void Relax(DbConnection connection)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA synchronous = NORMAL";
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Closes the pooled connections; the last to close folds the log back into the file.</summary>
    public void Release()
    {
        lock (gate)
        {
            if (address != null) SqliteConnection.ClearPool(new SqliteConnection(address));
        }
    }
}
