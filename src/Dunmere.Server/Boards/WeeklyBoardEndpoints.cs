/*
 * Stores and serves score boards whose rows are keyed by board id, week number and player, so a
 * board starts empty each week without anything being deleted. Four routes share two handlers, and
 * weeksBack picks the current week (0) or the one before it (1). Both handlers work out the week
 * from the call's time through WeekOf, so a request cannot name a week itself.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Dunmere.Server.Boards;

/// <summary>Boards that start afresh every week, on Monday at 00:00 UTC, such as the weekly stars.</summary>
static partial class WeeklyBoardEndpoints
{
    const long Week = 7 * 24 * 3600;

    /// <summary>The first Monday after the Unix epoch, 1970-01-05.</summary>
    const long FirstMonday = 4 * 24 * 3600;

    [GeneratedRegex("^[a-z][a-z0-9-]{0,31}$")]
    private static partial Regex RankId();

    /// <summary>
    /// Floor rather than integer division, which rounds toward zero: time 0 gives -345600 / 604800
    /// = -0.57 and so week -1, while 345600 to 950399 is week 0.
    /// </summary>
    public static long WeekOf(long time) => (long)Math.Floor((time - FirstMonday) / (double)Week);

    public static long BeginningOf(long week) => FirstMonday + week * Week;

    public static CallRoute[] Routes =>
    [
        CallRoute.Call("/rank/circulateRank/update", call => UpdateAsync(call, weeksBack: 0)),
        CallRoute.Call("/rank/circulateRank/updateLast", call => UpdateAsync(call, weeksBack: 1)),
        CallRoute.Read("/rank/circulateRank/getCurr", call => GetAsync(call, weeksBack: 0)),
        CallRoute.Read("/rank/circulateRank/getLast", call => GetAsync(call, weeksBack: 1)),
    ];

    static async Task<Reply> UpdateAsync(Call call, int weeksBack)
    {
        var rankId = ReadRankId(call);
        var score = call.Integer("score");
        var name = call.Text("playerName", BoardEndpoints.MaxNameLength) ?? "";
        var card = call.Text("playerInfo", BoardEndpoints.MaxCardLength) ?? "";

        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);

        // A week that is over is closed to players: only a tester fills one in, to see last week's chest.
        if (weeksBack > 0 && !await Tester.IsTesterAsync(db, player.Id)) throw RefusalException.Forbidden();

        var week = WeekOf(call.Now) - weeksBack;
        // A new row starts at score 0 and gets its time here, because a first upload of 0 does not
        // pass the comparison below.
        var entry = await db.WeeklyScores.FindAsync(rankId, week, player.Id)
            ?? db.WeeklyScores.Add(new WeeklyScore { RankId = rankId, WeekNum = week, PlayerId = player.Id, ScoredAt = call.Now })
                .Entity;
        // The time moves only when the score changes, up or down, so sending the same score again
        // keeps the player's place among equals.
        if (entry.Score != score) (entry.Score, entry.ScoredAt) = (score, call.Now);
        (entry.PlayerName, entry.PlayerInfo) = (name, card);
        await db.SaveChangesAsync();
        return Reply.Ok();
    }

    static async Task<Reply> GetAsync(Call call, int weeksBack)
    {
        var rankId = ReadRankId(call);
        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var week = WeekOf(call.Now) - weeksBack;

        var board = await db.WeeklyScores.Where(entry => entry.RankId == rankId && entry.WeekNum == week)
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.ScoredAt).ThenBy(entry => entry.PlayerId)
            .ToListAsync();
        // Searched in the whole board before it is cut to the shown rows, so a player below them
        // still gets a rank. A player without a row gives -1, which becomes rank 0 in the reply.
        var own = board.FindIndex(entry => entry.PlayerId == player.Id);
        return Reply.Ok(new JsonObject
        {
            ["beginTime"] = BeginningOf(week),
            ["weekNum"] = week,
            ["rank"] = own + 1,
            ["rankList"] = new JsonArray([.. board.Take(BoardEndpoints.ShownRows).Select(entry => new JsonObject
            {
                ["userID"] = entry.PlayerId, ["score"] = entry.Score, ["playerName"] = entry.PlayerName,
                ["avatar"] = AvatarOf(entry.PlayerInfo), ["playerInfo"] = entry.PlayerInfo,
            })]),
        });
    }

    static string ReadRankId(Call call) =>
        call.Text("rankId") is { } rankId && RankId().IsMatch(rankId) ? rankId : throw RefusalException.Malformed();

    /// <summary>The card is "key^value" parts joined by "&amp;", the avatar's first; anything else names none.</summary>
    static string AvatarOf(string card) =>
        card.Split('&')[0].Split('^') is ["avatar", var avatar] ? avatar : "";
}
