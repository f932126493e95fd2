namespace Dunmere.Server.Seasons;

/// <summary>Which season pass runs. Its definition is a file below "/storage/season/".</summary>
static class SeasonEndpoints
{
    public static CallRoute[] Routes => [CallRoute.Read("/season/seasonGetRunning", GetRunningAsync)];

    static async Task<Reply> GetRunningAsync(Call call)
    {
        await using var db = await call.OpenDatabaseAsync();
        var season = await RunningAsync(db, call.Now) ?? call.Options.SeasonRotation?.At(call.Now);

        // With no season running the reply has no name, which the game reads as "none".
        return season is null ? Reply.Ok(new()) : Reply.Ok(new()
        {
            ["name"] = season.Name,
            ["e"] = season.EndsAt,
            ["secondsLeft"] = season.EndsAt - call.Now,
            ["ID"] = season.Id,
        });
    }

    /// <summary>Of overlapping seasons, the one that started last.</summary>
    public static Task<Season?> RunningAsync(BackendDb db, long now) =>
        db.Seasons.Where(season => season.StartsAt <= now && now < season.EndsAt)
            .OrderByDescending(season => season.StartsAt).ThenByDescending(season => season.Id).FirstOrDefaultAsync();
}
