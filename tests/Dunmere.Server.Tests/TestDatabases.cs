using Npgsql;

namespace Dunmere.Server.Tests;

/// <summary>
/// The databases that the tests run on. ./test starts a PostgreSQL server of its own and runs this suite a second time with
/// <see cref="PostgresVariable"/> naming it; each test then gets a schema of its own, which is much quicker to make than a
/// database, dropped at its end.
/// </summary>
public static class TestDatabases
{
    public const string PostgresVariable = "DUNMERE_TEST_POSTGRES";

    /// <summary>A connection to the server's administrative database, or null when the tests run on SQLite.</summary>
    public static string? PostgresAdmin => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } admin ? admin : null;

    public static Postgres? CreatePostgres() => PostgresAdmin is { } admin ? new Postgres(admin) : null;

    public sealed class Postgres : IDisposable
    {
        readonly string admin;
        readonly string name = "dunmere_test_" + Guid.NewGuid().ToString("N");

        public Postgres(string admin)
        {
            this.admin = admin;
            Run($"CREATE SCHEMA {name}");
            Connection = new NpgsqlConnectionStringBuilder(admin) { SearchPath = name }.ConnectionString;
        }

        public string Connection { get; }

        public void Dispose()
        {
            NpgsqlConnection.ClearAllPools();
            Run($"DROP SCHEMA IF EXISTS {name} CASCADE");
        }

        void Run(string sql)
        {
            using var connection = new NpgsqlConnection(admin);
            connection.Open();
            using var command = new NpgsqlCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }
}

/// <summary>A test of what only a server on PostgreSQL does, such as serving one database from two processes.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (TestDatabases.PostgresAdmin is null) Skip = $"Needs PostgreSQL: ./test starts one and names it in {TestDatabases.PostgresVariable}";
    }
}

/// <summary>A test of the SQLite file itself, such as another program holding it.</summary>
public sealed class SqliteFactAttribute : FactAttribute
{
    public SqliteFactAttribute()
    {
        if (TestDatabases.PostgresAdmin is not null) Skip = "Tests the SQLite file, and this run is on PostgreSQL";
    }
}
