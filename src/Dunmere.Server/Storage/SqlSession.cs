using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Dunmere.Server.Storage;

/// <summary>
/// One call's connection for statements written by hand, which the calls that every game sends all the time use: the
/// sign-in, the time, the backup, the crown board and the mailbox. Their statements are parameterised and the same text
/// every time; on SQLite each is prepared once per connection and kept with it, and PostgreSQL keeps them prepared on its
/// pooled connections itself. A call that writes runs in one transaction that <see cref="CommitAsync"/> ends, and on
/// SQLite holds the turn at the database until it is disposed, as a context of <see cref="BackendDb"/> does.
/// </summary>
/// <remarks>
/// The texts are written for both databases at once: names are quoted, since PostgreSQL's tables are named with
/// capitals, and SQLite reads quoted names as names.
/// </remarks>
public sealed class SqlSession : IAsyncDisposable
{
    readonly DbConnection connection;

    /// <summary>On SQLite, the statements of this connection, prepared once; PostgreSQL prepares those it sees often.</summary>
    readonly Dictionary<string, DbCommand>? prepared;

    /// <summary>Hands the connection back once the session is over; told whether it may serve again.</summary>
    readonly Action<SqlSession, bool> release;

    /// <summary>Runs once the connection is handed back, to hand the database on to the next call.</summary>
    internal Action? OnDisposed { get; set; }

    DbTransaction? transaction;
    int written;
    bool isBroken;

    internal SqlSession(DbConnection connection, Action<SqlSession, bool> release)
    {
        this.connection = connection;
        this.release = release;
        if (connection is SqliteConnection) prepared = [];
    }

    internal DbConnection Connection => connection;

    /// <summary>On SQLite, what puts this connection's commits on the disk.</summary>
    internal LogFlusher? Log { get; set; }

    /// <summary>Told of each commit that wrote rows, which the call waits to be on the disk before it answers.</summary>
    internal Action<long>? OnCommitted { get; set; }

    internal async Task BeginAsync(CancellationToken cancel)
    {
        (transaction, written) = (await connection.BeginTransactionAsync(IsolationLevel.Serializable, cancel), 0);
        Enlist(transaction);
    }

    /// <summary>The kept statements run in the transaction, or, with none, by themselves.</summary>
    void Enlist(DbTransaction? ending)
    {
        foreach (var command in prepared?.Values ?? Enumerable.Empty<DbCommand>()) command.Transaction = ending;
    }

    /// <summary>The statement, ready to run with the values given, in the order of its parameters.</summary>
    public DbCommand Statement(SqlText statement, params ReadOnlySpan<object?> values)
    {
        if (values.Length != statement.Parameters.Length)
            throw new ArgumentException($"The statement takes {statement.Parameters.Length} values.", nameof(values));
        var command = prepared?.GetValueOrDefault(statement.Text) ?? Create(statement);
        for (var index = 0; index < values.Length; index++) command.Parameters[index].Value = values[index] ?? DBNull.Value;
        return command;
    }

    DbCommand Create(SqlText statement)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement.Text;
        command.Transaction = transaction;
        foreach (var name in statement.Parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            command.Parameters.Add(parameter);
        }
        if (prepared is not null)
        {
            command.Prepare();
            prepared[statement.Text] = command;
        }
        return command;
    }

    /// <summary>Runs a statement that changes rows, and counts them for the commit.</summary>
    public async Task<int> ExecuteAsync(DbCommand command, CancellationToken cancel = default)
    {
        var rows = await Run(() => command.ExecuteNonQueryAsync(cancel));
        written += rows;
        return rows;
    }

    public Task<DbDataReader> ReadAsync(DbCommand command, CancellationToken cancel = default) =>
        Run(() => command.ExecuteReaderAsync(cancel));

    /// <summary>Ends the call's transaction with what it wrote, and says so when that was anything.</summary>
    public async Task CommitAsync(CancellationToken cancel = default)
    {
        if (transaction is not { } ending) throw new InvalidOperationException("A call that only reads commits nothing.");
        await Run(async () =>
        {
            await ending.CommitAsync(cancel);
            return 0;
        });
        transaction = null;
        Enlist(null);
        await ending.DisposeAsync();
        if (written > 0 && Log is { } log) OnCommitted?.Invoke(log.Note());
    }

    /// <summary>A connection that failed in the middle of a statement is not trusted with another call.</summary>
    async Task<T> Run<T>(Func<Task<T>> statement)
    {
        try
        {
            return await statement();
        }
        catch (Exception error) when (error is not OperationCanceledException && !Database.IsContended(error))
        {
            isBroken = true;
            throw;
        }
    }

    /// <summary>Rolls back what was not committed, and hands the connection back.</summary>
    public async ValueTask DisposeAsync()
    {
        var fit = !isBroken;
        if (transaction is { } open)
        {
            transaction = null;
            try
            {
                await open.RollbackAsync();
            }
            catch (Exception error) when (error is DbException or InvalidOperationException)
            {
                // A commit that failed may have ended the transaction already, as PostgreSQL's does.
                fit = false;
            }
            await open.DisposeAsync();
        }
        Enlist(null);
        var handOn = OnDisposed;
        (OnDisposed, OnCommitted) = (null, null);
        release(this, fit);
        handOn?.Invoke();
    }

    /// <summary>Closes the connection for good, with its prepared statements.</summary>
    internal void Close()
    {
        foreach (var command in prepared?.Values ?? Enumerable.Empty<DbCommand>()) command.Dispose();
        prepared?.Clear();
        connection.Dispose();
    }
}

/// <summary>
/// A statement written by hand for <see cref="SqlSession"/>, and the names of its parameters, each "@" and the name in its
/// text, in the order in which its values are given. Values only ever travel as parameters, never in the text.
/// </summary>
public sealed partial class SqlText
{
    public SqlText(string text, params string[] parameters)
    {
        var named = Parameter().Matches(text).Select(match => match.Value[1..]).ToHashSet();
        if (!named.SetEquals(parameters) || parameters.Distinct().Count() != parameters.Length)
            throw new ArgumentException($"The parameters named are not those of: {text}", nameof(parameters));
        (Text, Parameters) = (text, [.. parameters.Select(name => "@" + name)]);
    }

    public string Text { get; }

    public string[] Parameters { get; }

    [System.Text.RegularExpressions.GeneratedRegex("@[A-Za-z]+")]
    private static partial System.Text.RegularExpressions.Regex Parameter();
}
