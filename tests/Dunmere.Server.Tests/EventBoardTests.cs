/*
 * Drives the event schedule, the event, crown and weekly boards and the test-server commands
 * through calls to a running test server. Operate plays the operator and returns an exit code, 0
 * for done and 2 for refused; CallAsync plays the game and returns a protocol code with its data.
 * Time comes from the backend's own clock, so a test schedules relative to Now and then advances
 * the clock to reach a start, an end or a new week. An event board's id is "event-" and the ID of
 * the running event, so a test has to schedule an event and ask for it before it can upload.
 */
using System.Text.Json.Nodes;

namespace Dunmere.Server.Tests;

/// <summary>The event schedule and the boards, through the real server, with the operator's commands beside it.</summary>
public sealed class EventBoardTests : IDisposable
{
    const string Wood = "rank_group_crown_wood";
    /// <summary>
    /// Raised because a test here registers up to twelve players from one address.
    /// </summary>
    readonly TestBackend backend = TestBackend.With(new BackendLimits { RegistrationBurst = 100, RegistrationsPerHour = 100 });

    /// <summary>
    /// Read anew from the test clock at each use, so it moves with Advance; a test that needs a
    /// fixed moment has to keep it in a local.
    /// </summary>
    long Now => backend.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose() => backend.Dispose();

    (int Code, string Output) Operate(params string[] words) => backend.Operate(words);

    /// <summary>
    /// Writes the time as ISO 8601 with its offset, the form handed to the operator's commands: 0
    /// becomes 1970-01-01T00:00:00.0000000+00:00.
    /// </summary>
    static string At(long time) => DateTimeOffset.FromUnixTimeSeconds(time).ToString("O");

    /// <summary>
    /// Needs no player or secret. When no event is running there is still an object in the answer,
    /// whose name is null, so tests check the name and not the data.
    /// </summary>
    async Task<JsonNode> OngoingAsync() => (await backend.CallAsync("/activity/getActivityOngoing", new { })).Data!;

    [Fact]
    public async Task EventsStartRunAndEndByTheScheduleEachRunWithANewId()
    {
        await backend.RegisterAsync();
        Assert.Equal(0, Operate("event", "schedule", "e7", At(Now + 60), "7").Code);
        // Begins at the very second in which e7 ends, so the two touch without overlapping and the
        // schedule takes both.
        Assert.Equal(0, Operate("event", "schedule", "e15", At(Now + 60 + 7 * 86400), "3").Code);

        Assert.Null((await OngoingAsync())["name"]);
        // One second past the start, which leaves 604,799 of the 604,800 seconds of seven days.
        backend.Clock.Advance(TimeSpan.FromSeconds(61));
        var first = await OngoingAsync();
        Assert.Equal(("e7", 7 * 86400 - 1L), ((string?)first["name"], (long)first["secondsLeft"]!));

        // The same second of margin now falls just inside e15, whose start was the end of e7.
        backend.Clock.Advance(TimeSpan.FromDays(7));
        var second = await OngoingAsync();
        Assert.Equal("e15", (string?)second["name"]);
        Assert.NotEqual(0, (int)second["ID"]!);
        Assert.NotEqual((int)first["ID"]!, (int)second["ID"]!);

        // Three days on, e15 has been over for one second.
        backend.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Null((await OngoingAsync())["name"]);
    }

