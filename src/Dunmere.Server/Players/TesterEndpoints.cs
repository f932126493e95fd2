namespace Dunmere.Server.Players;

/// <summary>Tells a game whether its player tests the game, and may switch on the debug tools.</summary>
static class TesterEndpoints
{
    public static void MapTesters(this WebApplication app) => app.MapCall("/metadata/whitelist/get", GetAsync);

    /// <summary>The answer is about the caller, whose secret the call has shown; naming no player is no tester.</summary>
    static Task<Reply> GetAsync(Call call)
    {
        var isTester = call.Caller is { } player && call.Options.Testers.Contains(player.Id);
        return Task.FromResult(Reply.Ok(new() { ["inWhitelist"] = isTester ? "Y" : "N" }));
    }
}
