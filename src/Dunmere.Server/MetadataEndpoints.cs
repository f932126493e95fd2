namespace Dunmere.Server;

/// <summary>What a game asks first: the time, and which versions may play.</summary>
static class MetadataEndpoints
{
    public static CallRoute[] Routes => [CallRoute.DirectRead("/metadata/v2/get", GetAsync)];

    static Task<Reply> GetAsync(Call call) => Task.FromResult(Reply.Ok(new()
    {
        ["currentUTCTime"] = call.Now,
        ["aosForceUpdateVersion"] = call.Options.ForceUpdateVersion,
        ["aosLastestVersion"] = call.Options.LatestVersion,
    }));
}