    [Fact]
    public async Task ATesterUploadsCrownsForTestPlayersOfATestServerAndNeverOverARealOne()
    {
        const string Update = "/globalRank/update";
        var (tester, testerSecret) = await backend.RegisterAsync();
        var (player, playerSecret) = await backend.RegisterAsync();
        backend.AddTester(tester);
        // Gives the real player a score that the refused uploads below must leave as it is.
        await backend.CallAsync(Update, new { userId = player, score = 7, playerName = "Real", region = "GB" }, playerSecret);
        // The caller's own id and secret prove who asks, while testUserId names the player whose
        // score is to be set.
        Task<TestBackend.Answer> UploadAsync(string userId, string secret, string testUserId) =>
            backend.CallAsync(Update, new { userId, testUserId, score = 500, playerName = "PLAYER1", region = "GB" }, secret);
        // Being a tester is not enough: until the server is switched to test mode, even a made-up
        // id is refused.
        Assert.Equal(403, (await UploadAsync(tester, testerSecret, "4821")).Code);

        Operate("server", "test", "on");
        (string Case, string Caller, string Secret, string TestId, int Code)[] cases =
        [
            ("a player who is no tester", player, playerSecret, "4821", 403),
            ("a tester, over a real player", tester, testerSecret, player, 403),
            ("a tester, an id that is no number", tester, testerSecret, "48x", 400),
            ("a tester, a made-up id", tester, testerSecret, "4821", 200),
            ("a tester, that test player again", tester, testerSecret, "4821", 200),
        ];
        // The case's name stands on both sides so that a failure says which case it was. The order
        // counts, as the last case repeats the upload that the one before it made.
        foreach (var (name, caller, secret, testId, code) in cases)
            Assert.Equal((name, code), (name, (await UploadAsync(caller, secret, testId)).Code));

        var board = (await backend.CallAsync("/globalRank/getGlobal", new { userId = tester, region = "" }, testerSecret)).Data!;
        var rows = board["rankList"]!.AsArray().Select(row => ((string)row!["userID"]!, (long)row["score"]!)).ToList();
        // Two uploads for 4821 make one row, the real player still has 7, and the tester, who only
        // uploaded for others, has no row.
        Assert.Equal([("4821", 500L), (player, 7L)], rows);
        // A test player is no account to sign in to, not even with the secret of the tester who
        // made it.
        Assert.Equal(401, (await backend.CallAsync("/userinfo/get", new { userId = "4821" }, testerSecret)).Code);
    }

    [Fact]
    public async Task OnATestServerTheOperatorMovesTheClockAndTheEventsFollowIt()
    {
        async Task<long> ServerTimeAsync() => (long)(await backend.CallAsync("/metadata/v2/get", new { })).Data!["currentUTCTime"]!;
        Operate("event", "schedule", "e15", At(Now + 30 * 86400), "3");
        // An hour into the event that starts in 30 days.
        var later = Now + 30 * 86400 + 3600;

        var refused = Operate("clock", "set", At(later));
        // Off a test server the command is refused and the time that the server tells has not
        // moved.
        Assert.Equal((2, Now), (refused.Code, await ServerTimeAsync()));

        Operate("server", "test", "on");
        Assert.Equal(0, Operate("clock", "set", At(later)).Code);
        Assert.Equal(later, await ServerTimeAsync());
        Assert.Equal("e15", (string?)(await OngoingAsync())["name"]);
        // The clock that was set keeps running: one hour plus three days after the start is an
        // hour past the end of e15.
        backend.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Null((await OngoingAsync())["name"]);

        Assert.Equal(0, Operate("clock", "reset").Code);
        // Resetting returns to the ordinary time, which includes the three days advanced above.
        Assert.Equal(Now, await ServerTimeAsync());
    }

    /// <summary>
    /// Rows with fewer words are filled up with empty ones, which the test strips before it runs
    /// the command.
    /// </summary>
    [Theory]
    [InlineData("event", "schedule", "x7", "2027-01-01T00:00Z", "7")]
    [InlineData("event", "schedule", "e7; DROP TABLE Players", "2027-01-01T00:00Z", "7")]
    [InlineData("event", "schedule", "e7", "tomorrow", "7")]
    [InlineData("event", "schedule", "e8", "2027-01-03T00:00Z", "1")]
    [InlineData("players", "add-test", "5", "", "")]
    [InlineData("tester", "add", "123", "", "")]
    public void TheOperatorsCommandsRefuseWhatWouldBreakTheSchedule(params string[] words)
    {
        // Must be in place first: e7 fills seven days from the 1st, so e8 on the 3rd is refused
        // for overlapping it.
        Assert.Equal(0, Operate("event", "schedule", "e7", "2027-01-01T00:00Z", "7").Code);

        // Exit code 2 means that the command was refused, not that it crashed.
        Assert.Equal(2, Operate([.. words.Where(word => word.Length > 0)]).Code);
    }

    [Fact]
    public async Task TheGamesOwnServerRunsItsRotationWithoutEnd()
    {
        // A server of its own, as the one in the field has no rotation.
        using var own = TestBackendWithRotation();
        var names = new List<string?>();
        // Three readings, two days apart, of a rotation of two events: the third finds the first
        // event again, which shows that it wraps round.
        for (var n = 0; n < 3; n++)
        {
            names.Add((string?)(await own.CallAsync("/activity/getActivityOngoing", new { })).Data!["name"]);
            own.Clock.Advance(TimeSpan.FromDays(2));
        }
        Assert.Equal(["e7", "e15", "e7"], names);
    }

    static TestBackend TestBackendWithRotation() => TestBackend.With(rotation: new(["e7", "e15"], TimeSpan.FromDays(2)));

