namespace Dunmere.Frame;

/// <summary>Asks the backend, once per start, for its time and for the versions that may play.</summary>
public sealed class MetaDataManager : Singleton<MetaDataManager>
{
    /// <summary>The year 3000. Anything later is nonsense, such as a time in milliseconds.</summary>
    const long LatestTime = 32_503_680_000;

    /// <summary>The server's time in Unix seconds.</summary>
    public long NetTimeStamp { get; private set; }

    /// <summary>The value of <see cref="Time.SinceStartup"/> when that time arrived.</summary>
    public double ReceivedAt { get; private set; }

    public string? ForceUpdateVersion { get; private set; }

    public string? LastestVersion { get; private set; }

    public bool MustUpdate =>
        ForceUpdateVersion != null && Version.parseVersion(Game.AppVersion).IsLowerThan(Version.parseVersion(ForceUpdateVersion));

    /// <summary>Answers whether the metadata arrived.</summary>
    public async Task<bool> GetMetaData()
    {
        var reply = await NetUtil.PostAsync(this, NetConstant.METADATA_GET_V2, new { });
        if (reply is not { IsSuccess: true } || reply.DataNumber("currentUTCTime") is not (> 0 and < LatestTime and var time))
            return false;

        (NetTimeStamp, ReceivedAt) = (time, Time.SinceStartup);
        ForceUpdateVersion = VersionOrNull(reply.DataText("aosForceUpdateVersion"));
        LastestVersion = VersionOrNull(reply.DataText("aosLastestVersion"));
        EventManager.TriggerEvent(EventName.UpdateLandingServerUI, new() { boolValue = Game.Instance.isProd });
        return true;
    }

    static string? VersionOrNull(string? text) =>
        System.Version.TryParse(text, out var version) && version.Build >= 0 ? version.ToString(3) : null;
}
