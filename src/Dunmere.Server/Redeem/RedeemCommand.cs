using System.Globalization;

namespace Dunmere.Server.Redeem;

/// <summary>
/// The operator's command: "redeem issue CODE REWARD DAYS" starts a code now for some days, and "redeem claims CODE" lists
/// who has claimed it.
/// </summary>
public static class RedeemCommand
{
    public static int Run(string[] args, BackendOptions options, TextWriter output)
    {
        var database = new Database(options);
        try
        {
            using var db = database.Open();
            return args switch
            {
                ["issue", var code, var reward, var days] => Issue(db, options, output, code, reward, days),
                ["claims", var code] => ListClaims(db, output, code),
                _ => Usage(output),
            };
        }
        finally
        {
            database.Release();
        }
    }

    static int Issue(BackendDb db, BackendOptions options, TextWriter output, string code, string reward, string days)
    {
        if (!int.TryParse(days, NumberStyles.None, CultureInfo.InvariantCulture, out var length) || length is < 1 or > 366)
            return Fail(output, "the period is one to 366 days");

        var now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var endsAt = now + length * 86_400L;
        if (RedeemCode.Fault(code, reward, now, endsAt) is { } fault) return Fail(output, fault);
        if (db.RedeemCodes.Find(code) is not null) return Fail(output, $"the code {code} was issued before");

        db.RedeemCodes.Add(new RedeemCode { Code = code, Reward = reward, StartsAt = now, EndsAt = endsAt, IssuedAt = now });
        db.SaveChanges();
        output.WriteLine($"{code} pays {reward} until {DateTimeOffset.FromUnixTimeSeconds(endsAt):u}");
        return 0;
    }

    static int ListClaims(BackendDb db, TextWriter output, string code)
    {
        if (db.RedeemCodes.Find(code) is null) return Fail(output, $"there is no code {code}");

        var claims = db.RedeemClaims.Where(claim => claim.Code == code).OrderBy(claim => claim.ClaimedAt).ToList();
        foreach (var claim in claims) output.WriteLine($"{claim.PlayerId} {DateTimeOffset.FromUnixTimeSeconds(claim.ClaimedAt):u}");
        output.WriteLine($"{claims.Count} claims");
        return 0;
    }

    static int Usage(TextWriter output) =>
        Fail(output, "usage: redeem issue CODE REWARD DAYS | redeem claims CODE");

    static int Fail(TextWriter output, string message)
    {
        output.WriteLine(message);
        return 2;
    }
}
