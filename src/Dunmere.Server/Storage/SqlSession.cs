using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using NpgsqlTypes;
using SQLitePCL;

namespace Dunmere.Server.Storage;

/// <summary>
/// One call's connection for statements written by hand, which the calls that every game sends all the time use: the
/// sign-in, the time, the backup, the crown board and the mailbox. Their statements are parameterised and the same text
/// every time; on SQLite each is prepared once per connection and kept with it, and PostgreSQL keeps them prepared on its
/// pooled connections itself. A call that writes runs in one transaction that <see cref="CommitAsync"/> ends, and on
/// SQLite holds the turn at the database until it is disposed, as a context of <see cref="BackendDb"/> does.
/// </summary>
/// <remarks>
/// <para>
/// The texts are written for both databases at once: names are quoted, since PostgreSQL's tables are named with
/// capitals, and SQLite reads quoted names as names.
/// </para>
/// <para>
/// PostgreSQL is a round trip away, so there the statements of a call travel together where they can: the reads that a
/// call names in advance (<see cref="ReadAhead"/>) go with the next read, and the changes go with the commit. A change
/// whose statement fails rolls the whole transaction back with it, as one sent alone would.
/// </para>
/// </remarks>
public sealed class SqlSession : IAsyncDisposable
{
    readonly DbConnection connection;

    /// <summary>On SQLite, the statements of this connection, prepared once; PostgreSQL prepares those it sees often.</summary>
    readonly Dictionary<string, DbCommand>? prepared;

    /// <summary>
    /// On SQLite, the changes that take a <see cref="Utf8Text"/>, prepared once on the connection's own handle: its driver
    /// binds a text only from a string, and a blob only from an array of the blob's exact length.
    /// </summary>
    readonly Dictionary<string, sqlite3_stmt>? native;

    /// <summary>Hands the connection back once the session is over; told whether it may serve again.</summary>
    readonly Action<SqlSession, bool> release;

    /// <summary>Whether the statements of a call travel together, which only a database a round trip away needs.</summary>
    readonly bool batches;

    /// <summary>The reads named in advance, sent with the next read; then the statements of the batch still to be read.</summary>
    readonly List<SqlStatement> ahead = [];

    /// <summary>The changes that wait for the commit, or for the next read, to travel with it.</summary>
    readonly List<SqlStatement> changes = [];

    /// <summary>The reader of the batch that the next of <see cref="ahead"/> is read from, already at that one's rows.</summary>
    DbDataReader? batch;

    DbBatch? batchSent;

    /// <summary>Whether the rows that the batch's reader is at are being read, by rows not yet disposed of.</summary>
    bool isBatchRead;

    /// <summary>Runs once the connection is handed back, to hand the database on to the next call.</summary>
    internal Action? OnDisposed { get; set; }

    DbTransaction? transaction;
    int written;
    bool isBroken;

