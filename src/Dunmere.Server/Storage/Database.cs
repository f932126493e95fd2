using Microsoft.Data.Sqlite;

namespace Dunmere.Server.Storage;

/// <summary>The backend's SQLite file. It is prepared on first use, so that asking the time never waits for it.</summary>
public sealed class Database(BackendOptions options)
{
    readonly Lock gate = new();
    DbContextOptions<BackendDb>? context;

    public BackendDb Open()
    {
        lock (gate) return new BackendDb(context ??= Prepare());
    }

    DbContextOptions<BackendDb> Prepare()
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(options.DataDir);
        else
            Directory.CreateDirectory(options.DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // Without a pool no handle outlives its call, so the folder can be moved or deleted once the server has stopped.
        var address = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(options.DataDir, "backend.db"),
            Pooling = false,
        };
        using var connection = new SqliteConnection(address.ConnectionString);
        connection.Open();
        Schema.Upgrade(connection);
        return new DbContextOptionsBuilder<BackendDb>().UseSqlite(address.ConnectionString).Options;
    }
}
