/*
 * Exercises the server's calls from outside: metadata, the check of a player's secret, merging of
 * backups, reading of the envelope, refusals, and the operator's console. A request travels as an
 * envelope whose data field is JSON held as text, with a signature over the prefix, the path and
 * that text; the secret is passed beside it. CallAsync takes an object, while PostAsync takes a
 * finished envelope, so malformed ones can be sent. The backend is shared, so tests register their
 * own players, and those on refusals compare the database's content before and after.
 */
using System.Text;
using System.Text.Json;

namespace Dunmere.Server.Tests;

public sealed class BackendTests(TestBackend backend) : IClassFixture<TestBackend>
{
    const string Save = "/userdata/saveData";

    [Fact]
    public async Task MetadataTellsTheServersTimeAndOnlyTheVersionsThatAreSet()
    {
        // Moves the backend's clock away from the real time, so the answer matches only if the
        // server reads that clock.
        backend.Clock.Advance(TimeSpan.FromHours(1));

        var data = (await backend.CallAsync("/metadata/v2/get", new { })).Data!.AsObject();

        Assert.Equal(backend.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)data["currentUTCTime"]!);
        Assert.Equal("1.4.0", (string?)data["aosLastestVersion"]);
        // A version that is not set is left out of the answer altogether, not sent as null.
        Assert.False(data.ContainsKey("aosForceUpdateVersion"));
    }

    [Fact]
    public async Task APlayerIsKnownAfterARestartAndTheSecretIsNotStored()
    {
        var (id, secret) = await backend.RegisterAsync();
        // Read before the restart and the 90 seconds. The registration time must still be this
        // value afterwards, while the active time must be 90 more.
        var registered = backend.Clock.GetUtcNow().ToUnixTimeSeconds();
        backend.Restart();
        backend.Clock.Advance(TimeSpan.FromSeconds(90));

        var answer = await backend.CallAsync("/userinfo/dev/get", new { userId = id, language = "fr" }, secret);

        Assert.Equal(registered, (long)answer.Data!["registerTimestamp"]!);
        Assert.Equal(registered + 90, (long)answer.Data["activeTimestamp"]!);
        // A new secret comes with an answer only when one is issued, not with an ordinary call.
        Assert.Null(answer.Secret);
        // Latin-1 turns each byte into one character, so the secret's text would be found wherever
        // it lay in the raw bytes.
        Assert.DoesNotContain(secret, Encoding.Latin1.GetString(backend.DatabaseBytes()));
    }

    /// <summary>The check sits in front of every endpoint, so that one which never asks who calls is guarded too.</summary>
    [Fact]
    public async Task EveryCallThatNamesAPlayerMustShowThatPlayersSecret()
    {
        var (userId, secret) = await backend.RegisterAsync();
        var (_, otherSecret) = await backend.RegisterAsync();

        (string Case, object Request, string? Secret, int Code)[] cases =
        [
            ("no player named", new { }, null, 200),
            ("the player's own secret", new { userId }, secret, 200),
            ("no secret", new { userId }, null, 401),
            ("another player's secret", new { userId }, otherSecret, 401),
            ("a wrong secret", new { userId }, secret[..^1] + (secret[^1] == '0' ? "1" : "0"), 401),
            ("an id that is no text", new { userId = 7 }, secret, 400),
        ];
        // The table's wrong secret changes only the last character: a "0" becomes "1" and anything
        // else becomes "0", so it differs in every run and keeps its length. A call that names no
        // player needs no secret, and an id of the wrong type gives 400 even with the right one.
        foreach (var (name, request, shown, code) in cases)
        {
            Assert.Equal((name, code), (name, (await backend.CallAsync("/metadata/v2/get", request, shown)).Code));
        }
    }

    [Fact]
    public async Task BackupsMergeByKey()
    {
        var (userId, secret) = await backend.RegisterAsync();
        await backend.CallAsync(
            Save, new { userId, userInfo = """{"name":"me"}""", userData = "old", roomData = "room", userEventData = "event" }, secret);

        // Four rules in one save: a new text replaces the old, null leaves the stored file alone,
        // an empty text does overwrite, and an unknown key is dropped without an error.
        await backend.CallAsync(
            Save, new { userId, userData = "new", roomData = (string?)null, userEventData = "", stray = "x" }, secret);

        Assert.Equal(
            new Dictionary<string, string>
            {
                ["userInfo"] = """{"name":"me"}""",
                ["userData"] = "new",
                ["roomData"] = "room",
                ["userEventData"] = "",
            },
            backend.BackupOf(userId));
    }

    /// <summary>
    /// A file is told unchanged by the digest of its text, taken from the request's bytes: the same text escaped otherwise
    /// is the same file, and a request refused for any of its texts stores none of them.
    /// </summary>
    [Fact]
    public async Task AFileIsRewrittenOnlyWhenItsTextChangesHoweverTheRequestEscapesIt()
    {
        var (userId, secret) = await backend.RegisterAsync();
        const string Text = "café 😀 /x";
        // Built as raw text so that the escapes arrive just as a test wrote them; a serializer
        // would choose its own.
        string Request(string userData, string roomData = "room") =>
            $$"""{"userId":"{{userId}}","userData":"{{userData}}","roomData":"{{roomData}}"}""";
        async Task<int> PostAsync(string data) =>
            (await backend.PostAsync(Save, TestBackend.Envelope(Save, data), secret)).Code;

        Assert.Equal(200, await PostAsync(Request("caf\\u00e9 \\ud83d\\ude00 \\/x")));
        var first = backend.SavedTimesOf(userId);
        // Without this step a needless rewrite would carry the same time and go unseen.
        backend.Clock.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(200, await PostAsync(Request(Text)));
        Assert.Equal(first, backend.SavedTimesOf(userId));
        // The room's text ends in half a surrogate pair. The whole request is refused, so the
        // valid "changed" beside it may not be stored either.
        Assert.Equal(400, await PostAsync(Request("changed", roomData: "half \\ud83d")));
        // The user's text is the old one in a third spelling and only the room's is new, so a
        // single file is due to be written.
        Assert.Equal(200, await PostAsync(Request("café \\ud83d\\ude00 /x", roomData: "new room")));

        // Still the time of the first save, though three requests have carried this file since
        // then.
        Assert.Equal(first["userData"], backend.SavedTimesOf(userId)["userData"]);
        Assert.Equal(new Dictionary<string, string> { ["userData"] = Text, ["roomData"] = "new room" }, backend.BackupOf(userId));
    }

    [Fact]
    public async Task UploadsOfOnePlayerMayOverlap()
    {
        var (userId, secret) = await backend.RegisterAsync();

        // The four saves are started without waiting for one another, and none may fail because
        // another is writing the same file.
        var answers = await Task.WhenAll(
            Enumerable.Range(0, 4).Select(_ => backend.CallAsync(Save, new { userId, userData = "x" }, secret)));

        Assert.All(answers, answer => Assert.Equal(200, answer.Code));
    }

    /// <summary>
    /// The game's own layout of the envelope is read by a quicker way than any other; both read the same request, and
    /// refuse the same.
    /// </summary>
    [Fact]
    public async Task AnEnvelopeIsReadAlikeHoweverItIsLaidOutAndEscaped()
    {
        var (userId, secret) = await backend.RegisterAsync();
        // Backslashes in a raw string stand for themselves, so these are JSON escapes. Unescaped,
        // the user's text is: café 😀 a/b \ "x".
        var data = $$"""{"userId":"{{userId}}","userData":"café 😀 a/b \\ \"x\""}""";
        // Signed over the data as it reads once taken out of the envelope, so one signature serves
        // every layout and spelling below.
        var sign = Protocol.Signature.Of(TestBackend.Prefix, Save, data);
        // Backslashes must be doubled before the quotes are escaped. The other way round, the
        // backslash just put before each quote would be doubled too, and the quote would end the
        // text early.
        var plain = data.Replace("\\", "\\\\").Replace("\"", "\\\"");
        // A second spelling of the same envelope text, which unescapes to exactly the same data
        // and so fits the same signature.
        var escaped = plain.Replace("é", "\\u00E9").Replace("😀", "\\ud83d\\ude00").Replace("/", "\\/");

        (string Case, string Body, int Code)[] cases =
        [
            ("the game's", $$"""{"data":"{{plain}}","sign":"{{sign}}"}""", 200),
            ("escaped", $$"""{"data":"{{escaped}}","sign":"\u{{(int)sign[0]:X4}}{{sign[1..]}}"}""", 200),
            ("spaced", $$"""{ "data" : "{{plain}}" , "sign" : "{{sign}}" }""", 200),
            ("turned round", $$"""{"sign":"{{sign}}","data":"{{escaped}}"}""", 200),
            ("half a character", $$"""{"data":"{{escaped.Replace("\\ude00", "")}}","sign":"{{sign}}"}""", 400),
            ("a control character", $$"""{"data":"{{plain.Replace(" a/b", "\u0001")}}","sign":"{{sign}}"}""", 400),
            ("an escape of none", $$"""{"data":"{{plain.Replace("a/b", "a\\qb")}}","sign":"{{sign}}"}""", 400),
            ("more after it", $$"""{"data":"{{plain}}","sign":"{{sign}}"}x""", 400),
            ("cut off", $$"""{"data":"{{plain}}","sign":"{{sign}}""" + "\"", 400),
            ("signed otherwise", $$"""{"data":"{{plain.Replace("café", "cafe")}}","sign":"{{sign}}"}""", 403),
        ];
        foreach (var (name, body, code) in cases)
        {
            Assert.Equal((name, code), (name, (await backend.PostAsync(Save, body, secret)).Code));
            // The text read back must be the unescaped one, whichever spelling brought it.
            if (code == 200) Assert.Equal((name, "café 😀 a/b \\ \"x\""), (name, backend.BackupOf(userId)["userData"]));
        }
    }

    /// <summary>A backup's texts go to the database as the request's bytes, so a request that is not valid UTF-8 is refused.</summary>
    [Fact]
    public async Task ARequestThatIsNotValidUtf8IsRefusedAndStoresNothing()
    {
        var (userId, secret) = await backend.RegisterAsync();
        var before = backend.DatabaseContent();

        // The request, and the envelope of the layout given with the request in it, with those bytes in place of "¤".
        byte[] Body(string layout, string data, byte[] bad)
        {
            byte[] With(string text)
            {
                // Cuts the text at its first mark and puts the raw bytes there. Each text must
                // hold the mark, since a failed search gives -1 and the slice throws.
                var at = text.IndexOf('¤');
                return [.. Encoding.UTF8.GetBytes(text[..at]), .. bad, .. Encoding.UTF8.GetBytes(text[(at + 1)..])];
            }
            // The signature covers the data with the bad bytes already in it, so a refusal comes
            // from the encoding and not from a signature that does not fit.
            var sign = Protocol.Signature.Of(TestBackend.Prefix, Save, With(data));
            // The data is escaped for its place inside the envelope first, and the mark it brings
            // along is swapped for the bytes last.
            return With(layout.Replace("SIGN", sign).Replace("DATA", data.Replace("\\", "\\\\").Replace("\"", "\\\"")));
        }

        (string Case, byte[] Body)[] cases =
        [
            ("a plain text", Body("""{"data":"DATA","sign":"SIGN"}""", $$"""{"userId":"{{userId}}","userData":"farm ¤"}""", [0xff])),
            ("an escaped text", Body("""{"data":"DATA","sign":"SIGN"}""", $$"""{"userId":"{{userId}}","userData":"\"farm\" ¤"}""", [0xff])),
            ("an over-long NUL", Body("""{"data":"DATA","sign":"SIGN"}""", $$"""{"userId":"{{userId}}","roomData":"¤"}""", [0xc0, 0x80])),
            ("another layout", Body("""{ "sign" : "SIGN", "data" : "DATA" }""", $$"""{"userId":"{{userId}}","userData":"\"farm\" ¤"}""", [0xed, 0xa0, 0x80])),
        ];
        // The byte sequences are invalid in different ways: 0xff occurs nowhere in UTF-8, C0 80 is
        // a longer spelling than allowed, and ED A0 80 encodes half a surrogate pair. They come in
        // plain and escaped texts and in two layouts, as each of these could be read by different
        // code.
        foreach (var (name, body) in cases) Assert.Equal((name, 400), (name, (await backend.PostAsync(Save, body, secret)).Code));
        Assert.Equal(before, backend.DatabaseContent());
    }

    [Fact]
    public async Task BadCallsAreRefusedAndChangeNothing()
    {
        var (userId, secret) = await backend.RegisterAsync();
        var (_, otherSecret) = await backend.RegisterAsync();
        var request = JsonSerializer.Serialize(new { userId, userData = "stolen" });
        // Wraps any object in an envelope with a fitting signature, so a row built with it is
        // refused for its content or its caller.
        string Signed(object data) => TestBackend.Envelope(Save, JsonSerializer.Serialize(data));
        var before = backend.DatabaseContent();
        // Moved after the snapshot, so a refused call that only touched a player's times would
        // show up as a change.
        backend.Clock.Advance(TimeSpan.FromMinutes(1));

        (string Case, string Body, string? Secret, int Code)[] cases =
        [
            ("another prefix", TestBackend.Envelope(Save, request, "other:"), secret, 403),
            ("signed for another path", TestBackend.Envelope("/userinfo/get", request), secret, 403),
            ("no signature", JsonSerializer.Serialize(new { data = request }), secret, 400),
            ("empty", "", secret, 400),
            ("not JSON", "<html>", secret, 400),
            ("not an object", "[1]", secret, 400),
            ("half a character", """{"data":"\ud800","sign":""}""", secret, 400),
            ("data not JSON", TestBackend.Envelope(Save, "{"), secret, 400),
            ("a file that is no text", Signed(new { userId, userData = "first", roomData = 7 }), secret, 400),
            ("no id", Signed(new { userData = "x" }), secret, 400),
            ("an object's file that holds no JSON", Signed(new { userId, userData = "x", userInfo = "{\"name\":" }), secret, 400),
            ("an object's file that holds two", Signed(new { userId, userData = "x", userEventMapData = "{} {}" }), secret, 400),
            ("oversized", Signed(new { userId, userData = new string('x', 9_000_000) }), secret, 413),
            ("past the web server's own limit", new string('x', 31_000_000), secret, 413),
            ("another player's id", TestBackend.Envelope(Save, request), otherSecret, 401),
            ("no secret", TestBackend.Envelope(Save, request), null, 401),
            ("unknown id", Signed(new { userId = "1' OR '1'='1", userData = "x" }), secret, 401),
        ];
        // A signature made for another prefix or path gives 403, a malformed request 400, one that
        // is too large 413, and a missing or foreign secret 401. Several rows pair a good userData
        // with a bad file, since a request must be stored whole or not at all. The unknown id
        // carries SQL quoting and must be treated as plain text.
        foreach (var (name, body, shownSecret, code) in cases)
        {
            Assert.Equal((name, code), (name, (await backend.PostAsync(Save, body, shownSecret)).Code));
        }

        // This envelope and its secret are in order, so the next two refusals rest only on the
        // content type and on the host name.
        var signed = TestBackend.Envelope(Save, request);
        Assert.Equal(415, (await backend.PostAsync(Save, signed, secret, contentType: "text/plain")).Code);
        Assert.Equal(421, (await backend.PostAsync(Save, signed, secret, host: "dunmere.example:80")).Code);
        // Reading is guarded like saving: another player's secret does not open this player's
        // information.
        Assert.Equal(401, (await backend.CallAsync("/userinfo/get", new { userId }, otherSecret)).Code);
        Assert.Equal(before, backend.DatabaseContent());
    }

    /// <summary>Another user's database, or no database at all: the operator is told which, and the command fails.</summary>
    [Fact]
    public void AnOperatorsCommandOnADatabaseThatCannotBeOpenedSaysSo()
    {
        var folder = Directory.CreateTempSubdirectory("dunmere-unopenable").FullName;
        try
        {
            // A directory takes the name of the database file, so opening it as a database fails
            // whichever user runs the test.
            Directory.CreateDirectory(Path.Combine(folder, "backend.db"));
            // The first options lead to that directory. The second name a host path under the new
            // folder where nothing has been created, so no server can answer there.
            BackendOptions[] unopenable =
            [
                new(folder, TestBackend.Prefix),
                new(folder, TestBackend.Prefix) { PostgresConnection = $"Host={folder}/none;Username=nobody;Password=hunter22" },
            ];
            foreach (var options in unopenable)
            {
                var output = new StringWriter();
                // Failure is told by the exit code 2 and a message in the output, not by an
                // exception, which would end the test here.
                Assert.Equal(2, Operator.OperatorConsole.Run(["tester", "list"], options, output));
                Assert.StartsWith("Could not open the database", output.ToString());
                // The connection string holds a password, so the message may not repeat it.
                Assert.DoesNotContain("hunter22", output.ToString());
            }
        }
        finally
        {
            // Recursive, because the folder holds the backend.db directory; it runs even when an
            // assertion has failed.
            Directory.Delete(folder, recursive: true);
        }
    }
}
