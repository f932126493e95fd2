using System.Security.Cryptography;
using System.Text;

namespace Dunmere.Server.Players;

/// <summary>The random secret a player gets on registering and shows with every call. Only its hash is stored.</summary>
static class PlayerSecret
{
    const string Header = "X-Player-Secret";

    /// <summary>Hands a new secret to the caller, and answers with its hash.</summary>
    public static byte[] Issue(Call call)
    {
        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        call.Http.Response.Headers[Header] = secret;
        return Hash(secret);
    }

    /// <summary>
    /// Replaces the player's secret with a new one for the caller, when the player's progress moves to another game: the
    /// game that held it before can no longer speak for the player.
    /// </summary>
    public static void Renew(this Call call, Player player) => player.SecretHash = Issue(call);

    /// <summary>The player that the request names, provided the caller holds that player's secret.</summary>
    public static async Task<Player> AuthenticateAsync(this Call call, BackendDb db)
    {
        var id = call.Text("userId") ?? throw RefusalException.Malformed();
        var player = db.Caller?.Id == id ? db.Caller : db.Caller = await PlayerById(db, id);
        var shown = Hash(call.Http.Request.Headers[Header].ToString());
        if (player is null || !CryptographicOperations.FixedTimeEquals(shown, player.SecretHash))
            throw RefusalException.UnknownUser();

        return player;
    }

    /// <summary>Compiled once: every call that names a player runs it, and most of them inside the turn at the database.</summary>
    static readonly Func<BackendDb, string, Task<Player?>> PlayerById =
        EF.CompileAsyncQuery((BackendDb db, string id) => db.Players.FirstOrDefault(player => player.Id == id));

    static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
