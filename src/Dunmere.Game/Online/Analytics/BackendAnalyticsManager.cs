namespace Dunmere.Online;

/// <summary>The backend's analytics channel. While the component does not exist, its events are dropped.</summary>
public sealed class BackendAnalyticsManager : Singleton<BackendAnalyticsManager>
{
    const string FirstLoginKey = "FirstLoginUser";

    static (string, object) User => ("userID", GameData.userInfo.userID ?? "");

    public void Init() => Game.Instance.Services.Analytics.Start(AnalyticsChannel.Backend, key: null);

    public static void Send(string name, params (string, object)[] parameters)
    {
        if (Exists) Game.Instance.Services.Analytics.Send(AnalyticsChannel.Backend, name, parameters);
    }

    public static void AnalyticsLogin() => Send("Launch_Event");

    /// <summary>Reports how far a start got, until one start on this device has got through.</summary>
    public static void AnalyticsNewUserLoginStep(string step, bool isLastStep = false)
    {
        var preferences = Stage.Host.Preferences;
        if (!Exists || preferences.GetInt(FirstLoginKey) == 1) return;

        if (isLastStep)
        {
            preferences.SetInt(FirstLoginKey, 1);
            preferences.Save();
        }
        Send("FirstActivate", ("step", step), User);
    }

    public static void AnalyticsLoginStep(string step, FunctionResultType type) =>
        Send("GetMetadata", ("step", step), ("type", type.ToString()), User, ("extraInfo", ""));
}
