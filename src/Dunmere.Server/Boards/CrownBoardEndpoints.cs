using System.Text.Json.Nodes;

namespace Dunmere.Server.Boards;

/// <summary>The crown boards of the world and of each region. They keep each player's latest count, not the best.</summary>
static class CrownBoardEndpoints
{
    const int MaxRegionLength = 16;

    public static void MapCrownBoards(this WebApplication app)
    {
        app.MapCall("/globalRank/update", UpdateAsync);
        app.MapCall("/globalRank/getGlobal", call => GetAsync(call, inRegion: false));
        app.MapCall("/globalRank/getRegion", call => GetAsync(call, inRegion: true));
    }

    static async Task<Reply> UpdateAsync(Call call)
    {
        var score = call.Integer("score");
        var name = call.Text("playerName", BoardEndpoints.MaxNameLength) ?? "";
        var region = call.Text("region", MaxRegionLength) ?? "";

        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var entry = await db.CrownScores.FindAsync(player.Id)
            ?? db.CrownScores.Add(new CrownScore { PlayerId = player.Id, ScoredAt = call.Now }).Entity;
        if (entry.Score != score) (entry.Score, entry.ScoredAt) = (score, call.Now);
        (entry.PlayerName, entry.Region) = (name, region);
        await db.SaveChangesAsync();
        return Reply.Ok();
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
