/*
 * Drives a loopback server through its HTTP protocol and the operator's commands, to check how
 * seasons run, which stored files are served, and who may claim a mail. xUnit hands one
 * TestBackend to the whole class and runs the tests one after another, so they share its database,
 * data folder and hand-moved clock. What one test adds or advances is still there for the next.
 * Times are therefore counted from the clock's present, and mail tests register new players.
 */
using System.Net;
using System.Text.Json.Nodes;
using Dunmere.Server.Operator;
using Dunmere.Server.Seasons;

namespace Dunmere.Server.Tests;

public sealed class SeasonAndMailTests(TestBackend backend) : IClassFixture<TestBackend>
{
    const string Running = "/season/seasonGetRunning", GetMail = "/mail/getMailData", UpdateMail = "/mail/updateMailData";

    /// <summary>
    /// Read anew from the fake clock at each use, so after an Advance the same expression gives a
    /// later second.
    /// </summary>
    long Now => backend.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// For commands that must succeed: a non-zero exit code fails the test and shows the command's
    /// output as the reason. Tests of refusals call backend.Operate directly.
    /// </summary>
    string Operate(params string[] args)
    {
        var (code, output) = backend.Operate(args);
        Assert.True(code == 0, output);
        return output;
    }

    /// <summary>
    /// The "o" format writes the UTC offset out, so the time read back does not depend on the
    /// machine's time zone.
    /// </summary>
    static string Day(long time) => DateTimeOffset.FromUnixTimeSeconds(time).ToString("o");

    [Fact]
    public async Task AScheduledSeasonRunsUntilItsEndAndTheNextFollows()
    {
        // s3 began a minute ago, so it is running at once. s4 starts on the very second s3 ends,
        // so an end must not count as part of its season, or both would run at that second.
        Operate("season", "add", "s3", "--from", Day(Now - 60), "--to", Day(Now + 3600));
        Operate("season", "add", "s4", "--from", Day(Now + 3600), "--to", Day(Now + 7200));

        var first = (await backend.CallAsync(Running, new { })).Data!;
        backend.Clock.Advance(TimeSpan.FromHours(1));
        var second = (await backend.CallAsync(Running, new { })).Data!;
        backend.Clock.Advance(TimeSpan.FromHours(1));
        var none = (await backend.CallAsync(Running, new { })).Data!.AsObject();

        // Now has moved two hours since the seasons were added: s3's end, then Now + 3600, is Now
        // - 3600 here, and s4's end is exactly Now.
        Assert.Equal(("s3", Now - 3600), ((string)first["name"]!, (long)first["e"]!));
        Assert.Equal(("s4", Now), ((string)second["name"]!, (long)second["e"]!));
        Assert.NotEqual((long)first["ID"]!, (long)second["ID"]!);
        Assert.False(none.ContainsKey("name"));
    }

    [Fact]
    public void TheRotationTurnsThroughTheBundledSeasonsWithANewIdEachRun()
    {
        var rotation = SeasonRotation.Bundled(TimeSpan.FromDays(28));
        // Asks for one run more than there are names, 28 days apart. With three names that is runs
        // 0 to 3, where run 3 has the name of run 0 again but must still have an Id of its own.
        var runs = Enumerable.Range(0, rotation.Names.Count + 1).Select(i => rotation.At(1_800_000_000 + i * 28 * 86_400L)!).ToList();

        Assert.True(rotation.Names.Count >= 3);
        Assert.DoesNotContain("s1", rotation.Names);
        Assert.Equal(runs.Count, runs.Select(run => run.Id).Distinct().Count());
        Assert.Equal(runs[0].Name, runs[^1].Name);
        // Measured from each run's own start, so it holds wherever in the run the asked second
        // falls.
        Assert.All(runs, run => Assert.Equal(run.StartsAt + 28 * 86_400L, run.EndsAt));
    }

    /// <summary>
    /// backend.db is the SQLite database's name in the data folder. Uri folds a plain ".." before
    /// sending, so that case reaches the server as /storage/backend.db.
    /// </summary>
    [Theory]
    [InlineData("season/s2.json", HttpStatusCode.OK)]
    [InlineData("season/s99.json", HttpStatusCode.NotFound)]
    [InlineData("season/../backend.db", HttpStatusCode.NotFound)]
    [InlineData("season/%2e%2e/backend.db", HttpStatusCode.NotFound)]
    [InlineData("C:/x.json", HttpStatusCode.NotFound)]
    public async Task StorageServesOnlyItsOwnFiles(string path, HttpStatusCode expected)
    {
        var (status, body) = await backend.GetAsync("/storage/" + path);

        Assert.Equal(expected, status);
        if (expected == HttpStatusCode.OK) Assert.Equal("s2", (string?)JsonNode.Parse(body)!["seasonID"]);
    }

    [Fact]
    public async Task AnOperatorsDefinitionAndPictureAreServed()
    {
        // Both source files lie directly in the data folder, which the fixture deletes at the end;
        // the downloads below ask for them under the storage's own paths.
        var definition = Path.Combine(backend.Options.DataDir, "s7.json");
        File.WriteAllText(definition, """{"seasonID":"s7","rewardList":["coin^1"],"rewardVIPList":["gem^1"]}""");
        var picture = Path.Combine(backend.Options.DataDir, "spring.png");
        File.WriteAllBytes(picture, [1, 2, 3]);

        // Starting 400 days ahead keeps s7 from being the running season in the test that shares
        // this database and moves the clock by only hours.
        Operate("season", "add", "s7", "--from", Day(Now + 86_400 * 400), "--to", Day(Now + 86_400 * 401), "--definition", definition);
        Operate("storage", "put", "mail/spring.png", picture);

        Assert.Contains("\"s7\"", (await backend.GetAsync("/storage/season/s7.json")).Body);
        Assert.Equal(HttpStatusCode.OK, (await backend.GetAsync("/storage/mail/spring.png")).Status);
    }

