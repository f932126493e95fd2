/*
 * Matches the operator's words by count and first word, then either stores a new code or prints
 * one code's claims. Refused input ends in an OperatorException, thrown before anything is saved.
 * A stored code starts at once, and players are handed the running code with the highest serial.
 */
using System.Globalization;

namespace Dunmere.Server.Redeem;

/// <summary>
/// The operator's command: "redeem issue CODE REWARD DAYS" starts a code now for some days, and "redeem claims CODE" lists
/// who has claimed it.
/// </summary>
static class RedeemCommand
{
    public static Task RunAsync(Operator.OperatorArgs args) => args.Words switch
    {
        ["issue", var code, var reward, var days] => IssueAsync(args, code, reward, days),
        ["claims", var code] => ListClaimsAsync(args, code),
        _ => throw Fail("usage: redeem issue CODE REWARD DAYS | redeem claims CODE"),
    };

    static async Task IssueAsync(Operator.OperatorArgs args, string code, string reward, string days)
    {
        // NumberStyles.None admits digits only, so "+7", "-1" and " 7" are refused like 0 or 367.
        if (!int.TryParse(days, NumberStyles.None, CultureInfo.InvariantCulture, out var length) || length is < 1 or > 366)
            throw Fail("the period is one to 366 days");

        var now = args.Now;
        // The end itself is excluded: one day issued at 1000 ends at 87400, and 87399 is its last
        // second.
        var endsAt = now + length * 86_400L;
        if (RedeemCode.Fault(code, reward, now, endsAt) is { } fault) throw Fail(fault);
        var db = args.Db;
        // Ended codes count too, since claims are keyed by code and player: earlier claimants
        // could not claim a reused code.
        if (await db.RedeemCodes.FindAsync(code) is not null) throw Fail($"the code {code} was issued before");

        // The nullable cast makes the maximum of an empty table null instead of an exception, so
        // the first serial is 1.
        var serial = 1 + (await db.RedeemCodes.MaxAsync(issued => (long?)issued.Serial) ?? 0);
        db.RedeemCodes.Add(new RedeemCode
        {
            Code = code, Reward = reward, StartsAt = now, EndsAt = endsAt, IssuedAt = now, Serial = serial,
        });
        await db.SaveChangesAsync();
        args.Output.WriteLine($"{code} pays {reward} until {DateTimeOffset.FromUnixTimeSeconds(endsAt):u}");
    }

    static async Task ListClaimsAsync(Operator.OperatorArgs args, string code)
    {
        var db = args.Db;
        if (await db.RedeemCodes.FindAsync(code) is null) throw Fail($"there is no code {code}");

        var claims = await db.RedeemClaims.Where(claim => claim.Code == code).OrderBy(claim => claim.ClaimedAt).ToListAsync();
        foreach (var claim in claims) args.Output.WriteLine($"{claim.PlayerId} {DateTimeOffset.FromUnixTimeSeconds(claim.ClaimedAt):u}");
        args.Output.WriteLine($"{claims.Count} claims");
    }

    static Operator.OperatorException Fail(string message) => new(message);
}
