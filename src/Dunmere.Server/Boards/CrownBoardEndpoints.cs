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
        CallRoute.DirectRead("/globalRank/getGlobal", call => GetAsync(call, inRegion: false),
            (_, id) => [new(WorldTop, []), new(WorldAhead, [id])]),
        CallRoute.DirectRead("/globalRank/getRegion", call => GetAsync(call, inRegion: true), (call, id) =>
            call.Text("region", MaxRegionLength) is { Length: > 0 } region
                ? [new(RegionTop, [region]), new(RegionAhead, [id, region])]
                : []),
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

    /// <summary>Every player's window asks for a board, so its statements are written by hand.</summary>
    static async Task<Reply> GetAsync(Call call, bool inRegion)
    {
        var region = call.Text("region", MaxRegionLength) ?? "";
        if (inRegion && region.Length == 0) throw RefusalException.Malformed();

        await using var sql = await call.OpenSqlAsync();
        var player = call.Authenticated();
        var (board, ahead) = inRegion ? (RegionTop, RegionAhead) : (WorldTop, WorldAhead);

        // The rows go into the reply as they are read, their texts as the database's own UTF-8. A player on the board has
        // the rank of their row; the others' is counted, and a player with no entry has none.
        var rankList = new WrittenAhead();
        try
        {
            var rank = 0;
            var json = rankList.Json;
            json.WriteStartArray();
            await using (var rows = await sql.ReadTextsAsync(inRegion ? sql.Statement(board, region) : sql.Statement(board)))
            {
                for (var row = 1; await rows.ReadAsync(); row++)
                {
                    if (rank == 0 && rows.IsText(0, player.Id)) rank = row;
                    json.WriteStartObject();
                    rows.WriteString(json, "userID", 0);
                    json.WriteNumber("rank", row);
                    json.WriteNumber("score", rows.GetInt64(1));
                    rows.WriteString(json, "playerName", 2);
                    rows.WriteString(json, "region", 3);
                    json.WriteEndObject();
                }
            }
            json.WriteEndArray();

            if (rank == 0)
            {
                // Most callers are not among the shown rows, so their count is read as those rows are, with nothing made for it.
                await using var count = await sql.ReadTextsAsync(
                    inRegion ? sql.Statement(ahead, player.Id, region) : sql.Statement(ahead, player.Id));
                if (await count.ReadAsync()) rank = 1 + (int)count.GetInt64(0);
            }
            return Reply.OkWritten(writer =>
            {
                writer.WriteStartObject();
                writer.WriteNumber("rank", rank);
                writer.WritePropertyName("rankList");
                rankList.WriteTo(writer);
                writer.WriteEndObject();
            });
        }
        catch
        {
            rankList.Dispose();
            throw;
        }
    }

    // The board of the world, or of one region, in its order, which the index CrownBoard keeps.
    const string Columns = """SELECT "PlayerId", "Score", "PlayerName", "Region" FROM "CrownScores" """;
    static readonly string Order = $"""ORDER BY "Score" DESC, "ScoredAt", "PlayerId" LIMIT {BoardEndpoints.ShownRows}""";
    static readonly SqlText WorldTop = new(Columns + Order);
    static readonly SqlText RegionTop = new(Columns + """WHERE "Region" = @region """ + Order, "region");

    /// <summary>
    /// The count of the entries before the player's in the board's order, in one statement: those with a higher count, then
    /// those with the same count set earlier, both ranges of the index CrownBoard. No row when the player has no entry.
    /// </summary>
    static string Ahead(string sameBoard) => $"""
        SELECT (SELECT count(*) FROM "CrownScores" WHERE {sameBoard}"Score" > own."Score")
            + (SELECT count(*) FROM "CrownScores" WHERE {sameBoard}"Score" = own."Score"
                AND ("ScoredAt", "PlayerId") < (own."ScoredAt", own."PlayerId"))
        FROM "CrownScores" AS own WHERE own."PlayerId" = @id
        """;
    static readonly SqlText WorldAhead = new(Ahead(""), "id");
    static readonly SqlText RegionAhead = new(
        Ahead("\"Region\" = own.\"Region\" AND ") + """ AND own."Region" = @region""", "id", "region");
}
