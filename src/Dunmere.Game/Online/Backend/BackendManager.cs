namespace Dunmere.Online;

/// <summary>The handshake of a start: the outside services, the server's time, the version check and the player's id.</summary>
public sealed class BackendManager : Singleton<BackendManager>
{
    /// <summary>Answers with the state in which the start-up goes on.</summary>
    public async Task<GameStates> InitBackend()
    {
        var user = Node.Add<BackendUserManager>();
        StartAnalytics();

        var metadata = MetaDataManager.Instance;
        if (!await metadata.GetMetaData()) return GameStates.NetworkError;
        if (metadata.MustUpdate) return GameStates.ForceUpdateVerion;

        return await user.Init() ? GameStates.DownLoad : GameStates.NetworkError;
    }

    void StartAnalytics()
    {
        if (Game.Instance.noGoogle) return;

        if (Game.Instance.Services.Analytics.IsAvailable) Node.Add<BackendAnalyticsManager>().Init();
        else Log.Warning("The analytics service is not available; going on without it");
    }
}
