namespace Dunmere.Server.Players;

/// <summary>Registers a player, or notes that a known one is back.</summary>
static class PlayerEndpoints
{
    const int IdLength = 12;
    const int MaxLabelLength = 32;

    public static CallRoute[] Routes =>
    [
        CallRoute.DirectCall("/userinfo/get", GetAsync, ReadsFirst),
        CallRoute.DirectCall("/userinfo/dev/get", GetAsync, ReadsFirst),
    ];

    /// <summary>Every game's start sends this, so a known player's is written by hand; registering is rare.</summary>
    static async Task<Reply> GetAsync(Call call)
    {
        var (version, language) = (call.Text("bundle_version", MaxLabelLength), call.Text("language", MaxLabelLength));
        if (call.Caller is not { } player) return await RegisterAsync(call, version, language);

        await using var sql = await call.OpenSqlAsync();
        var now = call.Now;
        string? accountId = null, accountName = null;
        await using (var account = await sql.ReadAsync(sql.Statement(LinkedAccount, player.Id)))
        {
            if (await account.ReadAsync()) (accountId, accountName) = (account.GetString(0), account.GetString(1));
        }

        // A player back within the same second, with the same game, changes nothing, and need not wait for the disk.
        if ((player.ActiveAt, player.GameVersion, player.Language) != (now, version, language))
            await sql.ExecuteAsync(sql.Statement(UpdatePlayer, now, version, language, player.Id));
        await sql.CommitAsync();
        return Answer(player.Id, player.RegisteredAt, now, accountId, accountName);
    }

    static SqlStatement[] ReadsFirst(Call call, string id) => [new(LinkedAccount, [id])];

    static async Task<Reply> RegisterAsync(Call call, string? version, string? language)
    {
        await using var db = await call.OpenDatabaseAsync();
        var player = Register(call, db);
        (player.ActiveAt, player.GameVersion, player.Language) = (call.Now, version, language);
        await db.SaveChangesAsync();
        return Answer(player.Id, player.RegisteredAt, player.ActiveAt, accountId: null, accountName: null);
    }

    static Reply Answer(string id, long registeredAt, long activeAt, string? accountId, string? accountName) => Reply.Ok(new()
    {
        ["ID"] = id,
        ["registerTimestamp"] = registeredAt,
        ["activeTimestamp"] = activeAt,
        ["backendUserId"] = accountId,
        ["accountName"] = accountName,
    });

    static readonly SqlText UpdatePlayer = new("""
        UPDATE "Players" SET "ActiveAt" = @now, "GameVersion" = @version, "Language" = @language WHERE "Id" = @id
        """, "now", "version", "language", "id");

    /// <summary>
    /// The account that holds the player's progress, which a game learns at its start: one that signed in on another
    /// computer and brought the progress here shows that it is signed in, and under which name.
    /// </summary>
    static readonly SqlText LinkedAccount = new("""SELECT "Id", "Name" FROM "Accounts" WHERE "PlayerId" = @id LIMIT 1""", "id");

    static Player Register(Call call, BackendDb db)
    {
        call.CountRegistration();
        return db.Players.Add(NewPlayer(call)).Entity;
    }

    static Player NewPlayer(Call call) => new()
    {
        // Digits only, because players read their id out to support.
        Id = call.Options.Draws.String("123456789", IdLength),
        SecretHash = PlayerSecret.Issue(call),
        RegisteredAt = call.Now,
    };
}
