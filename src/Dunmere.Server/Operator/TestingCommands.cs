using Dunmere.Server.Boards;
using Dunmere.Server.Events;
using static Dunmere.Server.Operator.OperatorArgs;

namespace Dunmere.Server.Operator;

/// <summary>
/// What testing needs of a server: the list of testers, the mark of a test server, and on a test server only, players for
/// company on the boards and a clock moved to try events and seasons.
/// </summary>
static class TestingCommands
{
    public static Task RunTesterAsync(OperatorArgs args) => args.Words switch
    {
        ["add", var id] => SetTesterAsync(args, id, true),
        ["remove", var id] => SetTesterAsync(args, id, false),
        ["list"] => ListTestersAsync(args),
        _ => throw Unknown("tester"),
    };

    public static Task RunServerAsync(OperatorArgs args) => args.Words switch
    {
        ["test", "on"] => MarkTestServerAsync(args, true),
        ["test", "off"] => MarkTestServerAsync(args, false),
        _ => throw Unknown("server"),
    };

    public static Task RunPlayersAsync(OperatorArgs args) => args.Words switch
    {
        ["add-test", var count] => AddTestPlayersAsync(args, Number(count)),
        _ => throw Unknown("players"),
    };

    public static Task RunClockAsync(OperatorArgs args) => args.Words switch
    {
        ["set", var time] => SetOffsetAsync(args, ParseTime(time, "TIME") - args.Settings.Clock.GetUtcNow().ToUnixTimeSeconds()),
        ["reset"] => SetOffsetAsync(args, 0),
        ["show"] => ShowClockAsync(args),
        _ => throw Unknown("clock"),
    };

    static async Task SetTesterAsync(OperatorArgs args, string id, bool isTester)
    {
        var db = args.Db;
        if (await db.Players.FindAsync(id) is null) throw new OperatorException($"No player has the id {id}.");
        var tester = await db.Testers.FindAsync(id);
        if (isTester && tester is null) db.Testers.Add(new Tester { PlayerId = id });
        if (!isTester && tester is not null) db.Testers.Remove(tester);
        await db.SaveChangesAsync();
        args.Output.WriteLine(isTester ? $"{id} is a tester." : $"{id} is no tester.");
    }

    static async Task ListTestersAsync(OperatorArgs args)
    {
        foreach (var tester in await args.Db.Testers.OrderBy(tester => tester.PlayerId).ToListAsync())
            args.Output.WriteLine(tester.PlayerId);
    }

    static async Task MarkTestServerAsync(OperatorArgs args, bool isTest)
    {
        await SetAsync(args.Db, ServerSetting.TestServer, isTest ? "true" : "false");
        args.Output.WriteLine(isTest ? "This is a test server." : "This is a real server.");
    }

    static async Task SetAsync(BackendDb db, string key, string value)
    {
        var setting = await db.ServerSettings.FindAsync(key) ?? db.ServerSettings.Add(new ServerSetting { Key = key }).Entity;
        setting.Value = value;
        await db.SaveChangesAsync();
    }

    /// <summary>
    /// A real server keeps the true time: a moved clock would end its players' events and seasons early, or start them
    /// again. A reset is always allowed, so that a server that stops being a test server can be set right.
    /// </summary>
    static async Task SetOffsetAsync(OperatorArgs args, long offset)
    {
        if (offset != 0 && !await ServerSetting.IsTestServerAsync(args.Db))
            throw new OperatorException("Only a server marked with \"server test on\" has its clock moved.");
        await SetAsync(args.Db, ServerClock.OffsetKey, offset.ToString(System.Globalization.CultureInfo.InvariantCulture));
        args.Output.WriteLine($"The server's time is {Format(args.Settings.Clock.GetUtcNow().ToUnixTimeSeconds() + offset)}.");
    }

    static async Task ShowClockAsync(OperatorArgs args)
    {
        var offset = await ServerClock.OffsetAsync(args.Db);
        args.Output.WriteLine($"The server's time is {Format(args.Now)}, {offset} s from the true time.");
    }

    /// <summary>
    /// Real players whom nobody can sign in as, so the boards of a test server have company. A real server refuses:
    /// its boards show only people who play.
    /// </summary>
    static async Task AddTestPlayersAsync(OperatorArgs args, long count)
    {
        var db = args.Db;
        if (!await ServerSetting.IsTestServerAsync(db))
            throw new OperatorException("Test players go only on a server marked with \"server test on\".");
        if (count is < 1 or > 1000) throw new OperatorException("Add between 1 and 1000 test players.");

        var now = args.Now;
        var running = await db.LiveEvents.FirstOrDefaultAsync(run => run.StartsAt <= now && now < run.EndsAt);
        for (var n = 0; n < count; n++) await AddTestPlayerAsync(db, now, running, args.Settings.Draws);
        await db.SaveChangesAsync();
        args.Output.WriteLine($"Added {count} test players.");
    }

    static async Task AddTestPlayerAsync(BackendDb db, long now, LiveEvent? running, Draws draws)
    {
        var (score, id) = (draws.Int32(20, 2000), "9" + draws.String("0123456789", 11));
        var name = "Tester " + id[^4..];
        db.Players.Add(Player.ForTests(id, now));

        // The model knows no relations, so the player goes in before the rows that refer to them.
        await db.SaveChangesAsync();
        db.CrownScores.Add(new CrownScore { PlayerId = id, Score = score, PlayerName = name, Region = "GB", ScoredAt = now });
        db.WeeklyScores.Add(new WeeklyScore
        {
            RankId = "circular-weekly", WeekNum = WeeklyBoardEndpoints.WeekOf(now), PlayerId = id, Score = score / 10,
            PlayerName = name, PlayerInfo = "avatar^mimo", ScoredAt = now,
        });
        if (running is null) return;

        var card = $$"""{"playerName":"{{name}}","avatar":"mimo","isVIP":"False"}""";
        var rankId = "event-" + running.Id;
        var group = GroupBoardEndpoints.CrownGroups[0];
        db.GroupBoardEntries.Add(new GroupBoardEntry
        {
            RankId = rankId, PlayerId = id, CrownGroup = group,
            GroupNumber = await GroupBoardEndpoints.GroupForNewMemberAsync(db, rankId, group), Score = score / 10, UserInfo = card,
            ScoredAt = now,
        });
    }
}