    [Fact]
    public async Task MiniEventsListOnlyThoseRunning()
    {
        // With nothing running the data is an empty list, not null.
        Assert.Empty((await backend.CallAsync("/event/eventMini/getEventMiniOngoing", new { })).Data!.AsArray());
        // Began ten seconds ago and lasts one day, so it ends at Now - 10 + 86,400, the Now +
        // 86,390 checked below.
        Operate("mini", "schedule", "mini_orchard", "dlc_mini_orchard", At(Now - 10), "1");
        // Starts tomorrow, so it must be missing from the list.
        Operate("mini", "schedule", "mini_later", "", At(Now + 86400), "1");

        var list = (await backend.CallAsync("/event/eventMini/getEventMiniOngoing", new { })).Data!.AsArray();

        Assert.Equal("mini_orchard", (string?)Assert.Single(list)!["name"]);
        Assert.Equal(Now + 86390, (long)list[0]!["end"]!);
    }

    [Fact]
    public async Task AnEventBoardGroupsTenPlayersOfACrownGroupAndKeepsTheLastScore()
    {
        Operate("event", "schedule", "e7", At(Now - 10), "7");
        // The ID is given by the server, so the board's id can only be built once the event is
        // running.
        var rankId = "event-" + (int)(await OngoingAsync())["ID"]!;
        var players = new List<(string Id, string Secret)>();
        // Players 0 to 10 share the wood group, one more than a board of ten holds, and player 11
        // is alone in another. Scores rise by ten, from 0 to 110.
        for (var n = 0; n < 12; n++)
        {
            var player = await backend.RegisterAsync();
            players.Add(player);
            var group = n == 11 ? "rank_group_crown_royal" : Wood;
            var update = new
            {
                rankId,
                userId = player.Id,
                userCrownLevel = group,
                rankCrownGroup = group,
                score = n * 10,
                userInfo = $$"""{"playerName":"P{{n}}","avatar":"a","isVIP":"False"}"""
            };
            Assert.Equal(200, (await backend.CallAsync("/groupRank/rankUpdate", update, player.Secret)).Code);
        }
        // The first lowers their score, and keeps their group.
        await backend.CallAsync("/groupRank/rankUpdate",
            new { rankId, userId = players[0].Id, userCrownLevel = Wood, rankCrownGroup = Wood, score = 5, userInfo = "new" },
            players[0].Secret);

        // Asks as the player, since the answer is the board that this player was put on.
        async Task<JsonArray> BoardOf((string Id, string Secret) player) =>
            (await backend.CallAsync("/groupRank/rankGet", new { userId = player.Id, rankId }, player.Secret))
            .Data!["rankList"]!.AsArray();

        var first = await BoardOf(players[0]);
        Assert.Equal(10, first.Count);
        // Best score first: player 9 has 90. Player 10 has 100 but came eleventh in wood and so
        // sits on a board of their own.
        Assert.Equal(players[9].Id, (string?)first[0]!["userId"]);
        // The second upload took player 0 from 0 to 5, still below the 10 of player 1, and
        // replaced the card along with the score.
        Assert.Equal((players[0].Id, 5L, "new"), ((string?)first[9]!["userId"], (long)first[9]!["score"]!, (string?)first[9]!["userInfo"]));
        Assert.Equal([players[10].Id], (await BoardOf(players[10])).Select(row => (string?)row!["userId"]));
        Assert.Equal([players[11].Id], (await BoardOf(players[11])).Select(row => (string?)row!["userId"]));

        // Boards outlive their event, which no longer takes scores.
        backend.Clock.Advance(TimeSpan.FromDays(8));
        // The seven-day event is over by now, yet its board can still be read.
        Assert.Equal(10, (await BoardOf(players[0])).Count);
        var late = new { rankId, userId = players[0].Id, userCrownLevel = Wood, rankCrownGroup = Wood, score = 500, userInfo = "" };
        Assert.Equal(400, (await backend.CallAsync("/groupRank/rankUpdate", late, players[0].Secret)).Code);
    }

