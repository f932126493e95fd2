using System.Text.RegularExpressions;

namespace Dunmere.Server.Redeem;

/// <summary>A code that players type on the game's pad of digits, with the reward it pays while its period lasts.</summary>
[PrimaryKey(nameof(Code))]
public sealed partial class RedeemCode
{
    /// <summary>The pad lets a player pick three digits at most.</summary>
    public const int MostDistinctDigits = 3;

    const int MaxLength = 12, MaxRewardLength = 512;

    public required string Code { get; init; }

    /// <summary>Amount strings such as "gem^50", joined by "&amp;".</summary>
    public required string Reward { get; init; }

    public long StartsAt { get; init; }
    public long EndsAt { get; init; }
    public long IssuedAt { get; init; }

    /// <summary>Counts the codes in the order they were issued, which tells apart two issued within one second.</summary>
    public long Serial { get; init; }

    public bool IsRunning(long now) => StartsAt <= now && now < EndsAt;

    /// <summary>Why a code cannot be issued, or null when it can.</summary>
    public static string? Fault(string code, string reward, long startsAt, long endsAt)
    {
        if (code.Length is 0 or > MaxLength || !code.All(char.IsAsciiDigit)) return "a code is one to twelve digits";
        if (code.Distinct().Count() > MostDistinctDigits) return "a code has at most three different digits";
        if (reward.Length > MaxRewardLength || !Rewards().IsMatch(reward)) return "a reward is like gem^50&coin^100";
        return endsAt > startsAt ? null : "a code must end after it starts";
    }

    [GeneratedRegex(@"^[a-z][a-z0-9_]*\^[0-9]{1,6}(&[a-z][a-z0-9_]*\^[0-9]{1,6})*$")]
    private static partial Regex Rewards();
}

/// <summary>A player's claim of a code; one per player and code.</summary>
[PrimaryKey(nameof(Code), nameof(PlayerId))]
public sealed class RedeemClaim
{
    public required string Code { get; init; }
    public required string PlayerId { get; init; }
    public long ClaimedAt { get; init; }
}
