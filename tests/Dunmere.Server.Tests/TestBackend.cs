using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dunmere.Server.Protocol;
using Dunmere.Server.Storage;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Server.Tests;

/// <summary>
/// A real server on loopback with a database of its own, and a client that speaks its protocol. The database is an SQLite
/// file in a temporary folder, or with <see cref="TestDatabases.PostgresVariable"/> set, a new PostgreSQL database.
/// </summary>
public sealed class TestBackend : IDisposable
{
    public const string Prefix = "tests:";
    const string SecretHeader = "X-Player-Secret";

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    LoopbackServer server;

    public TestBackend() : this(null) { }

    TestBackend(BackendLimits? limits, TimeSpan? busyTimeout = null, Events.EventRotation? rotation = null, Draws? draws = null)
    {
        postgres = TestDatabases.CreatePostgres();
        Options = new BackendOptions(Directory.CreateTempSubdirectory("dunmere-server").FullName, Prefix)
        {
            PostgresConnection = postgres?.Connection,
            IsDurable = true,
            Clock = Clock,
            LatestVersion = "1.4.0",
            SettingsRefresh = TimeSpan.Zero,
            Limits = limits ?? new(),
            BusyTimeout = busyTimeout ?? TimeSpan.FromSeconds(5),
            PasswordIterations = 1000,
            EventRotation = rotation,
            Draws = draws ?? new(),
        };
        server = LoopbackServer.OnPort(Options);
    }

    readonly TestDatabases.Postgres? postgres;

    public bool IsPostgres => postgres is not null;

    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

    public BackendOptions Options { get; }

    public static TestBackend With(BackendLimits? limits = null, TimeSpan? busyTimeout = null,
        Events.EventRotation? rotation = null, Draws? draws = null) =>
        new(limits, busyTimeout, rotation, draws);

    public string DatabasePath => Path.Combine(Options.DataDir, "backend.db");

    public sealed record Answer(int Code, JsonNode? Data, string? Secret, string? Message = null);

    public static string Envelope(string path, string data, string prefix = Prefix) =>
        JsonSerializer.Serialize(new { data, sign = Signature.Of(prefix, path, data) });

    public Task<Answer> CallAsync(string path, object request, string? secret = null) =>
        PostAsync(path, Envelope(path, JsonSerializer.Serialize(request)), secret);

    public async Task<Answer> PostAsync(
        string path, string body, string? secret = null, string contentType = "application/json", string? host = null) =>
        await PostToAsync(http, await server.Address, path, body, secret, contentType, host);

