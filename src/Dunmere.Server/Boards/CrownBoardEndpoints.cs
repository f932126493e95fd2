using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Dunmere.Server.Boards;

/// <summary>
/// The crown boards of the world and of each region. They keep each player's latest count, not the best. A tester may
/// upload for a test player, named by <c>testUserId</c> beside the tester's own <c>userId</c>.
/// </summary>
static partial class CrownBoardEndpoints
{
    const int MaxRegionLength = 16, TestIdLength = 12;

    [GeneratedRegex("^[0-9]{1,12}$")]
    private static partial Regex TestId();

    public static CallRoute[] Routes =>
    [
        CallRoute.Call("/globalRank/update", UpdateAsync),
        CallRoute.Read("/globalRank/getGlobal", call => GetAsync(call, inRegion: false)),
        CallRoute.Read("/globalRank/getRegion", call => GetAsync(call, inRegion: true)),
    ];

    static async Task<Reply> UpdateAsync(Call call)
    {
        var score = call.Integer("score");
        var name = call.Text("playerName", BoardEndpoints.MaxNameLength) ?? "";
        var region = call.Text("region", MaxRegionLength) ?? "";

        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        if (call.Text("testUserId", TestIdLength) is { } testId) player = await TestPlayerAsync(call, db, player, testId);
        var entry = await db.CrownScores.FindAsync(player.Id)
            ?? db.CrownScores.Add(new CrownScore { PlayerId = player.Id, ScoredAt = call.Now }).Entity;
        if (entry.Score != score) (entry.Score, entry.ScoredAt) = (score, call.Now);
        (entry.PlayerName, entry.Region) = (name, region);
        await db.SaveChangesAsync();
        return Reply.Ok();
    }

    /// <summary>
    /// The player that a tester's test upload is for: a test player, made on a test server for the made-up id the first
    /// time. A real player's score is theirs alone, and a real server's boards show only people who play.
    /// </summary>
    static async Task<Player> TestPlayerAsync(Call call, BackendDb db, Player caller, string testId)
    {
        if (!TestId().IsMatch(testId)) throw RefusalException.Malformed();
        if (!await Tester.IsTesterAsync(db, caller.Id)) throw RefusalException.Forbidden();

        var player = await db.Players.FindAsync(testId);
        if (player is { IsTest: false }) throw RefusalException.Forbidden();
        if (player is not null) return player;
        if (!await ServerSetting.IsTestServerAsync(db)) throw RefusalException.Forbidden();

        player = db.Players.Add(Player.ForTests(testId, call.Now)).Entity;
        await db.FlushAsync();
        return player;
    }

    static async Task<Reply> GetAsync(Call call, bool inRegion)
    {
        var region = call.Text("region", MaxRegionLength) ?? "";
        if (inRegion && region.Length == 0) throw RefusalException.Malformed();

        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var top = new List<CrownScore>(BoardEndpoints.ShownRows);
        await foreach (var entry in Top(db, inRegion, region)) top.Add(entry);

        // A player on the board has the rank of their row; the others' is counted.
        var rank = top.FindIndex(entry => entry.PlayerId == player.Id) + 1;
        if (rank == 0 && await Own(db, inRegion, region, player.Id) is { } own)
            rank = 1 + await Ahead(db, inRegion, region, own.Score, own.ScoredAt, own.PlayerId);
        return Reply.Ok(new JsonObject
        {
            ["rank"] = rank,
            ["rankList"] = new JsonArray([.. top.Select((entry, index) => new JsonObject
            {
                ["userID"] = entry.PlayerId, ["rank"] = index + 1, ["score"] = entry.Score,
                ["playerName"] = entry.PlayerName, ["region"] = entry.Region,
            })]),
        });
    }

    // Compiled once, since every player's window asks for a board: the board of the world, or of one region.
    static readonly Func<BackendDb, bool, string, IAsyncEnumerable<CrownScore>> Top = EF.CompileAsyncQuery(
        (BackendDb db, bool inRegion, string region) => db.CrownScores
            .Where(entry => !inRegion || entry.Region == region)
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.ScoredAt).ThenBy(entry => entry.PlayerId)
            .Take(BoardEndpoints.ShownRows));

    static readonly Func<BackendDb, bool, string, string, Task<CrownScore?>> Own = EF.CompileAsyncQuery(
        (BackendDb db, bool inRegion, string region, string id) =>
            db.CrownScores.FirstOrDefault(entry => (!inRegion || entry.Region == region) && entry.PlayerId == id));

    /// <summary>The entries before one in the board's order.</summary>
    static readonly Func<BackendDb, bool, string, long, long, string, Task<int>> Ahead = EF.CompileAsyncQuery(
        (BackendDb db, bool inRegion, string region, long score, long scoredAt, string id) => db.CrownScores.Count(entry =>
            (!inRegion || entry.Region == region) && (entry.Score > score || (entry.Score == score
                && (entry.ScoredAt < scoredAt || (entry.ScoredAt == scoredAt && string.Compare(entry.PlayerId, id) < 0))))));
}
