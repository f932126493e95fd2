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
        var board = db.CrownScores.Where(entry => !inRegion || entry.Region == region);
        var top = await Ordered(board).Take(BoardEndpoints.ShownRows).ToListAsync();

        var own = await board.FirstOrDefaultAsync(entry => entry.PlayerId == player.Id);
        var rank = own is null ? 0 : 1 + await board.CountAsync(entry =>
            entry.Score > own.Score || (entry.Score == own.Score && (entry.ScoredAt < own.ScoredAt
                || (entry.ScoredAt == own.ScoredAt && string.Compare(entry.PlayerId, own.PlayerId) < 0))));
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

    static IQueryable<CrownScore> Ordered(IQueryable<CrownScore> board) =>
        board.OrderByDescending(entry => entry.Score).ThenBy(entry => entry.ScoredAt).ThenBy(entry => entry.PlayerId);
}