    internal SqlSession(DbConnection connection, Action<SqlSession, bool> release)
    {
        this.connection = connection;
        this.release = release;
        if (connection is SqliteConnection) (prepared, native) = ([], []);
        else batches = connection.CanCreateBatch;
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

    /// <summary>The statement with the values given, in the order of its parameters.</summary>
    public SqlStatement Statement(SqlText statement, params ReadOnlySpan<object?> values)
    {
        if (values.Length != statement.Parameters.Length)
            throw new ArgumentException($"The statement takes {statement.Parameters.Length} values.", nameof(values));
        return new(statement, values.ToArray());
    }

    /// <summary>
    /// Reads that the call will make next, in this order, named before it knows that it will: where statements travel
    /// together they go with the next read, and a read that is not among them later finds them dropped unread.
    /// </summary>
    public void ReadAhead(params ReadOnlySpan<SqlStatement> reads)
    {
        if (batches) ahead.AddRange(reads);
    }

    DbCommand Command(SqlStatement statement)
    {
        var command = prepared?.GetValueOrDefault(statement.Text.Text) ?? Create(statement.Text);
        for (var index = 0; index < statement.Values.Length; index++) Bind(command.Parameters[index], statement.Values[index]);
        return command;
    }

    /// <summary>A value as the driver takes it: on PostgreSQL, a text in UTF-8 goes as it is, typed as text.</summary>
    static void Bind(DbParameter parameter, object? value)
    {
        if (value is Utf8Text text)
        {
            if (parameter is not NpgsqlParameter postgres)
                throw new NotSupportedException("On SQLite, a text in UTF-8 is only ever written by a change.");
            postgres.NpgsqlDbType = NpgsqlDbType.Text;
            parameter.Value = text.Bytes;
            return;
        }
        parameter.Value = value ?? DBNull.Value;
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

    /// <summary>Runs a statement that changes rows, or, where statements travel together, keeps it for the commit.</summary>
    public async Task ExecuteAsync(SqlStatement statement, CancellationToken cancel = default)
    {
        if (batches && transaction is not null)
        {
            changes.Add(statement);
            return;
        }
        await CloseBatchAsync();
        if (native is not null && statement.Values.Any(value => value is Utf8Text))
        {
            written += await Run(() => Task.FromResult(ExecuteNative(statement)));
            return;
        }
        var command = Command(statement);
        try
        {
            written += await Run(() => command.ExecuteNonQueryAsync(cancel));
        }
        finally
        {
            if (prepared is null) await command.DisposeAsync();
        }
    }

    /// <summary>
    /// Runs a change on SQLite's own handle, where a text goes from its UTF-8 bytes, which SQLite copies as it binds them.
    /// It runs in the connection's transaction like any other statement, and fails with the driver's own exception.
    /// </summary>
    int ExecuteNative(SqlStatement statement)
    {
        var (kept, handle) = (BoundNative(statement), ((SqliteConnection)connection).Handle!);
        try
        {
            var done = raw.sqlite3_step(kept);
            if (done == raw.SQLITE_ROW) throw new InvalidOperationException($"A change returns no rows: {statement.Text.Text}");
            if (done != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(done, handle);
            return raw.sqlite3_changes(handle);
        }
        finally
        {
            EndNative(kept);
        }
    }

    /// <summary>The statement prepared once on SQLite's own handle, with the values bound.</summary>
    sqlite3_stmt BoundNative(SqlStatement statement)
    {
        var handle = ((SqliteConnection)connection).Handle!;
        if (!native!.TryGetValue(statement.Text.Text, out var kept))
        {
            Check(raw.sqlite3_prepare_v3(handle, statement.Text.Text, raw.SQLITE_PREPARE_PERSISTENT, out kept), handle);
            if (raw.sqlite3_bind_parameter_count(kept) != statement.Text.Parameters.Length)
            {
                kept.Dispose();
                throw new ArgumentException($"Not a single statement of its parameters: {statement.Text.Text}");
            }
            native[statement.Text.Text] = kept;
        }
        try
        {
            for (var index = 0; index < statement.Values.Length; index++)
            {
                var position = raw.sqlite3_bind_parameter_index(kept, statement.Text.Parameters[index]);
                Check(BindNative(kept, position, statement.Values[index]), handle);
            }
            return kept;
        }
        catch
        {
            EndNative(kept);
            throw;
        }
    }

    /// <summary>So that the statement holds no copy of the values, nor the database's read, until its next use.</summary>
    internal static void EndNative(sqlite3_stmt statement)
    {
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
    }

    /// <summary>
    /// The rows of a read whose texts go on as UTF-8 (<see cref="SqlRows.WriteString"/>), such as into a reply, or that
    /// gives only numbers: on SQLite they are read on the connection's own handle, where the driver would make a string of
    /// each text, and a reader and its command's state for every read. A read of SQLite's
    /// write-ahead log never waits for a writer, so it needs none of the driver's busy retries.
    /// </summary>
    public async Task<SqlRows> ReadTextsAsync(SqlStatement statement, CancellationToken cancel = default)
    {
        if (native is null) return await ReadAsync(statement, cancel);
        return await Run(() => Task.FromResult(new SqlRows(BoundNative(statement), ((SqliteConnection)connection).Handle!)));
    }

    static void Check(int result, sqlite3 handle)
    {
        if (result != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(result, handle);
    }

    /// <summary>The values that the statements written by hand use, bound as the driver binds them.</summary>
    static int BindNative(sqlite3_stmt statement, int position, object? value) => value switch
    {
        null => raw.sqlite3_bind_null(statement, position),
        // An empty span has no address, which SQLite would take for a null.
        Utf8Text { Bytes.IsEmpty: true } => raw.sqlite3_bind_text(statement, position, ""),
        Utf8Text text => raw.sqlite3_bind_text(statement, position, text.Bytes.Span),
        string text => raw.sqlite3_bind_text(statement, position, text),
        long number => raw.sqlite3_bind_int64(statement, position, number),
        int number => raw.sqlite3_bind_int64(statement, position, number),
        byte[] bytes => raw.sqlite3_bind_blob(statement, position, bytes),
        _ => throw new NotSupportedException($"No value of type {value.GetType()} is written by hand."),
    };

    /// <summary>The rows of a statement: the next of those read ahead if it is that one, else read now.</summary>
    public async Task<SqlRows> ReadAsync(SqlStatement statement, CancellationToken cancel = default)
    {
        if (batch is { } reader && !isBatchRead && ahead.Count > 0 && ahead[0].Equals(statement))
        {
            ahead.RemoveAt(0);
            isBatchRead = true;
            return new SqlRows(reader, this);
        }
        // Those still to be read of a batch that this read is not among are dropped with it.
        List<SqlStatement> reads = batch is null ? [.. ahead] : [];
        await CloseBatchAsync();

        // The changes so far go first, by themselves, so that the read's rows come first in the batch it begins.
        if (changes.Count > 0) await SendChangesAsync(commits: false, cancel);
        if (reads.Count == 0)
        {
            var command = Command(statement);
            try
            {
                return new SqlRows(await Run(() => command.ExecuteReaderAsync(cancel)), owner: null, prepared is null ? command : null);
            }
            catch
            {
                if (prepared is null) await command.DisposeAsync();
                throw;
            }
        }
        batchSent = Batch([statement, .. reads]);
        batch = await Run(() => batchSent.ExecuteReaderAsync(cancel));
        ahead.AddRange(reads);
        isBatchRead = true;
        return new SqlRows(batch, this);
    }

    /// <summary>Moves the batch's reader on to the rows of the next statement read ahead, once the last one's are done.</summary>
    internal async Task NextOfBatchAsync(CancellationToken cancel)
    {
        if (batch is null) return;
        isBatchRead = false;
        if (ahead.Count == 0 || !await Run(() => batch.NextResultAsync(cancel))) await CloseBatchAsync();
    }

    async Task CloseBatchAsync()
    {
        ahead.Clear();
        isBatchRead = false;
        var (reader, sent) = (batch, batchSent);
        (batch, batchSent) = (null, null);
        try
        {
            if (reader is not null) await reader.DisposeAsync();
        }
        finally
        {
            if (sent is not null) await sent.DisposeAsync();
        }
    }

    DbBatch Batch(IEnumerable<SqlStatement> statements)
    {
        var together = connection.CreateBatch();
        together.Transaction = transaction;
        foreach (var statement in statements) together.BatchCommands.Add(BatchCommand(together, statement.Text, statement.Values));
        return together;
    }

    static DbBatchCommand BatchCommand(DbBatch batch, SqlText text, object?[] values)
    {
        var command = batch.CreateBatchCommand();
        command.CommandText = text.Text;
        for (var index = 0; index < values.Length; index++)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = text.Parameters[index];
            Bind(parameter, values[index]);
            command.Parameters.Add(parameter);
        }
        return command;
    }

    static readonly SqlText Commit = new("COMMIT");

    /// <summary>Sends the changes kept, in one round trip, with the commit that ends the transaction or without.</summary>
    async Task SendChangesAsync(bool commits, CancellationToken cancel)
    {
        using var together = Batch(changes);
        if (commits) together.BatchCommands.Add(BatchCommand(together, Commit, []));
        changes.Clear();
        written += await Run(() => together.ExecuteNonQueryAsync(cancel));
    }

    /// <summary>Ends the call's transaction with what it wrote, and says so when that was anything.</summary>
    public async Task CommitAsync(CancellationToken cancel = default)
    {
        if (transaction is not { } ending) throw new InvalidOperationException("A call that only reads commits nothing.");
        await CloseBatchAsync();
        if (changes.Count > 0) await SendChangesAsync(commits: true, cancel);
        else
        {
            await Run(async () =>
            {
                await ending.CommitAsync(cancel);
                return 0;
            });
        }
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
        changes.Clear();
        try
        {
            await CloseBatchAsync();
        }
        catch (DbException)
        {
            fit = false;
        }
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
        foreach (var statement in native?.Values ?? Enumerable.Empty<sqlite3_stmt>()) statement.Dispose();
        native?.Clear();
        connection.Dispose();
    }
}

/// <summary>
/// A text value given as its UTF-8 bytes, which goes to the database without a string between: a backup's texts are taken
/// straight from the request, and each would otherwise be decoded into a string of twice its size only to be encoded
/// again as it is bound. It is stored as any text is, and read back as one. The bytes must be valid UTF-8 and stay as they
/// are until the call has committed, since on PostgreSQL the changes travel with the commit. On SQLite only a change
/// (<see cref="SqlSession.ExecuteAsync"/>) takes one.
/// </summary>
public readonly record struct Utf8Text(ReadOnlyMemory<byte> Bytes);

/// <summary>A statement written by hand and its values, in the order of its parameters.</summary>
public sealed class SqlStatement(SqlText text, object?[] values) : IEquatable<SqlStatement>
{
    public SqlText Text { get; } = text;

    public object?[] Values { get; } = values;

    /// <summary>The same text with the same values: the same rows.</summary>
    public bool Equals(SqlStatement? other) =>
        other is not null && ReferenceEquals(Text, other.Text) && Values.AsSpan().SequenceEqual(other.Values, Same.Instance);

    public override bool Equals(object? other) => Equals(other as SqlStatement);

    public override int GetHashCode() => Text.GetHashCode();

    sealed class Same : IEqualityComparer<object?>
    {
        public static readonly Same Instance = new();

        public new bool Equals(object? one, object? other) => object.Equals(one, other);

        public int GetHashCode(object? value) => value?.GetHashCode() ?? 0;
    }
}

/// <summary>
/// The rows of one statement of a <see cref="SqlSession"/>, read one after another. Disposing them ends the statement,
/// or, for one of a batch, moves on to the next statement's rows.
/// </summary>
public sealed class SqlRows : IAsyncDisposable
{
    readonly DbDataReader? reader;
    readonly SqlSession? owner;
    readonly DbCommand? command;

    /// <summary>On SQLite, a statement read on the connection's own handle instead of by a reader.</summary>
    readonly sqlite3_stmt? native;
    readonly sqlite3? handle;

    internal SqlRows(DbDataReader reader, SqlSession? owner, DbCommand? command = null) =>
        (this.reader, this.owner, this.command) = (reader, owner, command);

    static readonly Task<bool> Row = Task.FromResult(true), NoRow = Task.FromResult(false);

    internal SqlRows(sqlite3_stmt native, sqlite3 handle) => (this.native, this.handle) = (native, handle);

    public Task<bool> ReadAsync(CancellationToken cancel = default)
    {
        if (native is null) return reader!.ReadAsync(cancel);
        var step = raw.sqlite3_step(native);
        if (step != raw.SQLITE_ROW && step != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(step, handle);
        return step == raw.SQLITE_ROW ? Row : NoRow;
    }

    public bool IsDBNull(int column) =>
        native is null ? reader!.IsDBNull(column) : raw.sqlite3_column_type(native, column) == raw.SQLITE_NULL;

    public string GetString(int column) => native is null ? reader!.GetString(column) : Text(column).ToString();

    public long GetInt64(int column) => native is null ? reader!.GetInt64(column) : raw.sqlite3_column_int64(native, column);

    public bool GetBoolean(int column) => native is null ? reader!.GetBoolean(column) : GetInt64(column) != 0;

    public T GetFieldValue<T>(int column) => native is null
        ? reader!.GetFieldValue<T>(column)
        : throw new NotSupportedException("Rows read for their texts give texts and numbers.");

    /// <summary>Writes a text of the row as a string of JSON, straight from SQLite's UTF-8 where it was read so.</summary>
    public void WriteString(System.Text.Json.Utf8JsonWriter json, string name, int column)
    {
        if (native is null) json.WriteString(name, reader!.GetString(column));
        else json.WriteString(name, Text(column).Bytes);
    }

    /// <summary>Whether a text of the row is the one given.</summary>
    public bool IsText(int column, string text) =>
        native is null ? reader!.GetString(column) == text : Text(column).Is(text);

    /// <summary>SQLite's own UTF-8 of a text, valid until the next row; a null is no text, as the reader says too.</summary>
    Utf8Column Text(int column) => raw.sqlite3_column_type(native, column) == raw.SQLITE_NULL
        ? throw new InvalidCastException($"The value of column {column} is null.")
        : new(raw.sqlite3_column_blob(native, column));

    readonly ref struct Utf8Column(ReadOnlySpan<byte> bytes)
    {
        public ReadOnlySpan<byte> Bytes { get; } = bytes;

        public bool Is(string text)
        {
            var most = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length);
            Span<byte> encoded = most <= 256 ? stackalloc byte[most] : new byte[most];
            return encoded[..System.Text.Encoding.UTF8.GetBytes(text, encoded)].SequenceEqual(Bytes);
        }

        public override string ToString() => System.Text.Encoding.UTF8.GetString(Bytes);
    }

    public async ValueTask DisposeAsync()
    {
        if (native is not null)
        {
            SqlSession.EndNative(native);
            return;
        }
        if (owner is not null)
        {
            await owner.NextOfBatchAsync(default);
            return;
        }
        await reader!.DisposeAsync();
        if (command is not null) await command.DisposeAsync();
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
