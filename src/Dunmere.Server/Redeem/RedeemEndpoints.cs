using System.Text.Json.Nodes;

namespace Dunmere.Server.Redeem;

/// <summary>Hands out the latest code and pays its reward once to each player who types it.</summary>
static class RedeemEndpoints
{
    const int MaxCodeLength = 32;

    public static CallRoute[] Routes =>
    [
        CallRoute.Read("/jwt/bonus/redeemcode/getLastest", GetLatestAsync),
        CallRoute.Call("/jwt/bonus/redeemcode/claim", ClaimAsync),
    ];

    /// <summary>The code is public: the game checks the typing itself, and the claim is what counts.</summary>
    static async Task<Reply> GetLatestAsync(Call call)
    {
        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var now = call.Now;
        var latest = await db.RedeemCodes.Where(code => code.StartsAt <= now && now < code.EndsAt)
            .OrderByDescending(code => code.Serial).FirstOrDefaultAsync() ?? throw Refusal.NoneActive();
        var claimed = await db.RedeemClaims.AnyAsync(claim => claim.Code == latest.Code && claim.PlayerId == player.Id);
        return Reply.Ok(new JsonObject { ["code"] = latest.Code, ["reward"] = latest.Reward, ["claimed"] = claimed });
    }

    static async Task<Reply> ClaimAsync(Call call)
    {
        var text = call.Text("code", MaxCodeLength) ?? throw RefusalException.Malformed();
        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var code = await db.RedeemCodes.FindAsync(text) ?? throw Refusal.Unknown();
        if (!code.IsRunning(call.Now)) throw Refusal.OutOfDate();
        if (await db.RedeemClaims.FindAsync(code.Code, player.Id) is not null) throw Refusal.Claimed();

        db.RedeemClaims.Add(new RedeemClaim { Code = code.Code, PlayerId = player.Id, ClaimedAt = call.Now });
        await db.SaveChangesAsync();
        return Reply.Ok(new JsonObject { ["reward"] = code.Reward });
    }

    /// <summary>The game tells these apart by their messages, which therefore stay as they are.</summary>
    static class Refusal
    {
        public static RefusalException NoneActive() => new(StatusCodes.Status404NotFound, "no active code");
        public static RefusalException Unknown() => new(StatusCodes.Status404NotFound, "code not exists");
        public static RefusalException OutOfDate() => new(StatusCodes.Status410Gone, "code is out of date");
        public static RefusalException Claimed() => new(StatusCodes.Status409Conflict, "code already claimed");
    }
}
