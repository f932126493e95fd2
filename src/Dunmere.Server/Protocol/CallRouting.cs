using System.Text.Json;

namespace Dunmere.Server.Protocol;

/// <summary>One endpoint of the protocol: its path and its handler, which <see cref="CallRouting"/> maps.</summary>
/// <param name="IsReadOnly">
/// Whether the endpoint only reads. On SQLite it then reads beside the calls that write, instead of waiting for its turn;
/// a save of its database is refused.
/// </param>
/// <param name="IsDirect">
/// Whether the endpoint runs statements written by hand over the call's connection (<see cref="Call.OpenSqlAsync"/>)
/// instead of the database's model, as the calls that every game sends all the time do; its caller is proved the same way.
/// </param>
/// <param name="ReadsFirst">
/// For a direct endpoint, the reads that its handler makes first for the caller the request names, given the call and
/// that id, which travel with the check of the caller where statements travel together (<see cref="SqlSession.ReadAhead"/>).
/// A handler that reads otherwise, or is refused, only makes them wasted; a refusal here drops them.
/// </param>
sealed record CallRoute(
    string Path, Func<Call, Task<Reply>> Handler, bool IsReadOnly, bool IsDirect = false,
    Func<Call, string, SqlStatement[]>? ReadsFirst = null)
{
    public static CallRoute Call(string path, Func<Call, Task<Reply>> handler) => new(path, handler, IsReadOnly: false);

    public static CallRoute Read(string path, Func<Call, Task<Reply>> handler) => new(path, handler, IsReadOnly: true);

    public static CallRoute DirectCall(
        string path, Func<Call, Task<Reply>> handler, Func<Call, string, SqlStatement[]>? readsFirst = null) =>
        new(path, handler, IsReadOnly: false, IsDirect: true, readsFirst);

    public static CallRoute DirectRead(
        string path, Func<Call, Task<Reply>> handler, Func<Call, string, SqlStatement[]>? readsFirst = null) =>
        new(path, handler, IsReadOnly: true, IsDirect: true, readsFirst);
}

/// <summary>
/// Opens the signed envelope that every endpoint takes, and writes the reply. Every call passes the same checks here: the
/// rations per address and per player, the server's own host name, the content type, the size of the body, the secret of
/// the player that the request names, and a database that stays busy, which is retried and then refused rather than
/// answered with an error status.
/// </summary>
static class CallRouting
{
    /// <summary>Several times the backup of a player who has filled every map.</summary>
    const int MaxBodyBytes = 8 * 1024 * 1024;

    /// <summary>
    /// A call that met another one at the database runs again this often in all. On SQLite each attempt has waited the busy
    /// timeout already; on PostgreSQL a few calls of a crowd meet often, and wait a moment between attempts.
    /// </summary>
    const int SqliteAttempts = 3, PostgresAttempts = 20;

    public static void MapRoutes(this WebApplication app, IEnumerable<CallRoute> routes)
    {
        foreach (var route in routes) app.Map(route);
    }

    static void Map(this WebApplication app, CallRoute route)
    {
        var (path, handler) = (route.Path, route.Handler);
        var options = app.Services.GetRequiredService<BackendOptions>();
        app.MapPost(path, async http =>
        {
            Reply reply;
            Call? call = null;
            try
            {
                try
                {
                    call = await OpenEnvelopeAsync(http, options, route);
                    reply = await RunAsync(handler, call);
                }
                catch (RefusalException refusal)
                {
                    reply = refusal.Reply;
                    app.Logger.LogInformation("Refused {Path} with code {Code}", path, reply.Code);
                }

                await reply.WriteAsync(http.Response);
            }
            finally
            {
                call?.Dispose();
            }
        });
    }

