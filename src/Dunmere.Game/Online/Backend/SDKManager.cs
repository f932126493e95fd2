namespace Dunmere.Online;

/// <summary>
/// Starts the outside services that run with or without the store-bound ones. A desktop has no push messages and asks for
/// neither consent nor a tracking permission, so there is nothing to start for those.
/// </summary>
public sealed class SDKManager : Singleton<SDKManager>
{
    public void Init()
    {
        var (settings, analytics) = (Game.Instance.Settings, Game.Instance.Services.Analytics);
        analytics.Start(AnalyticsChannel.Product, settings.ProductAnalyticsKey);
        analytics.Start(AnalyticsChannel.Attribution, settings.AttributionAppToken, isSandbox: Game.IsDevelopmentBuild);
    }

    /// <summary>The tracking permission's hooks, which a desktop has no use for.</summary>
    public void InitATT() => Log.Information("There is no tracking permission to set up here");

    public void OnRequestATT() => Log.Information("There is no tracking permission to ask for here");
}