    [Fact]
    public async Task EventBoardsRefuseStrangersAndMalformedUploads()
    {
        // Runs now, so that a refusal below comes from what the case changes and not from a
        // missing event.
        Operate("event", "schedule", "e7", At(Now - 10), "7");
        var rankId = "event-" + (int)(await OngoingAsync())["ID"]!;
        var (userId, secret) = await backend.RegisterAsync();
        var (_, otherSecret) = await backend.RegisterAsync();
        // Builds an upload that is valid but for what the case overrides. An empty rank stands for
        // the running event, and the score is an object so that a case can send text in place of a
        // number.
        object Update(string rank = "", string group = Wood, object? score = null) =>
            new { rankId = rank.Length > 0 ? rank : rankId, userId, userCrownLevel = group, rankCrownGroup = group, score = score ?? 10, userInfo = "" };

        (string Case, string Path, object Request, string? Secret, int Code)[] cases =
        [
            ("no board yet", "/groupRank/rankGet", new { userId, rankId }, secret, 400),
            ("another player's secret", "/groupRank/rankUpdate", Update(), otherSecret, 401),
            ("no secret", "/groupRank/rankGet", new { userId, rankId }, null, 401),
            ("an event that never ran", "/groupRank/rankUpdate", Update("event-999"), secret, 400),
            ("a board that is not an event's", "/groupRank/rankUpdate", Update("event-1' OR 1=1"), secret, 400),
            ("an unknown crown group", "/groupRank/rankUpdate", Update(group: "rank_group_crown_gold"), secret, 400),
            ("a negative score", "/groupRank/rankUpdate", Update(score: -5), secret, 400),
            ("a score that is no number", "/groupRank/rankUpdate", Update(score: "many"), secret, 400),
            ("an oversized card", "/groupRank/rankUpdate",
                new { rankId, userId, userCrownLevel = Wood, rankCrownGroup = Wood, score = 1, userInfo = new string('x', 2000) }, secret, 400),
            ("a score as text", "/groupRank/rankUpdate", Update(score: "30"), secret, 200),
        ];
        // The cases run in order against one server. "No board yet" has to come first, because the
        // last case is accepted and puts the player on a board.
        foreach (var (name, path, request, shownSecret, code) in cases)
            Assert.Equal((name, code), (name, (await backend.CallAsync(path, request, shownSecret)).Code));
    }

    [Fact]
    public async Task CrownBoardsRankTheLatestScoreInAFixedOrder()
    {
        var (a, b, c) = (await backend.RegisterAsync(), await backend.RegisterAsync(), await backend.RegisterAsync());
        // Puts the id into the name as well, so that a row can be checked to carry its own
        // player's name, brackets included.
        Task<TestBackend.Answer> Update((string Id, string Secret) who, int score, string region) => backend.CallAsync(
            "/globalRank/update", new { userId = who.Id, score, playerName = "[sprite]" + who.Id, region }, who.Secret);
        await Update(a, 300, "GB");
        // Players a and b will have the same score, and the second between them decides their
        // order: the earlier goes first.
        backend.Clock.Advance(TimeSpan.FromSeconds(1));
        await Update(b, 300, "FR");
        await Update(c, 900, "GB");
        // Lower than the 900 just sent. The latest score counts, not the best, so c drops from
        // first to third.
        await Update(c, 100, "GB");

        var world = (await backend.CallAsync("/globalRank/getGlobal", new { userId = b.Id, region = "" }, b.Secret)).Data!;
        // The rank is that of the asking player, b, behind a.
        Assert.Equal(2, (int)world["rank"]!);
        Assert.Equal([a.Id, b.Id, c.Id], world["rankList"]!.AsArray().Select(row => (string?)row!["userID"]));
        Assert.Equal("[sprite]" + a.Id, (string?)world["rankList"]![0]!["playerName"]);

        var region = (await backend.CallAsync("/globalRank/getRegion", new { userId = c.Id, region = "GB" }, c.Secret)).Data!;
        // Only a and c are in GB, so c, third in the world, is second of two here.
        Assert.Equal((2, 2), ((int)region["rank"]!, region["rankList"]!.AsArray().Count));

        var (stranger, strangerSecret) = await backend.RegisterAsync();
        // A player without a score gets rank 0 and is still shown the board.
        Assert.Equal(0, (int)(await backend.CallAsync("/globalRank/getGlobal", new { userId = stranger, region = "" }, strangerSecret)).Data!["rank"]!);
        // An empty region is fine for the world's board but is refused where the region chooses
        // the board.
        Assert.Equal(400, (await backend.CallAsync("/globalRank/getRegion", new { userId = stranger, region = "" }, strangerSecret)).Code);
        // The name is 65 characters, one over the longest that the board takes.
        Assert.Equal(400, (await backend.CallAsync("/globalRank/update",
            new { userId = stranger, score = 1, playerName = new string('x', 65), region = "GB" }, strangerSecret)).Code);
        // A valid secret counts only for its own player, so it cannot set the score of another.
        Assert.Equal(401, (await backend.CallAsync("/globalRank/update",
            new { userId = a.Id, score = 5000, playerName = "me", region = "GB" }, strangerSecret)).Code);
    }

