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

    /// <summary>
    /// The player that the request names, provided the caller holds that player's secret, read by a statement of its own
    /// for an endpoint that writes its own. The player is a copy, which no context tracks.
    /// </summary>
    public static async Task<Player> AuthenticateAsync(this Call call, SqlSession sql)
    {
        var id = call.Text("userId") ?? throw RefusalException.Malformed();
        Player? player = null;
        await using (var row = await sql.ReadAsync(sql.Statement(SelectPlayer, id), call.Http.RequestAborted))
        {
            if (await row.ReadAsync(call.Http.RequestAborted))
            {
                player = new Player
                {
                    Id = id, SecretHash = row.GetFieldValue<byte[]>(0), RegisteredAt = row.GetInt64(1), ActiveAt = row.GetInt64(2),
                    GameVersion = row.IsDBNull(3) ? null : row.GetString(3), Language = row.IsDBNull(4) ? null : row.GetString(4),
                    IsTest = row.GetBoolean(5),
                };
            }
        }
        var shown = Hash(call.Http.Request.Headers[Header].ToString());
        if (player is null || !CryptographicOperations.FixedTimeEquals(shown, player.SecretHash))
            throw RefusalException.UnknownUser();
        return player;
    }

    /// <summary>The player proved before an endpoint that writes its own statements ran; the request must name one.</summary>
    public static Player Authenticated(this Call call) => call.Caller ?? throw RefusalException.Malformed();

    static readonly SqlText SelectPlayer = new("""
        SELECT "SecretHash", "RegisteredAt", "ActiveAt", "GameVersion", "Language", "IsTest" FROM "Players" WHERE "Id" = @id
        """, "id");

    /// <summary>Compiled once: every call that names a player runs it, and most of them inside the turn at the database.</summary>
    static readonly Func<BackendDb, string, Task<Player?>> PlayerById =
        EF.CompileAsyncQuery((BackendDb db, string id) => db.Players.FirstOrDefault(player => player.Id == id));

    static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
