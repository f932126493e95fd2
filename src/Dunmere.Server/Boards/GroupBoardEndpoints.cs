using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Dunmere.Server.Boards;

/// <summary>
/// The board of each live event, named "event-" and the run's id. Players join on their first upload, into groups of ten
/// of the same crown group, and see only their own group.
/// </summary>
static partial class GroupBoardEndpoints
{
    public const int GroupSize = 10;

    public static readonly string[] CrownGroups =
        ["rank_group_crown_wood", "rank_group_crown_crop", "rank_group_crown_crystal", "rank_group_crown_royal"];

    [GeneratedRegex("^event-([0-9]{1,9})$")]
    private static partial Regex RankId();

    public static CallRoute[] Routes =>
    [
        CallRoute.Call("/groupRank/rankUpdate", UpdateAsync),
        CallRoute.Read("/groupRank/rankGet", GetAsync),
    ];

    static async Task<Reply> UpdateAsync(Call call)
    {
        var (rankId, eventId) = ReadRankId(call);
        var crownGroup = call.Text("rankCrownGroup");
        if (crownGroup is null || !CrownGroups.Contains(crownGroup)) throw RefusalException.Malformed();
        var score = call.Integer("score");
        var card = call.Text("userInfo", BoardEndpoints.MaxCardLength) ?? "";

        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);

        // Only the running event takes scores; its board stays for the scoreboard after it ends.
        var run = await db.LiveEvents.FindAsync(eventId);
        if (run is null || call.Now < run.StartsAt || call.Now >= run.EndsAt) throw RefusalException.NotFound();

        var entry = await db.GroupBoardEntries.FindAsync(rankId, player.Id);
        if (entry is null)
        {
            entry = db.GroupBoardEntries.Add(new GroupBoardEntry
            {
                RankId = rankId, PlayerId = player.Id, CrownGroup = crownGroup,
                GroupNumber = await GroupForNewMemberAsync(db, rankId, crownGroup), ScoredAt = call.Now,
            }).Entity;
        }
        if (entry.Score != score) (entry.Score, entry.ScoredAt) = (score, call.Now);
        entry.UserInfo = card;
        await db.SaveChangesAsync();
        return Reply.Ok();
    }

    /// <summary>
    /// The last group until it holds ten. It is counted from the last group, not from all the members: a removed player
    /// leaves a gap in an earlier group, which a count of all would answer with an eleventh member of a full one.
    /// </summary>
    public static async Task<int> GroupForNewMemberAsync(BackendDb db, string rankId, string crownGroup)
    {
        var members = db.GroupBoardEntries.Where(entry => entry.RankId == rankId && entry.CrownGroup == crownGroup);
        var last = await members.MaxAsync(entry => (int?)entry.GroupNumber) ?? 0;
        return await members.CountAsync(entry => entry.GroupNumber == last) < GroupSize ? last : last + 1;
    }

    static async Task<Reply> GetAsync(Call call)
    {
        var (rankId, _) = ReadRankId(call);
        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var own = await db.GroupBoardEntries.FindAsync(rankId, player.Id) ?? throw RefusalException.NotFound();

        var group = await db.GroupBoardEntries
            .Where(entry => entry.RankId == rankId && entry.CrownGroup == own.CrownGroup && entry.GroupNumber == own.GroupNumber)
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.ScoredAt).ThenBy(entry => entry.PlayerId)
            .ToListAsync();
        return Reply.Ok(new JsonObject
        {
            ["rankList"] = new JsonArray([.. group.Select(entry => new JsonObject
            {
                ["userId"] = entry.PlayerId, ["score"] = entry.Score, ["userInfo"] = entry.UserInfo,
            })]),
        });
    }

    static (string RankId, int EventId) ReadRankId(Call call)
    {
        var rankId = call.Text("rankId") ?? "";
        var match = RankId().Match(rankId);
        return match.Success ? (rankId, int.Parse(match.Groups[1].Value)) : throw RefusalException.Malformed();
    }
}