    [Fact]
    public async Task APlayerBelowTheShownRowsIsRankedByThoseAheadInTheSameOrder()
    {
        const int ShownRows = 100;
        // The full board is written straight to the database, since registering a hundred more
        // players would spend the registration ration.
        using (var db = new Storage.Database(backend.Options).Open())
        {
            var ids = Enumerable.Range(0, ShownRows).Select(index => $"{900_000_000_000 + index}").ToList();
            db.Players.AddRange(ids.Select(id => Players.Player.ForTests(id, Now)));
            // The players are saved before the scores that carry their ids.
            db.SaveChanges();
            db.CrownScores.AddRange(ids.Select((id, index) =>
                new Boards.CrownScore { PlayerId = id, Score = 1000 + index, PlayerName = LongName(index), Region = "GB", ScoredAt = Now }));
            db.SaveChanges();
        }
        var (early, late) = (await backend.RegisterAsync(), await backend.RegisterAsync());
        // Both get 7, far below the lowest shown score of 1,000, and one second apart.
        foreach (var who in new[] { early, late })
        {
            await backend.CallAsync("/globalRank/update", new { userId = who.Id, score = 7, playerName = "", region = "GB" }, who.Secret);
            backend.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        // The same score, set a second earlier, goes first.
        foreach (var (who, rank) in new[] { (early, 101), (late, 102) })
        {
            // World and region are both asked: with every player in GB they must agree on the
            // rank, though the player's own row is not among the 100 shown.
            var world = (await backend.CallAsync("/globalRank/getGlobal", new { userId = who.Id, region = "" }, who.Secret)).Data!;
            var region = (await backend.CallAsync("/globalRank/getRegion", new { userId = who.Id, region = "GB" }, who.Secret)).Data!;
            Assert.Equal((rank, rank, ShownRows), ((int)world["rank"]!, (int)region["rank"]!, world["rankList"]!.AsArray().Count));
        }

        // A full board of the longest names, each escaped, is answered whole and in order.
        var expected = Enumerable.Range(0, ShownRows).Reverse()
            .Select((index, row) => ($"{900_000_000_000 + index}", row + 1, 1000L + index, LongName(index), "GB")).ToList();
        // The expected rows count down from the last index: row 1 is index 99 with a score of
        // 1,099, row 100 is index 0 with 1,000. The names hold quotes and wide letters, so an
        // answer cut short or wrongly escaped would not match.
        var board = (await backend.CallAsync("/globalRank/getRegion", new { userId = early.Id, region = "GB" }, early.Secret)).Data!;
        Assert.Equal(expected, board["rankList"]!.AsArray().Select(row => ((string)row!["userID"]!, (int)row["rank"]!,
            (long)row["score"]!, (string)row["playerName"]!, (string)row["region"]!)));
    }

    /// <summary>A name of the most characters that the board takes, with quotes and letters beyond ASCII.</summary>
    static string LongName(int index) => $"\"森{index}\"".PadRight(64, 'é');

    [Fact]
    public async Task TheWeeklyBoardTurnsOnMondayAndOnlyTestersFillInLastWeek()
    {
        // 2027-01-15 is a Friday; the week began on Monday the 11th.
        var monday = DateTimeOffset.Parse("2027-01-11T00:00Z").ToUnixTimeSeconds();
        // The same player uploads for this week and, later, for last week, so the two scores, 40
        // and 99, show which week a row belongs to.
        var (id, secret) = await backend.RegisterAsync();
        object Star(int score) => new
        {
            rankId = "circular-weekly",
            userId = id,
            score,
            playerName = "Mimo",
            playerInfo = "avatar^avatar_3"
        };
        Assert.Equal(200, (await backend.CallAsync("/rank/circulateRank/update", Star(40), secret)).Code);
        // Filling in last week is for testers, and this player is not one yet.
        Assert.Equal(403, (await backend.CallAsync("/rank/circulateRank/updateLast", Star(99), secret)).Code);

        var current = (await backend.CallAsync("/rank/circulateRank/getCurr", new { rankId = "circular-weekly", userId = id }, secret)).Data!;
        Assert.Equal((monday, 1), ((long)current["beginTime"]!, (int)current["rank"]!));
        // The avatar is what follows the caret in playerInfo.
        Assert.Equal("avatar_3", (string?)current["rankList"]![0]!["avatar"]);
        var last = await backend.CallAsync("/rank/circulateRank/getLast", new { rankId = "circular-weekly", userId = id }, secret);
        // A week without scores is answered with an empty list and not refused.
        Assert.Equal((200, 0), (last.Code, last.Data!["rankList"]!.AsArray().Count));

        Assert.Equal(0, Operate("tester", "add", id).Code);
        // Lands in the week before Monday the 11th, apart from the 40 of the current week.
        Assert.Equal(200, (await backend.CallAsync("/rank/circulateRank/updateLast", Star(99), secret)).Code);

        // Advances to exactly midnight on the next Monday, the first second of the new week.
        backend.Clock.Advance(TimeSpan.FromSeconds(DateTimeOffset.Parse("2027-01-18T00:00Z").ToUnixTimeSeconds() - Now));
        var turned = (await backend.CallAsync("/rank/circulateRank/getLast", new { rankId = "circular-weekly", userId = id }, secret)).Data!;
        // The board that was current is now last week's, with its 40. The 99 belongs to the week
        // before that and must not show up here.
        Assert.Equal((monday, 40L), ((long)turned["beginTime"]!, (long)turned["rankList"]![0]!["score"]!));
        // The new week starts empty, so the player has no rank until they upload again.
        Assert.Equal(0, (int)(await backend.CallAsync("/rank/circulateRank/getCurr", new { rankId = "circular-weekly", userId = id }, secret)).Data!["rank"]!);
        Assert.Equal(400, (await backend.CallAsync("/rank/circulateRank/getCurr", new { rankId = "../x", userId = id }, secret)).Code);
    }

    [Fact]
    public async Task TestPlayersJoinOnlyATestServerAndTheEventRunningByItsClock()
    {
        // Refused because the server is not yet in test mode; the same command succeeds below.
        Assert.Equal(2, Operate("players", "add-test", "3").Code);
        Operate("server", "test", "on");
        // Must be running before the test players are added, for them to join its board as well.
        Operate("event", "schedule", "e7", At(Now - 10), "7");

        Assert.Equal(0, Operate("players", "add-test", "3").Code);

        var (id, secret) = await backend.RegisterAsync();
        var world = (await backend.CallAsync("/globalRank/getGlobal", new { userId = id, region = "" }, secret)).Data!;
        // Just the three test players: the asking player has not uploaded a crown score.
        Assert.Equal(3, world["rankList"]!.AsArray().Count);

        var rankId = "event-" + (int)(await OngoingAsync())["ID"]!;
        await backend.CallAsync("/groupRank/rankUpdate",
            new { rankId, userId = id, userCrownLevel = Wood, rankCrownGroup = Wood, score = 5, userInfo = "{}" }, secret);
        var board = (await backend.CallAsync("/groupRank/rankGet", new { userId = id, rankId }, secret)).Data!;
        // The player joins the wood group and finds the three test players there, which makes
        // four.
        Assert.Equal(4, board["rankList"]!.AsArray().Count);
    }
    /// <summary>
    /// A server that a headless game replays against draws the same player ids and test players on every run, so that the
    /// game shows the same names and boards; each id it draws is still new.
    /// </summary>
    [Fact]
    public async Task ASeededServerDrawsTheSamePlayersOnEveryRun()
    {
        // Starts a fresh server with the same seed and makes the same calls in the same order,
        // since each draw moves the sequence on.
        async Task<(List<string> ids, string board)> Run()
        {
            using var seeded = TestBackend.With(draws: new Draws(seed: 5));
            seeded.Operate("server", "test", "on");
            Assert.Equal(0, seeded.Operate("players", "add-test", "4").Code);
            var players = new List<(string Id, string Secret)> { await seeded.RegisterAsync(), await seeded.RegisterAsync() };
            var board = (await seeded.CallAsync("/globalRank/getGlobal", new { userId = players[0].Id, region = "" }, players[0].Secret)).Data!;
            // The board is returned as its JSON text, so that names, scores and order are all
            // compared at once.
            return (players.ConvertAll(player => player.Id), board["rankList"]!.ToJsonString());
        }

        // The first run ends, and its server is disposed of, before the second begins.
        var (first, again) = (await Run(), await Run());

        Assert.Equal(first.ids, again.ids);
        Assert.Equal(first.board, again.board);
        // The same seed must not mean the same id twice within one run.
        Assert.NotEqual(first.ids[0], first.ids[1]);
    }
}
