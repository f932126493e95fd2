namespace Dunmere.Server.Players;

/// <summary>Tells a game whether its player tests the game, and may switch on the debug tools.</summary>
static class TesterEndpoints
{
    public static CallRoute[] Routes => [CallRoute.Read("/metadata/whitelist/get", GetAsync)];

    /// <summary>
    /// The answer is about the caller, whose secret the call has shown; naming no player is no tester. The operator's
    /// list of testers is the same that lets them make test uploads.
    /// </summary>
    static async Task<Reply> GetAsync(Call call)
    {
        var isTester = false;
        if (call.Caller is { } player)
        {
            await using var db = await call.OpenDatabaseAsync();
            isTester = await Boards.Tester.IsTesterAsync(db, player.Id);
        }
        return Reply.Ok(new() { ["inWhitelist"] = isTester ? "Y" : "N" });
    }
}
