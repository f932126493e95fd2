using Dunmere.Server.Players;

namespace Dunmere.Server.Tests;

public sealed class RestoreTests : IDisposable
{
    const string Upload = "/gamedata/upload", Download = "/gamedata/download";

    readonly TestBackend backend = TestBackend.With(new BackendLimits { WrongCodesPerHour = 3 });

    public void Dispose() => backend.Dispose();

    async Task<(string Id, string Secret)> WithBackupAsync()
    {
        var player = await backend.RegisterAsync();
        var saved = await backend.CallAsync(Upload, new { userId = player.Id, userData = "the farm" }, player.Secret);
        Assert.Equal(200, saved.Code);
        return player;
    }

    /// <summary>The code that the operator's command prints, or null when it refuses.</summary>
    Task<string?> IssueAsync(string playerId, double hours = 24)
    {
        var (code, output) = backend.Operate("restore-code", "--player", playerId, "--hours", $"{hours}");
        return Task.FromResult(code == 0 ? output.Trim() : null);
    }

    [Fact]
    public async Task AnIssuedCodeRestoresOnceOnAnotherComputerWithANewSecret()
    {
        var player = await WithBackupAsync();
        var code = (await IssueAsync(player.Id))!;
        Assert.Null(await IssueAsync("404"));

        var restored = await backend.CallAsync(Download, new { code = $"  {code.ToUpperInvariant()} " });

        Assert.Equal((200, "the farm"), (restored.Code, (string?)restored.Data!["userData"]));
        Assert.NotNull(restored.Secret);
        Assert.Equal(401, (await backend.CallAsync(Upload, new { userId = player.Id, userData = "x" }, player.Secret)).Code);
        Assert.Equal(200, (await backend.CallAsync(Upload, new { userId = player.Id, userData = "y" }, restored.Secret)).Code);
        Assert.Equal(404, (await backend.CallAsync(Download, new { code })).Code);
    }

    [Fact]
    public async Task ExpiredAndGuessedCodesAreRefusedAndTriesRunOut()
    {
        var player = await WithBackupAsync();
        var code = (await IssueAsync(player.Id, hours: 1))!;
        backend.Clock.Advance(TimeSpan.FromHours(1));
        var before = backend.DatabaseContent();

        string[] wrong = [code, "abcdefghjkmnpqrstuvw", "' OR 1=1 --"];
        foreach (var tried in wrong)
        {
            var answer = await backend.CallAsync(Download, new { code = tried });
            Assert.Equal((tried, 404, null), (tried, answer.Code, answer.Secret));
        }

        var fresh = (await IssueAsync(player.Id))!;
        Assert.Equal(429, (await backend.CallAsync(Download, new { code = fresh })).Code);
        Assert.Equal(400, (await backend.CallAsync(Download, new { code = new string('a', 65) })).Code);
        Assert.Equal(before, backend.DatabaseContent());
    }

    [Fact]
    public async Task TheOperatorRemovesAPlayerWithTheBackup()
    {
        var player = await WithBackupAsync();
        await IssueAsync(player.Id);

        Assert.Equal(0, backend.Operate("remove-player", "--player", player.Id).Code);

        Assert.Empty(backend.BackupOf(player.Id));
        Assert.Equal(401, (await backend.CallAsync(Upload, new { userId = player.Id, userData = "x" }, player.Secret)).Code);
        Assert.Equal(2, backend.Operate("remove-player", "--player", player.Id).Code);
    }

    [Fact]
    public async Task OnlyTheListedCallerIsATester()
    {
        using var listing = TestBackend.With();
        var (tester, testerSecret) = await listing.RegisterAsync();
        var (other, otherSecret) = await listing.RegisterAsync();
        listing.AddTester(tester);

        (string Case, object Request, string? Secret, int Code, string? Answer)[] cases =
        [
            ("a tester", new { userId = tester }, testerSecret, 200, "Y"),
            ("another player", new { userId = other }, otherSecret, 200, "N"),
            ("a tester's id with another's secret", new { userId = tester }, otherSecret, 401, null),
            ("no player", new { }, null, 200, "N"),
        ];
        foreach (var (name, request, secret, code, answer) in cases)
        {
            var reply = await listing.CallAsync("/metadata/whitelist/get", request, secret);
            Assert.Equal((name, code, answer), (name, reply.Code, (string?)reply.Data?["inWhitelist"]));
        }
    }
}
