namespace Dunmere.Frame;

/// <summary>Saves when the player leaves in any way, and makes up for the time that the system slept.</summary>
public sealed class AppLifecycle : Component, IAppListener
{
    /// <summary>After a longer absence the game restarts, to ask the server for the time again.</summary>
    const int CatchUpLimitSeconds = 300;

    const float OfflineRestartSeconds = 2;

    public void OnFocusLost() => Save();

    public void OnAppQuit()
    {
        Save();
        Game.Instance.Services.Backend.GiveUpSoon();
    }

    public void OnAppPause(bool paused)
    {
        if (!Game.Instance.IsPlaying) return;

        if (paused) SwitchToBackend();
        else SwitchToFrontend();
    }

    static void Save()
    {
        if (Game.Instance.IsPlaying) GameSaver.Instance.SaveNow();
    }

    static void SwitchToBackend()
    {
        Save();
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
        UI.Instance.CloseFromBacckground();
        ActingSystem.Instance.EndActing();
        if (mustRestart) OfflineRestart();
        else AllOfflineTime(secondsAway);
    }

    static void AllOfflineTime(int seconds)
    {
        BubbleManager.Instance.AllRelease();
        UnitManager.Instance.CalculateOffline(seconds);
        MessageManager.Instance.CalculateOffline();
        WellSystem.Instance.OfflineTime(seconds);
        DockSystem.Instance.OfflineTime(seconds);
        OrderSystem.Instance.OfflineTime(seconds);
        UnitManager.Instance.InspectBubble();

        // Refresh credits the energy itself.
        UserProfileManager.Instance.Refresh();
        TileMatchSystem.Instance.RefreshLifeCountOffline(seconds);
        GameSaver.Instance.SaveNow();
    }

    void OfflineRestart()
    {
        MessageManager.Instance.OnLoading();
        this.DelayReal(OfflineRestartSeconds).OnCompleted(Game.Instance.Restart);
    }
}
