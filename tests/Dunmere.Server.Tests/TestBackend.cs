using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dunmere.Server.Protocol;
using Dunmere.Server.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Server.Tests;

/// <summary>A real server on loopback with a database of its own, and a client that speaks its protocol.</summary>
public sealed class TestBackend : IDisposable
{
    public const string Prefix = "tests:";
    const string SecretHeader = "X-Player-Secret";

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    LoopbackServer server;

    public TestBackend()
    {
        Options = new BackendOptions(Directory.CreateTempSubdirectory("dunmere-server").FullName, Prefix)
        {
            Clock = Clock,
            LatestVersion = "1.4.0",
        };
        server = new LoopbackServer(Options);
    }

    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

    public BackendOptions Options { get; }

    public sealed record Answer(int Code, JsonNode? Data, string? Secret, string? Message = null);

    public static string Envelope(string path, string data, string prefix = Prefix) =>
        JsonSerializer.Serialize(new { data, sign = Signature.Of(prefix, path, data) });

    public Task<Answer> CallAsync(string path, object request, string? secret = null) =>
        PostAsync(path, Envelope(path, JsonSerializer.Serialize(request)), secret);

    public async Task<Answer> PostAsync(string path, string body, string? secret = null)
    {
        using var content = new StringContent(body);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(await server.Address, path)) { Content = content };
        if (secret is not null) request.Headers.Add(SecretHeader, secret);

        using var response = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        var issued = response.Headers.TryGetValues(SecretHeader, out var all) ? all.Single() : null;
        return new((int)reply["code"]!, reply["data"], issued, (string?)reply["msg"]);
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

    public byte[] DatabaseBytes() => File.ReadAllBytes(Path.Combine(Options.DataDir, "backend.db"));

    public void Restart()
    {
        server.Dispose();
        server = new LoopbackServer(Options);
    }

    public void Dispose()
    {
        server.Dispose();
        http.Dispose();
        Directory.Delete(Options.DataDir, recursive: true);
    }
}
