/*
 * Sends malformed values to the call endpoints, and odd paths to the storage downloads, of a
 * running test server and checks the codes that come back. Members holds a well-formed request for
 * each endpoint and BadValues the texts that spoil it; one test walks the product of the two,
 * spoiling a single member at a time. Another test holds the table to the server's own list of
 * paths, so that the walk leaves no endpoint out. xUnit builds a new instance, and so a new
 * server, for each test.
 */
using System.Text.Json.Nodes;

namespace Dunmere.Server.Tests;

/// <summary>Whatever a caller sends in whatever member, the server answers in its protocol, with a code and never an error.</summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// The walk makes 1,040 requests from one address: 65 members, counting userId for each of the
    /// 26 endpoints, times 16 values. A spent ration would answer 429, which is under 500 and would
    /// pass although the value was not looked at.
    /// </summary>
    const int Plenty = 1_000_000;

    readonly TestBackend backend = TestBackend.With(new BackendLimits
    {
        AddressBurst = Plenty, AddressPerSecond = Plenty, PlayerBurst = Plenty, PlayerPerSecond = Plenty,
    });

    public void Dispose() => backend.Dispose();

    /// <summary>Each endpoint's members, with a value that it takes; each in turn gets every bad value in place of its own.</summary>
    static readonly Dictionary<string, (string Member, string Good)[]> Members = new()
    {
        ["/userinfo/get"] = [("bundle_version", "\"1.0.0\""), ("language", "\"en\"")],
        ["/userinfo/dev/get"] = [("bundle_version", "\"1.0.0\""), ("language", "\"en\"")],
        ["/userdata/saveData"] = [("userData", "\"{}\""), ("currentChapterMapData", "\"{}\""), ("userInfo", "\"{}\"")],
        ["/gamedata/upload"] = [("userData", "\"{}\""), ("userEventMapData", "\"{}\"")],
        ["/gamedata/download"] = [("code", "\"abcdefghjkmnpqrstuvw\"")],
        ["/mail/getMailData"] = [],
        ["/mail/updateMailData"] = [("mailId", "1"), ("read", "true"), ("claimed", "false")],
        ["/account/create"] = [("name", "\"rowan\""), ("password", "\"correct horse\"")],
        ["/auth/v2/auth"] = [("authUid", "\"rowan\""), ("authType", "\"FB\""), ("password", "\"correct horse\"")],
        ["/account/delete"] = [],
        ["/jwt/bonus/redeemcode/getLastest"] = [],
        ["/jwt/bonus/redeemcode/claim"] = [("code", "\"707\"")],
        ["/metadata/v2/get"] = [],
        ["/metadata/whitelist/get"] = [],
        ["/season/seasonGetRunning"] = [],
        ["/activity/getActivityOngoing"] = [],
        ["/event/eventMini/getEventMiniOngoing"] = [],
        ["/groupRank/rankUpdate"] =
            [("rankId", "\"event-1\""), ("rankCrownGroup", "\"rank_group_crown_wood\""), ("score", "5"), ("userInfo", "\"card\"")],
        ["/groupRank/rankGet"] = [("rankId", "\"event-1\"")],
        ["/globalRank/update"] = [("score", "5"), ("playerName", "\"Rowan\""), ("region", "\"GB\""), ("testUserId", "null")],
        ["/globalRank/getGlobal"] = [("region", "\"GB\"")],
        ["/globalRank/getRegion"] = [("region", "\"GB\"")],
        ["/rank/circulateRank/update"] = [("rankId", "\"circular-weekly\""), ("score", "5"), ("playerName", "\"Rowan\""), ("playerInfo", "\"avatar^mimo\"")],
        ["/rank/circulateRank/updateLast"] = [("rankId", "\"circular-weekly\""), ("score", "5"), ("playerName", "\"Rowan\"")],
        ["/rank/circulateRank/getCurr"] = [("rankId", "\"circular-weekly\"")],
        ["/rank/circulateRank/getLast"] = [("rankId", "\"circular-weekly\"")],
    };

    /// <summary>As JSON texts, so that a request can hold what no serialiser writes, such as half of a surrogate pair.</summary>
    static readonly (string Case, string Json)[] BadValues =
    [
        ("NUL", "\"x\\u0000y\""),
        ("NUL alone", "\"\\u0000\""),
        ("control characters", "\"a\\u0001\\u001b[2J\\u007fb\""),
        ("half a character", "\"x\\udc00\""),
        ("over-long", "\"" + new string('x', 100_000) + "\""),
        ("SQL", "\"1' OR '1'='1'; DROP TABLE \\\"Players\\\"; --\""),
        ("a path", "\"../../../../etc/passwd\""),
        ("a number", "7"),
        ("a flag", "true"),
        ("a list", "[\"a\",1]"),
        ("an object", "{\"userId\":\"x\"}"),
        ("huge", "1e300"),
        ("past 64 bits", "18446744073709551616"),
        ("negative", "-1"),
        ("very negative", "-9223372036854775808"),
        ("null", "null"),
    ];

    /// <summary>
    /// Looks for the six characters of the JSON escape, not for the NUL itself, since the bad
    /// values are kept as raw JSON. Only the first two of them match.
    /// </summary>
    static bool HasNul(string json) => json.Contains("\\u0000");

    /// <summary>
    /// Both sides are sorted, as only the set of paths matters. An endpoint new to the server fails
    /// here until it has a row in Members.
    /// </summary>
    [Fact]
    public void TheTableHasEveryEndpoint() => Assert.Equal(Backend.CallPaths.Order(), Members.Keys.Order());

    [Fact]
    public async Task EveryEndpointAnswersEveryBadValueInEveryMemberWithACode()
    {
        var (id, secret) = await backend.RegisterAsync();
        var idJson = JsonValue.Create(id).ToJsonString();
        // Failures are gathered instead of asserted one by one, so that a single run names each
        // endpoint, member and value that went wrong.
        var wrong = new List<string>();
        foreach (var (path, members) in Members)
        {
            // The caller's id takes its turn at being spoilt too, so an endpoint whose row is
            // empty still gets 16 requests.
            var request = members.Prepend((Member: "userId", Good: idJson)).ToArray();
            foreach (var (member, _) in request)
            {
                foreach (var (name, bad) in BadValues)
                {
                    // Joined by hand so that the bad text goes in as it stands. For
                    // /globalRank/getRegion, the member region and the value 7, the good userId is
                    // followed by "region":7.
                    var data = "{" + string.Join(",", request.Select(m => $"\"{m.Member}\":{(m.Member == member ? bad : m.Good)}")) + "}";
                    var code = (await backend.PostAsync(path, TestBackend.Envelope(path, data), secret)).Code;
                    // A value may be taken or ignored, so a code below 500 passes, but text with a
                    // NUL has to be refused with 400 exactly.
                    if (code >= 500 || (HasNul(bad) && code != 400)) wrong.Add($"{path} {member} {name}: {code}");
                }
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The plain downloads take a path from outside too, and find nothing outside the storage. The web server itself
    /// refuses a path that holds a NUL.
    /// </summary>
    [Theory]
    [InlineData("/storage/%2e%2e/%2e%2e/etc/passwd")]
    [InlineData("/storage/season/..%2F..%2Fbackend.db")]
    [InlineData("/storage/season/%00.json")]
    [InlineData("/storage/season/x%27%3B%20DROP%20TABLE%20Players.json")]
    [InlineData("/storage/season/%ED%A0%80.json")]
    public async Task ADownloadOfAPathFromOutsideFindsNothing(string path) =>
        Assert.Contains((await backend.GetAsync(path)).Status, new[] { System.Net.HttpStatusCode.NotFound, System.Net.HttpStatusCode.BadRequest });

    /// <summary>
    /// One name of 4,000 letters is longer than the 255 that common file systems allow. Only 404
    /// will do here, while the paths above may also get 400.
    /// </summary>
    [Fact]
    public async Task ADownloadOfAnOverlongPathFindsNothing() =>
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await backend.GetAsync("/storage/" + new string('a', 4000) + ".json")).Status);
}
