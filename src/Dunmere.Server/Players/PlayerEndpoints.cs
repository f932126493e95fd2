using System.Security.Cryptography;

namespace Dunmere.Server.Players;

/// <summary>Registers a player, or notes that a known one is back.</summary>
static class PlayerEndpoints
{
    const int IdLength = 12;
    const int MaxLabelLength = 32;

    public static CallRoute[] Routes =>
    [
        CallRoute.Call("/userinfo/get", GetAsync),
        CallRoute.Call("/userinfo/dev/get", GetAsync),
    ];

    static async Task<Reply> GetAsync(Call call)
    {
        var (version, language) = (call.Text("bundle_version", MaxLabelLength), call.Text("language", MaxLabelLength));
        await using var db = await call.OpenDatabaseAsync();
        var isNew = call.Text("userId") is null;
        var player = isNew ? Register(call, db) : await call.AuthenticateAsync(db);
        (player.ActiveAt, player.GameVersion, player.Language) = (call.Now, version, language);
        var account = isNew ? null : await LinkedAccount(db, player.Id);
        await db.SaveChangesAsync();

        return Reply.Ok(new()
        {
            ["ID"] = player.Id,
            ["registerTimestamp"] = player.RegisteredAt,
            ["activeTimestamp"] = player.ActiveAt,
            ["backendUserId"] = account?.Id,
            ["accountName"] = account?.Name,
        });
    }

    /// <summary>
    /// The account that holds the player's progress, which a game learns at its start: one that signed in on another
    /// computer and brought the progress here shows that it is signed in, and under which name.
    /// </summary>
    static readonly Func<BackendDb, string, Task<Account?>> LinkedAccount = EF.CompileAsyncQuery(
        (BackendDb db, string playerId) => db.Accounts.AsNoTracking().FirstOrDefault(account => account.PlayerId == playerId));

    static Player Register(Call call, BackendDb db)
    {
        call.CountRegistration();
        return db.Players.Add(NewPlayer(call)).Entity;
    }

    static Player NewPlayer(Call call) => new()
    {
        // Digits only, because players read their id out to support.
        Id = RandomNumberGenerator.GetString("123456789", IdLength),
        SecretHash = PlayerSecret.Issue(call),
        RegisteredAt = call.Now,
    };
}
