using System.Security.Cryptography;
using System.Text;

namespace Dunmere.Server.Players;

/// <summary>
/// Backups that support restores: the game uploads them like the daily ones, and a code that the operator issues brings
/// them back on another computer.
/// </summary>
public static class RestoreEndpoints
{
    /// <summary>Letters only, without those that read alike, so that a player can type it from a mail.</summary>
    const string CodeAlphabet = "abcdefghjkmnpqrstuvwxyz";
    const int CodeLength = 20, MaxCodeLength = 64;

    public static readonly TimeSpan DefaultLifetime = TimeSpan.FromDays(2);

    /// <summary>Counts the wrong codes of each address: guessing one of 23^20 codes stays hopeless.</summary>
    internal sealed class WrongTries(BackendLimits limits, TimeProvider clock)
    {
        public Rations Addresses { get; } =
            new(limits.WrongCodesPerHour, limits.WrongCodesPerHour, TimeSpan.FromHours(1), clock);
    }

    internal static CallRoute[] Routes => [CallRoute.Call("/gamedata/download", DownloadAsync)];

    /// <summary>For the operator's command line: a new code for the player, shown once and stored hashed.</summary>
    internal static async Task<string?> IssueAsync(BackendDb db, string playerId, long expiresAt)
    {
        if (await db.Players.FindAsync(playerId) is null) return null;

        var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        db.RestoreCodes.Add(new RestoreCode { CodeHash = Hash(code), PlayerId = playerId, ExpiresAt = expiresAt });
        await db.SaveChangesAsync();
        return code;
    }

    /// <summary>
    /// Answers the player's backup for a valid code, and hands the caller a new secret for that player, whose id the
    /// restored files carry: the game that held the player before can no longer speak for it.
    /// </summary>
    static async Task<Reply> DownloadAsync(Call call)
    {
        var typed = call.Text("code", MaxCodeLength)?.Trim().ToLowerInvariant() ?? throw RefusalException.Malformed();
        // Once the tries are spent, a right code waits too: otherwise guessing would only need to be patient.
        var tries = call.Http.RequestServices.GetRequiredService<WrongTries>().Addresses;
        if (tries.IsSpent(call.Address)) throw RefusalException.TooMany();

        await using var db = await call.OpenDatabaseAsync();
        var code = await db.RestoreCodes.FindAsync(Hash(typed));
        if (code is null || code.ExpiresAt <= call.Now)
        {
            tries.TryTake(call.Address);
            throw RefusalException.WrongCode();
        }

        var player = await db.Players.FindAsync(code.PlayerId) ?? throw RefusalException.WrongCode();
        var backup = await BackupSections.OfAsync(db, player.Id) ?? throw RefusalException.WrongCode();
        db.RestoreCodes.Remove(code);
        call.Renew(player);
        await db.SaveChangesAsync();
        return backup.ToReply();
    }

    static byte[] Hash(string code) => SHA256.HashData(Encoding.UTF8.GetBytes(code));
}
