using System.Globalization;
using System.Security.Cryptography;
using Dunmere.Server.Boards;
using Dunmere.Server.Events;

namespace Dunmere.Server.Operator;

/// <summary>
/// The operator's commands for the event schedule, the testers and the boards, run against the server's database while
/// the server runs or not. docs/server.md lists them.
/// </summary>
public static class EventCommands
{
    static readonly string[] Topics = ["event", "mini", "tester", "server", "players"];

    public static bool Handles(string[] args) => args.Length > 0 && Topics.Contains(args[0]);

    /// <summary>Runs one command; the answer is the process's exit code.</summary>
    /// <param name="clock">The server's clock, by which events end and test players play.</param>
    public static int Run(string[] args, string dataDir, TextWriter output, TimeProvider? clock = null)
    {
        using var db = new Database(new BackendOptions(dataDir, "")).Open();
        try
        {
            var now = (clock ?? TimeProvider.System).GetUtcNow().ToUnixTimeSeconds();
            RunAsync(db, args.TakeWhile(arg => !arg.StartsWith("--")).ToArray(), now, output).GetAwaiter().GetResult();
            return 0;
        }
        catch (ArgumentException error)
        {
            output.WriteLine(error.Message);
            return 2;
        }
    }

    static Task RunAsync(BackendDb db, string[] words, long now, TextWriter output) => words switch
    {
        ["event", "schedule", var name, var start, var days] => ScheduleEventAsync(db, name, Time(start), Days(days), output),
        ["event", "list"] => ListEventsAsync(db, output),
        ["event", "end", var id] => EndEventAsync(db, Number(id), now, output),
        ["mini", "schedule", var name, var dlc, var start, var days] => ScheduleMiniAsync(db, name, dlc, Time(start), Days(days), output),
        ["tester", "add", var id] => SetTesterAsync(db, id, true, output),
        ["tester", "remove", var id] => SetTesterAsync(db, id, false, output),
        ["tester", "list"] => ListTestersAsync(db, output),
        ["server", "test", "on" or "off"] => MarkTestServerAsync(db, words[2] == "on", output),
        ["players", "add-test", var count] => AddTestPlayersAsync(db, Number(count), now, output),
        _ => throw new ArgumentException(Usage),
    };

    const string Usage = """
        Commands, each followed by --data-dir DIR:
          event schedule NAME START DAYS          a live event such as e7, from START (2027-01-04T00:00Z) for DAYS days
          event list                              the scheduled runs and their ids
          event end ID                            ends a run now
          mini schedule NAME DLC START DAYS       a mini event and the package it needs
          tester add|remove ID, tester list       players who may make test uploads
          server test on|off                      marks a server for tests, which may hold test players
          players add-test COUNT                  on a test server: players with crowns, stars and a place in the running event
        """;

    static async Task ScheduleEventAsync(BackendDb db, string name, long start, long length, TextWriter output)
    {
        var run = await EventSchedule.ScheduleAsync(db, name, start, start + length);
        output.WriteLine($"Event {run.Name} runs as {run.Id} from {Format(run.StartsAt)} to {Format(run.EndsAt)}.");
    }

    static async Task ListEventsAsync(BackendDb db, TextWriter output)
    {
        foreach (var run in await db.LiveEvents.OrderBy(run => run.StartsAt).ToListAsync())
            output.WriteLine($"{run.Id}\t{run.Name}\t{Format(run.StartsAt)}\t{Format(run.EndsAt)}");
        foreach (var mini in await db.MiniEvents.OrderBy(mini => mini.StartsAt).ToListAsync())
            output.WriteLine($"mini {mini.Id}\t{mini.Name}\t{mini.Dlc}\t{Format(mini.StartsAt)}\t{Format(mini.EndsAt)}");
    }

    static async Task EndEventAsync(BackendDb db, long id, long now, TextWriter output)
    {
        var run = await db.LiveEvents.FindAsync((int)id) ?? throw new ArgumentException($"No event runs as {id}.");
        run.EndsAt = Math.Min(run.EndsAt, now);
        await db.SaveChangesAsync();
        output.WriteLine($"Event {run.Id} ends at {Format(run.EndsAt)}.");
    }

