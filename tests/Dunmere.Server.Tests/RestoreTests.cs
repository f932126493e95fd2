/*
 * Follows a player's backup from upload to restore on another computer, using a code that the
 * operator issues. A download needs only that code and hands out a new secret, which replaces the
 * player's old one. The tests cover a code's single use, its expiry and the limit on wrong tries,
 * and compare stored and returned texts down to their bytes. The last two check the removal of a
 * player and the list of testers. Most go through the shared helpers WithBackupAsync and
 * IssueAsync.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dunmere.Server.Players;

namespace Dunmere.Server.Tests;

public sealed class RestoreTests : IDisposable
{
    const string Upload = "/gamedata/upload", Download = "/gamedata/download";

    /// <summary>
    /// Three wrong codes an hour matches the three that
    /// ExpiredAndGuessedCodesAreRefusedAndTriesRunOut sends before it tries a good one.
    /// </summary>
    readonly TestBackend backend = TestBackend.With(new BackendLimits { WrongCodesPerHour = 3 });

    public void Dispose() => backend.Dispose();

    async Task<(string Id, string Secret)> WithBackupAsync()
    {
        var player = await backend.RegisterAsync();
        var saved = await backend.CallAsync(Upload, new { userId = player.Id, userData = "the farm" }, player.Secret);
        // Checked here so that a failed upload shows as such, and not later as a failed restore.
        Assert.Equal(200, saved.Code);
        return player;
    }

    /// <summary>The code that the operator's command prints, or null when it refuses.</summary>
    Task<string?> IssueAsync(string playerId, double hours = 24)
    {
        var (code, output) = backend.Operate("restore-code", "--player", playerId, "--hours", $"{hours}");
        // The command runs synchronously; the finished task only lets callers await it among the
        // other calls. Trimming removes the line end printed after the code.
        return Task.FromResult(code == 0 ? output.Trim() : null);
    }

    [Fact]
    public async Task AnIssuedCodeRestoresOnceOnAnotherComputerWithANewSecret()
    {
        var player = await WithBackupAsync();
        var code = (await IssueAsync(player.Id))!;
        // No player has this id, so the command refuses and no code is printed.
        Assert.Null(await IssueAsync("404"));

        // Capitals and surrounding blanks, as a person might type them, must not matter.
        var restored = await backend.CallAsync(Download, new { code = $"  {code.ToUpperInvariant()} " });

        Assert.Equal((200, "the farm"), (restored.Code, (string?)restored.Data!["userData"]));
        Assert.NotNull(restored.Secret);
        // The restore has replaced the secret: the old computer is refused from now on, while the
        // new secret can upload.
        Assert.Equal(401, (await backend.CallAsync(Upload, new { userId = player.Id, userData = "x" }, player.Secret)).Code);
        Assert.Equal(200, (await backend.CallAsync(Upload, new { userId = player.Id, userData = "y" }, restored.Secret)).Code);
        // The same code again finds nothing, because the first download used it up.
        Assert.Equal(404, (await backend.CallAsync(Download, new { code })).Code);
    }

    /// <summary>
    /// A backup's texts are stored as the texts they are, and come back as they were sent, whether the request escapes them
    /// or not and whatever characters they hold, beside the arrays that the server keeps for requests and past them.
    /// </summary>
    [Fact]
    public async Task ABackupComesBackAsItWasSentHoweverTheRequestEscapesIt()
    {
        var player = await backend.RegisterAsync();
        // Serializing 12,000 tiles already escapes the quotes and backslashes within them; as an
        // escaped member the whole text is escaped once more, so the server has to undo exactly
        // one layer.
        var largeMap = JsonSerializer.Serialize(Enumerable.Range(0, 12_000).ToDictionary(tile => $"t{tile}", _ => "Zoë's \\ \"field\""));
        (string Key, string Text, bool IsEscaped)[] files =
        [
            ("userData", """{"coins":5,"name":"Zoë \"the\" 😀","path":"a\\b/c"}""" + "\n\t", true),
            ("roomData", "Grünwald 森 😀 ", false),
            ("mainMapData", string.Concat(Enumerable.Repeat("tile é 森;", 20_000)), false),
            ("userInfo", """{"userID":"x","name":"Zoë"}""", true),
            ("userEventMapData", largeMap, true),
            ("userEventData", "", false),
        ];
        var members = files.Select(file => $"\"{file.Key}\":" + (file.IsEscaped ? JsonSerializer.Serialize(file.Text) : $"\"{file.Text}\""));
        // Put together by hand, so that the test and not a serializer decides how each text is
        // escaped.
        var request = $$"""{"userId":"{{player.Id}}",{{string.Join(',', members)}}}""";
        Assert.Equal(200, (await backend.PostAsync(Upload, TestBackend.Envelope(Upload, request), player.Secret)).Code);

        // The empty userEventData is expected here as well: it is stored like the others.
        Assert.Equal(files.ToDictionary(file => file.Key, file => file.Text), backend.BackupOf(player.Id));
        var stored = backend.StoredTextsOf(player.Id);
        foreach (var (key, text, _) in files)
        {
            var utf8 = Encoding.UTF8.GetBytes(text);
            // Length is measured in UTF-8 bytes, not characters: each "tile é 森;" has 9 characters
            // but 12 bytes, so the main map takes 240,000.
            Assert.Equal((key, "text", utf8.Length), (key, stored[key].Kind, stored[key].Bytes));
            Assert.True(utf8.AsSpan().SequenceEqual(stored[key].Utf8), key);
        }

        var restored = (await backend.CallAsync(Download, new { code = await IssueAsync(player.Id) })).Data!.AsObject();
        // Both the order and the set of members are checked. The empty userEventData is missing,
        // so an empty text is stored but not sent back.
        Assert.Equal(
            ["userInfo", "userData", "mainMapData", "roomData", "userEventMapData"], restored.Select(member => member.Key));
        foreach (var key in new[] { "userData", "roomData", "mainMapData" })
            Assert.Equal((key, files.Single(file => file.Key == key).Text), (key, (string?)restored[key]));
        // This file and the event map come back as JSON values rather than strings, so they are
        // compared by structure, where spacing and escapes make no difference.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(files[3].Text), restored["userInfo"]));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(largeMap), restored["userEventMapData"]));
    }

    /// <summary>A file that a server stored from a string comes back the same, and counts as the same text when sent again.</summary>
    [Fact]
    public async Task ABackupStoredFromAStringIsRestoredAndKnownAgain()
    {
        var player = await backend.RegisterAsync();
        const string Text = "the old farm, Zoë's 😀 \"barn\"";
        backend.StoreAsBefore(player.Id, "userData", Text);
        // Noted before the clock moves, for comparison after the second upload.
        var stored = backend.SavedTimesOf(player.Id);

        var restored = await backend.CallAsync(Download, new { code = await IssueAsync(player.Id) });
        // Without this step a rewritten file could carry the same time as before, and the last
        // check would prove nothing.
        backend.Clock.Advance(TimeSpan.FromMinutes(5));
        var sent = await backend.CallAsync(Upload, new { userId = player.Id, userData = Text }, restored.Secret);

        Assert.Equal((200, Text), (restored.Code, (string?)restored.Data!["userData"]));
        Assert.Equal(200, sent.Code);
        // Unchanged times show that the upload was recognised as the text already stored.
        Assert.Equal(stored, backend.SavedTimesOf(player.Id));
    }

    [Fact]
    public async Task ExpiredAndGuessedCodesAreRefusedAndTriesRunOut()
    {
        var player = await WithBackupAsync();
        var code = (await IssueAsync(player.Id, hours: 1))!;
        // Exactly one hour is enough to end a code issued for one hour.
        backend.Clock.Advance(TimeSpan.FromHours(1));
        var before = backend.DatabaseContent();

        // An expired code, one that was not issued, and one with SQL in it; all three get the same
        // 404, and together they use up the hour's wrong tries.
        string[] wrong = [code, "abcdefghjkmnpqrstuvw", "' OR 1=1 --"];
        foreach (var tried in wrong)
        {
            var answer = await backend.CallAsync(Download, new { code = tried });
            Assert.Equal((tried, 404, null), (tried, answer.Code, answer.Secret));
        }

        var fresh = (await IssueAsync(player.Id))!;
        // Once the tries have run out even a valid code is refused, so guessing cannot go on.
        Assert.Equal(429, (await backend.CallAsync(Download, new { code = fresh })).Code);
        // Still 400 and not 429, so a code of 65 characters is turned away before the tries are
        // considered.
        Assert.Equal(400, (await backend.CallAsync(Download, new { code = new string('a', 65) })).Code);
        Assert.Equal(before, backend.DatabaseContent());
    }

    [Fact]
    public async Task TheOperatorRemovesAPlayerWithTheBackup()
    {
        var player = await WithBackupAsync();
        // Leaves an unused code behind, so that the removal also meets a player who has one open.
        await IssueAsync(player.Id);

        Assert.Equal(0, backend.Operate("remove-player", "--player", player.Id).Code);

        Assert.Empty(backend.BackupOf(player.Id));
        Assert.Equal(401, (await backend.CallAsync(Upload, new { userId = player.Id, userData = "x" }, player.Secret)).Code);
        Assert.Equal(2, backend.Operate("remove-player", "--player", player.Id).Code);
    }

    [Fact]
    public async Task OnlyTheListedCallerIsATester()
    {
        // This test uses a backend of its own, made without special limits, rather than the
        // field's.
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
            // A call without id and secret is answered "N", whereas an id with another player's
            // secret is refused and carries no answer.
            var reply = await listing.CallAsync("/metadata/whitelist/get", request, secret);
            Assert.Equal((name, code, answer), (name, reply.Code, (string?)reply.Data?["inWhitelist"]));
        }
    }
}