    /// <summary>A body as bytes, such as one that is not valid UTF-8.</summary>
    public async Task<Answer> PostAsync(string path, byte[] body, string? secret = null)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("application/json");
        return await SendAsync(http, await server.Address, path, content, secret, host: null);
    }

    /// <summary>A call in the protocol to a server at that address, such as one in a process of its own.</summary>
    public static Task<Answer> CallAsync(HttpClient http, Uri address, string path, object request, string? secret = null) =>
        PostToAsync(http, address, path, Envelope(path, JsonSerializer.Serialize(request)), secret);

    static async Task<Answer> PostToAsync(HttpClient http, Uri address,
        string path, string body, string? secret = null, string contentType = "application/json", string? host = null)
    {
        using var content = new StringContent(body, new System.Net.Http.Headers.MediaTypeHeaderValue(contentType));
        return await SendAsync(http, address, path, content, secret, host);
    }

    static async Task<Answer> SendAsync(HttpClient http, Uri address, string path, HttpContent content, string? secret, string? host)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, path)) { Content = content };
        if (secret is not null) request.Headers.Add(SecretHeader, secret);
        if (host is not null) request.Headers.Host = host;

        using var response = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        var issued = response.Headers.TryGetValues(SecretHeader, out var all) ? all.Single() : null;
        return new((int)reply["code"]!, reply["data"], issued, (string?)reply["msg"]);
    }

    /// <summary>Where the server listens, for a client of a test's own.</summary>
    public Task<Uri> Address => server.Address;

    /// <summary>A plain download, as of the storage's files.</summary>
    public async Task<(HttpStatusCode Status, string Body)> GetAsync(string path)
    {
        using var response = await http.GetAsync(new Uri(await server.Address, path));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<(string Id, string Secret)> RegisterAsync()
    {
        var answer = await CallAsync("/userinfo/get", new { bundle_version = "1.0.0", language = "en" });
        return ((string)answer.Data!["ID"]!, answer.Secret!);
    }

    public Dictionary<string, string> BackupOf(string playerId)
    {
        using var db = new Database(Options).Open();
        return db.BackupFiles.Where(file => file.PlayerId == playerId).ToDictionary(file => file.Key, file => file.Text);
    }

    /// <summary>
    /// Each stored file's kind of value as the database tells it, its text's bytes in UTF-8 as the database encodes them,
    /// and the length that the server stored beside it.
    /// </summary>
    public Dictionary<string, (string Kind, byte[] Utf8, long Bytes)> StoredTextsOf(string playerId)
    {
        using var db = new Database(Options).Open();
        var connection = db.Database.GetDbConnection();
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = IsPostgres
            ? """SELECT "Key", pg_typeof("Text")::text, convert_to("Text", 'UTF8'), "Bytes" FROM "BackupFiles" WHERE "PlayerId" = @id"""
            : """SELECT "Key", typeof("Text"), CAST("Text" AS BLOB), "Bytes" FROM "BackupFiles" WHERE "PlayerId" = @id""";
        var id = command.CreateParameter();
        (id.ParameterName, id.Value) = ("@id", playerId);
        command.Parameters.Add(id);
        using var rows = command.ExecuteReader();
        var texts = new Dictionary<string, (string, byte[], long)>();
        while (rows.Read()) texts[rows.GetString(0)] = (rows.GetString(1), rows.GetFieldValue<byte[]>(2), rows.GetInt64(3));
        return texts;
    }

    /// <summary>A file stored from a string, as a server stored every backup before it wrote them from their bytes.</summary>
    public void StoreAsBefore(string playerId, string key, string text)
    {
        using var db = new Database(Options).Open();
        db.BackupFiles.Add(new Players.BackupFile
        {
            PlayerId = playerId, Key = key, Text = text, SavedAt = Clock.GetUtcNow().ToUnixTimeSeconds(),
            Digest = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)),
            Bytes = System.Text.Encoding.UTF8.GetByteCount(text),
        });
        db.SaveChanges();
    }

    public Dictionary<string, long> SavedTimesOf(string playerId)
    {
        using var db = new Database(Options).Open();
        return db.BackupFiles.Where(file => file.PlayerId == playerId).ToDictionary(file => file.Key, file => file.SavedAt);
    }

    /// <summary>Every row, as text: with a write-ahead log, the file's bytes alone would not show a change.</summary>
    public string DatabaseContent()
    {
        using var db = new Database(Options).Open();
        var players = db.Players.OrderBy(player => player.Id).AsEnumerable()
            .Select(player => $"{player.Id} {player.ActiveAt} {player.GameVersion} {player.Language} {Convert.ToHexString(player.SecretHash)}");
        var files = db.BackupFiles.OrderBy(file => file.PlayerId).ThenBy(file => file.Key).AsEnumerable()
            .Select(file => $"{file.PlayerId} {file.Key} {file.SavedAt} {file.Text}");
        var accounts = db.Accounts.OrderBy(account => account.Id).AsEnumerable()
            .Select(account => $"{account.Id} {account.Name} {account.PlayerId}");
        return string.Join('\n', players.Concat(files).Concat(accounts));
    }

    /// <summary>
    /// The database file and its log, wherever a write may have gone; on PostgreSQL, whose files are the server's, every
    /// row as text.
    /// </summary>
    public byte[] DatabaseBytes() => IsPostgres
        ? System.Text.Encoding.UTF8.GetBytes(DatabaseContent())
        : [.. new[] { "backend.db", "backend.db-wal" }
            .Select(name => Path.Combine(Options.DataDir, name)).Where(File.Exists).SelectMany(File.ReadAllBytes)];

    /// <summary>Runs an operator's command on this server's database; mistakes are told in the output too.</summary>
    public (int Code, string Output) Operate(params string[] args)
    {
        var output = new StringWriter();
        var code = Operator.OperatorConsole.Run(args, Options, output);
        return (code, output.ToString());
    }

    /// <summary>Makes the player a tester, as the operator does.</summary>
    public void AddTester(string playerId) => Assert.Equal(0, Operate("tester", "add", playerId).Code);

    public void Restart()
    {
        server.Dispose();
        server = LoopbackServer.OnPort(Options);
    }

    public void Dispose()
    {
        server.Dispose();
        http.Dispose();
        new Database(Options).Release();
        postgres?.Dispose();
        Directory.Delete(Options.DataDir, recursive: true);
    }
}
