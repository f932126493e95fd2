namespace Dunmere.Frame;

/// <summary>Saves when the player leaves in any way, and makes up for the time that the system slept.</summary>
public sealed class AppLifecycle : Component, IAppListener
{
    /// <summary>After a longer absence the game restarts, to ask the server for the time again.</summary>
    const int CatchUpLimitSeconds = 300;

    const float OfflineRestartSeconds = 2;

    double asleepSince;

    public void OnFocusLost() => Save();

    public void OnAppQuit()
    {
        SaveForLeaving();
        Game.Instance.Services.Backend.GiveUpSoon();
    }

    public void OnAppPause(bool paused)
    {
        if (paused) asleepSince = Time.SinceStartup;

        if (Game.Instance.HasStarted)
        {
            if (paused) SwitchToBackend();
            else SwitchToFrontend();
        }
        else if (Time.SinceStartup - asleepSince > CatchUpLimitSeconds) StartOver();
    }

    static void Save()
    {
        if (Game.Instance.HasStarted) GameSaver.Instance.SaveNow();
    }

    static void SaveForLeaving()
    {
        if (Game.Instance.IsPlaying) GameSaver.Instance.PayDebts();
        Save();
    }

    static void SwitchToBackend()
    {
        SaveForLeaving();
        if (SettingManager.Instance.notification) MobileNotificationsManager.Instance.Notification();
    }

    void SwitchToFrontend()
    {
        var secondsAway = Math.Max(0, TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userProfile.savedTimeStamp));
        Log.Information("Back after {Seconds} s", secondsAway);

        // A save from here on would move the stamp, and the next start would not credit the time away.
        var mustRestart = secondsAway > CatchUpLimitSeconds;
        if (mustRestart) GameSaver.Instance.isStopSaving = true;

        MobileNotificationsManager.Instance.DestroyAllNotifications();
        if (Game.Instance.IsPlaying)
        {
            UI.Instance.CloseFromBacckground();
            ActingSystem.Instance.EndActing();
        }
        if (mustRestart) OfflineRestart(this);
        else AllOfflineTime(secondsAway);
    }

    static void AllOfflineTime(int seconds)
    {
        BubbleManager.Instance.AllRelease();
        UnitManager.Instance.CalculateOffline(seconds);
        MessageManager.Instance.CalculateOffline();
        WellSystem.Instance.OfflineTime(seconds);
        DockSystem.Instance.OfflineTime(seconds);
        MarketSystem.Instance.OfflineTime(seconds);
        OrderSystem.Instance.OfflineTime(seconds);
        UnitManager.Instance.InspectBubble();

        // Refresh credits the energy itself.
        UserProfileManager.Instance.Refresh();
        TileMatchSystem.Instance.RefreshLifeCountOffline(seconds);
        GameSaver.Instance.SaveNow();
    }

    /// <summary>A start that has already credited the time away would miss a sleep that came after.</summary>
    static void StartOver()
    {
        var hasCredited = InitManager.Exists && InitManager.Instance.HasGameData && !GameData.functionUnlock.firstGame;
        if (!hasCredited || Game.Instance.State == GameStates.Pause) return;

        if (GameSaver.Exists) GameSaver.Instance.isStopSaving = true;
        Game.Instance.Restart();
    }

    /// <summary>Says that the game is loading, and restarts it a moment later unless <paramref name="owner"/> is gone.</summary>
    public static void OfflineRestart(Component owner)
    {
        MessageManager.Instance.OnLoading();
        owner.DelayReal(OfflineRestartSeconds).OnCompleted(Game.Instance.Restart);
    }
}
