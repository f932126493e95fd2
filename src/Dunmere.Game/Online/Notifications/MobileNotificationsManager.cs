namespace Dunmere.Online;

/// <summary>Schedules reminders for when the game is away.</summary>
public sealed class MobileNotificationsManager : Singleton<MobileNotificationsManager>
{
    // TODO(notifications)
    public void Init() { }
    public void Notification() { }
    public void DestroyAllNotifications() { }
}