    static async Task ScheduleMiniAsync(BackendDb db, string name, string dlc, long start, long length, TextWriter output)
    {
        if (name.Length is 0 or > 32 || dlc.Length > 64) throw new ArgumentException("A mini event needs a short name.");
        var mini = db.MiniEvents.Add(new MiniEvent { Name = name, Dlc = dlc, StartsAt = start, EndsAt = start + length }).Entity;
        await db.SaveChangesAsync();
        output.WriteLine($"Mini event {mini.Name} runs as {mini.Id} from {Format(mini.StartsAt)} to {Format(mini.EndsAt)}.");
    }

    static async Task SetTesterAsync(BackendDb db, string id, bool isTester, TextWriter output)
    {
        if (await db.Players.FindAsync(id) is null) throw new ArgumentException($"No player has the id {id}.");
        var tester = await db.Testers.FindAsync(id);
        if (isTester && tester is null) db.Testers.Add(new Tester { PlayerId = id });
        if (!isTester && tester is not null) db.Testers.Remove(tester);
        await db.SaveChangesAsync();
        output.WriteLine(isTester ? $"{id} is a tester." : $"{id} is no tester.");
    }

    static async Task ListTestersAsync(BackendDb db, TextWriter output)
    {
        foreach (var tester in await db.Testers.OrderBy(tester => tester.PlayerId).ToListAsync()) output.WriteLine(tester.PlayerId);
    }

    static async Task MarkTestServerAsync(BackendDb db, bool isTest, TextWriter output)
    {
        var setting = await db.ServerSettings.FindAsync(ServerSetting.TestServer)
            ?? db.ServerSettings.Add(new ServerSetting { Key = ServerSetting.TestServer }).Entity;
        setting.Value = isTest ? "true" : "false";
        await db.SaveChangesAsync();
        output.WriteLine(isTest ? "This is a test server." : "This is a real server.");
    }

    /// <summary>
    /// Real players whom nobody can sign in as, so the boards of a test server have company. A real server refuses:
    /// its boards show only people who play.
    /// </summary>
    static async Task AddTestPlayersAsync(BackendDb db, long count, long now, TextWriter output)
    {
        if ((await db.ServerSettings.FindAsync(ServerSetting.TestServer))?.Value != "true")
            throw new ArgumentException("Test players go only on a server marked with \"server test on\".");
        if (count is < 1 or > 1000) throw new ArgumentException("Add between 1 and 1000 test players.");

        var running = await db.LiveEvents.FirstOrDefaultAsync(run => run.StartsAt <= now && now < run.EndsAt);
        for (var n = 0; n < count; n++) AddTestPlayer(db, now, running, Random.Shared.Next(20, 2000));
        await db.SaveChangesAsync();
        output.WriteLine($"Added {count} test players.");
    }

    static void AddTestPlayer(BackendDb db, long now, LiveEvent? running, int score)
    {
        var id = "9" + RandomNumberGenerator.GetString("0123456789", 11);
        var name = "Tester " + id[^4..];
        db.Players.Add(new Player { Id = id, SecretHash = RandomNumberGenerator.GetBytes(32), RegisteredAt = now, ActiveAt = now });

        // The model knows no relations, so the player goes in before the rows that refer to them.
        db.SaveChanges();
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
        var members = db.GroupBoardEntries.Count(entry => entry.RankId == rankId && entry.CrownGroup == group);
        db.GroupBoardEntries.Add(new GroupBoardEntry
        {
            RankId = rankId, PlayerId = id, CrownGroup = group, GroupNumber = members / GroupBoardEndpoints.GroupSize,
            Score = score / 10, UserInfo = card, ScoredAt = now,
        });
    }

    static long Time(string text) => DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture,
        DateTimeStyles.AssumeUniversal, out var time) ? time.ToUnixTimeSeconds() : throw new ArgumentException($"Not a time: {text}");

    static long Days(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var days) && days > 0
        ? (long)(days * 24 * 3600) : throw new ArgumentException($"Not a number of days: {text}");

    static long Number(string text) => long.TryParse(text, out var number) ? number : throw new ArgumentException($"Not a number: {text}");

    static string Format(long time) => DateTimeOffset.FromUnixTimeSeconds(time).ToString("yyyy-MM-dd HH:mm 'UTC'");
}
