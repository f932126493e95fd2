namespace Dunmere.Online;

/// <summary>
/// Tells the player, while the game's window is minimised, when a craft is ready and when the energy is full: as a notice
/// of the system's where it has them, and in the log. Coming back, switching them off in the settings or quitting drops
/// every notice that has yet to show.
/// </summary>
public sealed class MobileNotificationsManager : Singleton<MobileNotificationsManager>
{
    public const string Title = "Mimo Dunmere";
    const string EnergyKey = "Energy";

    /// <summary>The notices that are moved rather than added again, by what they are about.</summary>
    readonly Dictionary<string, int> ImportantChannelId = [];
    readonly Dictionary<int, (double DueAt, string Text)> scheduled = [];
    readonly List<int> due = [];
    int lastId;
    bool isAway;
    Routine? tick;

    /// <summary>The notices waiting, by their text.</summary>
    public IEnumerable<string> Scheduled => scheduled.Values.Select(notice => notice.Text);

    public void Init()
    {
        DestroyAllNotifications();

        // A clock of its own: the game's clock stops and starts with every change of map.
        tick?.Stop();
        tick = this.Every(1f, Tick);
    }

    /// <summary>Schedules the notes of the crafts under way and of the energy, when the player wants them.</summary>
    public void Notification()
    {
        if (!SettingManager.Instance.notification) return;

        SendCraft();
        SendEnergyMax();
    }

    public void DestroyAllNotifications()
    {
        ImportantChannelId.Clear();
        scheduled.Clear();
    }

    /// <summary>The game runs on while minimised, so its own clock shows the notices when they are due.</summary>
    void Tick()
    {
        var isMinimised = Stage.Host.IsMinimised?.Invoke() ?? false;
        if (isMinimised != isAway)
        {
            isAway = isMinimised;
            if (isAway) Notification();
            else DestroyAllNotifications();
        }
        // Asked every second, so without making a list each time.
        foreach (var (id, (dueAt, _)) in scheduled)
            if (dueAt <= Time.SinceStartup) due.Add(id);
        foreach (var id in due)
        {
            scheduled.Remove(id, out var notice);
            Show(notice.Text);
        }
        due.Clear();
    }

    static void Show(string text)
    {
        Log.Information("Notice: {Text}", text);
        Stage.Host.ShowNotice?.Invoke(Title, text);
    }

    /// <summary>The crafts of a live event's map are left out while the event runs.</summary>
    void SendCraft()
    {
        var isEventActive = EventMapSystem.Exists && EventMapSystem.Instance.isEventActive;
        foreach (var note in GameData.userNoti.Where(note => !(note.mapName.StartsWith('e') && isEventActive)))
        {
            SendNotification(Texts.Format("ui/notice/craft_ready", Texts.GetOrSelf(note.targetDisplayName)), note.cooldown);
        }
    }

    /// <summary>Counts with the player's own maximum and refill time, which a subscription changes.</summary>
    void SendEnergyMax()
    {
        if (SecondsUntilFull() is not { } seconds) return;

        Log.Information("The energy is full in {Seconds} s", seconds);
        if (seconds <= 0) return;

        var text = Texts.Get("ui/notice/energy_full");
        if (ImportantChannelId.TryGetValue(EnergyKey, out var id)) SendNotification(text, seconds, id);
        else ImportantChannelId[EnergyKey] = SendNotification(text, seconds);
    }

    /// <summary>Null when the energy is full already.</summary>
    public static int? SecondsUntilFull()
    {
        var (energy, most) = (GameData.GetEnergy(), GameData.userProfile.GetMaxEnergy());
        return energy >= most
            ? null
            : (most - energy - 1) * UserProfileManager.Instance.EnergyBuff() + GameData.userProfile.energyCounter;
    }

    int SendNotification(string text, int seconds) => SendNotification(text, seconds, ++lastId);

    int SendNotification(string text, int seconds, int id)
    {
        scheduled[id] = (Time.SinceStartup + seconds, text);
        return id;
    }
}