    /// <summary>
    /// Items are name^count pairs joined by "&amp;": the bad ones lack a count, lack a name, hold a
    /// space, or end in an empty pair. s50 comes without the --definition that s7 is given above,
    /// and the second link differs from an accepted one in being http, not https.
    /// </summary>
    [Theory]
    [InlineData("season", "add", "s1", "--from", "2027-01-01", "--to", "2027-02-01")]
    [InlineData("season", "add", "e4", "--from", "2027-01-01", "--to", "2027-02-01")]
    [InlineData("season", "add", "s2", "--from", "2027-02-01", "--to", "2027-01-01")]
    [InlineData("season", "add", "s50", "--from", "2027-01-01", "--to", "2027-02-01")]
    [InlineData("mail", "send", "--to", "nobody", "--title", "t", "--text", "x")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--link", "file:///etc/passwd")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--link", "http://example.org")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--items", "coin")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--items", "^5")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--items", "coin^ 5")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--items", "coin^5&")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--building", "")]
    [InlineData("mail", "send", "--to", "all", "--title", "t", "--text", "x", "--picture", "../user/x.png")]
    public void TheOperatorsMistakesAreRefused(params string[] args)
    {
        // Exactly 2 is expected, so a command that fails with some other code does not pass for a
        // refusal.
        Assert.Equal(2, backend.Operate(args).Code);
    }

    [Fact]
    public async Task AMailIsClaimedOnceAndOnlyByItsAddressee()
    {
        var (me, mySecret) = await backend.RegisterAsync();
        var (other, otherSecret) = await backend.RegisterAsync();
        Operate("mail", "send", "--to", me, "--title", "For you", "--text", "Hello", "--items", "coin^100&gem^5", "--days", "2");
        Operate("mail", "send", "--to", "all", "--title", "News", "--text", "Spring", "--link", "https://example.org/news");

        var data = (await backend.CallAsync(GetMail, new { userId = me }, mySecret)).Data!;
        var mine = data["userMailData"]!.AsArray().Single()!;
        // A mail to all reaches each player on the shared database, so it is picked by title and
        // not by being the only one.
        var news = data["allPlayerMailData"]!.AsArray().Single(mail => (string?)mail!["title"] == "News")!;
        var id = (long)mine["ID"]!;

        // Two days are 2 * 86,400 = 172,800 seconds, sent as a string, and exact because the clock
        // stands still between sending and fetching. The mail to all carries the asking player's
        // id.
        Assert.Equal(("coin^100&gem^5", me, "172800"), ((string)mine["reward2"]!, (string)news["userId"]!, (string)mine["timeLeft"]!));
        Assert.True((bool)data["userMailUnread"]!);
        Assert.NotEqual(id, (long)news["ID"]!);
        Assert.Empty((await backend.CallAsync(GetMail, new { userId = other }, otherSecret)).Data!["userMailData"]!.AsArray());

        (object Request, string? Secret, int Code)[] steps =
        [
            (new { userId = other, mailId = id, claimed = true }, otherSecret, 400),
            (new { userId = me, mailId = id, claimed = true }, otherSecret, 401),
            (new { userId = me, mailId = (long)news["ID"]!, claimed = true }, mySecret, 400),
            (new { userId = me, mailId = id }, mySecret, 400),
            (new { userId = me, mailId = id, claimed = true }, mySecret, 200),
            (new { userId = me, mailId = id, claimed = true }, mySecret, 409),
            (new { userId = me, mailId = id, read = true }, mySecret, 200),
        ];
        // The order matters: the first four calls must be refused without using up the gift, or
        // the fifth could not answer 200. The sixth repeats the claim and gets 409, while marking
        // the mail read still works afterwards.
        foreach (var (request, secret, code) in steps) Assert.Equal(code, (await backend.CallAsync(UpdateMail, request, secret)).Code);

        // The last step sent only read, so this also shows that leaving claimed out does not reset
        // it.
        var after = (await backend.CallAsync(GetMail, new { userId = me }, mySecret)).Data!["userMailData"]!.AsArray().Single()!;
        Assert.Equal((true, true), ((bool)after["claimed"]!, (bool)after["read"]!));
    }

    [Fact]
    public async Task AnExpiredMailIsGoneAndCannotBeClaimed()
    {
        var (me, secret) = await backend.RegisterAsync();
        Operate("mail", "send", "--to", me, "--title", "Soon gone", "--text", "x", "--items", "coin^1", "--days", "1");
        // The id is taken while the mail is still listed, as the claim below needs it after the
        // mail is gone.
        var id = (long)(await backend.CallAsync(GetMail, new { userId = me }, secret)).Data!["userMailData"]![0]!["ID"]!;
        // Exactly the mail's one day, so a mail counts as expired on the very second its time runs
        // out.
        backend.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Empty((await backend.CallAsync(GetMail, new { userId = me }, secret)).Data!["userMailData"]!.AsArray());
        Assert.Equal(400, (await backend.CallAsync(UpdateMail, new { userId = me, mailId = id, claimed = true }, secret)).Code);
    }
}
