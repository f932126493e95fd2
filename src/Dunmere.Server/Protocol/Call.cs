using System.Text.Json;

namespace Dunmere.Server.Protocol;

/// <summary>One request whose signature has been checked, and what its handler needs to answer it.</summary>
/// <param name="document">The request, read in place from <paramref name="text"/>, an array of <see cref="RequestBuffers"/>.</param>
sealed class Call(HttpContext http, BackendOptions options, JsonDocument document, byte[] text, CallRoute route)
    : IDisposable
{
    readonly JsonElement request = document.RootElement;
    readonly bool isReadOnly = route.IsReadOnly;

    bool isRequestReleased;

    /// <summary>
    /// Gives the request's bytes back to the pool, once the handler has answered: what the reply says is its own, and a
    /// call that then waits for the disk, or for its reply to be written, holds only that.
    /// </summary>
    internal void ReleaseRequest()
    {
        if (isRequestReleased) return;
        isRequestReleased = true;
        document.Dispose();
        RequestBuffers.Return(text);
        foreach (var kept in unescaped ?? []) RequestBuffers.Return(kept);
        unescaped = null;
    }

    /// <summary>The arrays that texts of the request were unescaped into (<see cref="Utf8"/>), given back with it.</summary>
    List<byte[]>? unescaped;

    public void Dispose() => ReleaseRequest();

    public HttpContext Http => http;

    public BackendOptions Options => options;

    /// <summary>The caller's network address, which rations count against.</summary>
    public string Address => (http.Connection.RemoteIpAddress ?? System.Net.IPAddress.None).ToString();
    /// <summary>Whether a member of the request is true; absent or null is false.</summary>
    public bool Flag(string name) => request.OptionalFlag(name);

    /// <summary>The server's time in Unix seconds, as the operator may have moved it on a test server.</summary>
    public long Now => http.RequestServices.GetRequiredService<ServerClock>().Now;

    BackendDb? held;

    /// <summary>
    /// The player the request names by its <c>userId</c>, once the caller has shown that player's secret; null when the
    /// request names no player. Every call that names one is checked before its handler runs.
    /// </summary>
    public Player? Caller { get; private set; }

    /// <summary>The database, once the calls before this one are done with it. Dispose of it as soon as possible.</summary>
    public async Task<BackendDb> OpenDatabaseAsync()
    {
        // The check of the caller has taken this call's turn already, and hands it on.
        if (held is { } db)
        {
            held = null;
            return db;
        }
        var opened = await http.RequestServices.GetRequiredService<Database>().OpenForCallAsync(isReadOnly, http.RequestAborted);
        opened.OnCommitted = commit => lastCommit = commit;
        return opened;
    }

    SqlSession? heldSql;

    /// <summary>
    /// The connection for the statements of an endpoint that writes its own (<see cref="CallRoute.IsDirect"/>), once the
    /// calls before this one are done with the database, as <see cref="OpenDatabaseAsync"/>. Dispose of it as soon as
    /// possible.
    /// </summary>
    public async Task<SqlSession> OpenSqlAsync()
    {
        if (heldSql is { } session)
        {
            heldSql = null;
            return session;
        }
        var opened = await http.RequestServices.GetRequiredService<Database>().OpenSqlAsync(isReadOnly, http.RequestAborted);
        opened.OnCommitted = commit => lastCommit = commit;
        return opened;
    }

    long lastCommit;

    /// <summary>
    /// Ends once what the call committed is on the disk, so that its answer promises nothing that a power cut could take
    /// back. It waits after the call has handed the database on, so that the next call's work goes on meanwhile.
    /// </summary>
    internal Task CommittedToDiskAsync() => lastCommit == 0
        ? Task.CompletedTask
        : http.RequestServices.GetRequiredService<Database>().FlushedAsync(lastCommit);

    /// <summary>Checks the caller, and keeps the turn at the database for the handler.</summary>
    internal async Task ProveCallerAsync()
    {
        if (Text("userId") is not { } id) return;

        if (route.IsDirect)
        {
            var session = await OpenSqlAsync();
            try
            {
                if (ReadsFirst(id) is { } reads) session.ReadAhead(reads);
                Caller = await this.AuthenticateAsync(session);
                heldSql = session;
            }
            catch
            {
                await session.DisposeAsync();
                throw;
            }
            return;
        }

        var db = await OpenDatabaseAsync();
        try
        {
            Caller = await this.AuthenticateAsync(db);
            held = db;
        }
        catch
        {
            await db.DisposeAsync();
            throw;
        }
    }

    /// <summary>The route's first reads for the caller, or none where the request is one that its handler refuses.</summary>
    SqlStatement[]? ReadsFirst(string id)
    {
        try
        {
            return route.ReadsFirst?.Invoke(this, id);
        }
        catch (RefusalException)
        {
            return null;
        }
    }

    /// <summary>Gives back a turn that the handler never took.</summary>
    internal async ValueTask ReleaseAsync()
    {
        if (heldSql is { } session)
        {
            heldSql = null;
            await session.DisposeAsync();
        }
        if (held is not { } db) return;
        held = null;
        await db.DisposeAsync();
    }

    /// <summary>A text member of the request; null when it is absent or null.</summary>
    public string? Text(string name, int maxLength = int.MaxValue)
    {
        var text = request.OptionalText(name);
        return text?.Length > maxLength ? throw RefusalException.Malformed() : text;
    }

    /// <summary>
    /// A text member of the request in UTF-8, taken from the request's own bytes (<see cref="UntrustedJson.OptionalUtf8"/>);
    /// null when it is absent or null. The bytes are the call's until it has answered, as long as its transaction runs.
    /// </summary>
    public ReadOnlyMemory<byte>? Utf8(string name) => request.OptionalUtf8(name, text, keep ??= Keep);

    Action<byte[]>? keep;

    void Keep(byte[] array) => (unescaped ??= []).Add(array);

    /// <summary>A whole number of the request, which must lie within the bounds.</summary>
    public long Integer(string name, long min = 0, long max = int.MaxValue)
    {
        var number = request.OptionalInteger(name) ?? throw RefusalException.Malformed();
        return number < min || number > max ? throw RefusalException.Malformed() : number;
    }
}