    /// <summary>
    /// Handlers save last, and the save commits the call's transaction, so a busy database or a conflict with another call
    /// leaves nothing half done to repeat.
    /// </summary>
    static async Task<Reply> RunAsync(Func<Call, Task<Reply>> handler, Call call)
    {
        var services = call.Http.RequestServices;
        var attempts = services.GetRequiredService<Database>().IsShared ? PostgresAttempts : SqliteAttempts;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await services.GetRequiredService<ServerClock>().RefreshAsync(call.Http.RequestAborted);
                await call.ProveCallerAsync();
                var reply = await handler(call);
                await call.ReleaseAsync();
                call.ReleaseRequest();
                await call.CommittedToDiskAsync();
                return reply;
            }
            catch (Exception error) when (Database.IsContended(error))
            {
                if (attempt == attempts) throw RefusalException.Busy();
            }
            finally
            {
                await call.ReleaseAsync();
            }
            if (attempts == PostgresAttempts) await Task.Delay(Backoff(attempt), call.Http.RequestAborted);
        }
    }

    /// <summary>A random wait that doubles its bound with each attempt, up to a fifth of a second, so a crowd spreads out.</summary>
    static TimeSpan Backoff(int attempt) =>
        TimeSpan.FromMilliseconds(Random.Shared.Next(1, Math.Min(1 << Math.Min(attempt, 8), MostBackoffMs) + 1));

    const int MostBackoffMs = 200;

    static async Task<Call> OpenEnvelopeAsync(HttpContext http, BackendOptions options, CallRoute route)
    {
        CheckHeaders(http.Request, options);

        // The body and the request in it are read where they lie, in arrays of the calls' own pool: a backup's are large,
        // and every call has them. The body goes back once the request is out of it, the request once the call has
        // answered.
        var (body, length) = await ReadBodyAsync(http.Request);
        byte[]? data = null;
        try
        {
            int dataLength;
            string sign;
            if (Envelope.TryRead(body.AsSpan(0, length)) is { } quick) (data, dataLength, sign) = quick;
            else
            {
                using var envelope = UntrustedJson.ParseObject(body.AsMemory(0, length));
                (data, dataLength) = envelope.RootElement.RequiredUtf8("data");
                sign = envelope.RootElement.RequiredText("sign");
            }
            if (!Signature.Matches(sign, options.SigningPrefix, route.Path, data.AsSpan(0, dataLength)))
                throw RefusalException.WrongSignature();
            return new Call(http, options, UntrustedJson.ParseRequest(data.AsMemory(0, dataLength)), data, route);
        }
        catch
        {
            if (data is not null) RequestBuffers.Return(data);
            throw;
        }
        finally
        {
            RequestBuffers.Return(body);
        }
    }

    /// <summary>
    /// A page in a browser can post plain text to any address without asking first, but not JSON, and its requests name
    /// the page's host: so these two keep the player's own backend out of other sites' reach.
    /// </summary>
    static void CheckHeaders(HttpRequest request, BackendOptions options)
    {
        if (!IsAllowedHost(request, options)) throw RefusalException.WrongHost();
        if (!IsSame(request.GetTypedHeaders().ContentType?.MediaType.Value, "application/json"))
            throw RefusalException.WrongContentType();
    }

    /// <summary>Whether the request names one of the server's own names, which plain downloads check too.</summary>
    public static bool IsAllowedHost(HttpRequest request, BackendOptions options) =>
        options.AllowedHosts.Any(allowed => allowed == "*" || IsSame(allowed, request.Host.Host));

    static bool IsSame(string? one, string other) => string.Equals(one, other, StringComparison.OrdinalIgnoreCase);

    /// <summary>The body, in an array of <see cref="RequestBuffers"/> that the caller gives back, and its length.</summary>
    static async Task<(byte[] Body, int Length)> ReadBodyAsync(HttpRequest request)
    {
        // A body of a stated length is read at once; the server holds the caller to that length.
        if (request.ContentLength is { } stated)
        {
            if (stated > MaxBodyBytes) throw RefusalException.TooLarge();
            var length = (int)stated;
            var whole = RequestBuffers.Rent(length);
            try
            {
                await request.Body.ReadExactlyAsync(whole.AsMemory(0, length));
            }
            catch (Exception error)
            {
                RequestBuffers.Return(whole);
                if (error is EndOfStreamException) throw RefusalException.Malformed();
                throw;
            }
            return (whole, length);
        }

        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await request.Body.ReadAsync(chunk) is > 0 and var count)
        {
            if (body.Length + count > MaxBodyBytes) throw RefusalException.TooLarge();
            body.Write(chunk, 0, count);
        }
        var copy = RequestBuffers.Rent((int)body.Length);
        body.GetBuffer().AsSpan(0, (int)body.Length).CopyTo(copy);
        return (copy, (int)body.Length);
    }
}
