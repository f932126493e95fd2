/*
 * Keeps five settings as numbers in the host's preferences, and talks to the settings window
 * through events. A press on a switch stores the opposite value at once, applies it to the sound
 * or the notifications where needed, and then sends the window the whole state through Refresh.
 * Init brings the sound in line with what is stored. The language is the exception: it is kept in
 * the user info and takes effect through a restart.
 */
namespace Dunmere.Frame;

/// <summary>The settings that belong to the device rather than to the save, and the actions of the settings window.</summary>
public sealed class SettingManager : Singleton<SettingManager>
{
    const string MusicKey = "music", SoundKey = "sound", HapticKey = "haptic", NotificationKey = "notification";

    /// <summary>0 is automatic collection; anything else is manual.</summary>
    const string ControlKey = "control";

    public bool haptic => IsOn(HapticKey);
    public bool notification => IsOn(NotificationKey);

    /// <summary>Whether one click keeps collecting. Setting it stores the choice.</summary>
    public bool isAuto
    {
        get => Stage.Host.Preferences.GetInt(ControlKey) == 0;
        // Inverted, because 0 stands for automatic: setting true stores 0, which the getter reads
        // back as true. This alone doesn't update the window; SetControl adds the Refresh.
        set => Store(ControlKey, !value);
    }

    public void Init()
    {
        CheckAudio();

        // The music stays silent through loading, until the map is entered.
        Sound.Instance.BgVolume(Sound.Silent);
    }

    public void Reset()
    {
        StoreDefaults();
        Init();
    }

    /// <summary>Gives a new player everything switched on, and manual collection.</summary>
    public static void StoreDefaults()
    {
        var preferences = Stage.Host.Preferences;
        // One value serves all five keys: 1 is on for the four switches, but manual for the
        // control key.
        foreach (var key in new[] { MusicKey, SoundKey, HapticKey, NotificationKey, ControlKey }) preferences.SetInt(key, 1);
        preferences.Save();
    }

    public void Open()
    {
        UI.Instance.OpenPage("setting");
        // These arguments carry only the closing function and leave every switch false, so Refresh
        // has to follow with the real state.
        EventManagerCustom.TriggerEvent(EventName.OpenSettingUI, new SettingArgs { functionCloseUI = CloseUI });
        Refresh();
    }

    /// <summary>
    /// Music and sound are read from Sound, the others from the preferences, so a change must be
    /// stored and applied before this runs.
    /// </summary>
    public void Refresh() => EventManagerCustom.TriggerEvent(EventName.OnSettingUI, new SettingArgs
    {
        isMusic = Sound.Instance.IsMusic,
        isSound = Sound.Instance.IsSound,
        isHaptic = haptic,
        isNotification = notification,
        isAuto = isAuto,
    });

    public void CloseUI() => EventManagerCustom.TriggerEvent(EventName.CloseSettingUI);

    public void OnSound() => SwitchAudio(SoundKey, !Sound.Instance.IsSound);

    public void OnMusic() => SwitchAudio(MusicKey, !Sound.Instance.IsMusic);

    public void OnHaptic()
    {
        Store(HapticKey, !haptic);
        Refresh();
    }

    public void OnNotification()
    {
        Store(NotificationKey, !notification);
        // The property reads the preferences again, so it already has the new value here:
        // notifications are destroyed when the switch goes off.
        if (!notification) MobileNotificationsManager.Instance.DestroyAllNotifications();
        Refresh();
    }

    /// <summary>Lets the player choose the collection mode; the callback runs after either choice.</summary>
    public void OnControl(Action? callback = null) =>
        PopupManager.Instance.OnControl(OnControlAuto + callback, OnControlManual + callback);

    public void OnControlAuto() => SetControl(true);

    public void OnControlManual() => SetControl(false);

    public void OnChangeLanguage(Language language)
    {
        GameData.userInfo.Language = language.ToString();
        // Written before the restart, because start-up loads the save again and chooses the font
        // by its language.
        ReadWrite.WriteUserinfo(GameData.userInfo);
        Game.Instance.Restart();
    }

    public void OnClearDLC() => MessageManager.Instance.OnWarning(Texts.Get("msg/warming/clear_cache"), () =>
    {
        MessageManager.Instance.OnLoading();
        ReadWrite.ClearAllPackagesCache();
        this.After(1f, Game.Instance.Restart);
    });

    public void OnRedeem(string? code) => RedeemAsync(code).Forget();

    async Task RedeemAsync(string? code)
    {
        // An empty code, a refusal or a missing reply answers false, which leaves the window open.
        if (await RedeemCode.ClaimAsync(this, code)) CloseUI();
        else Refresh();
    }

    void SetControl(bool automatic)
    {
        isAuto = automatic;
        Refresh();
    }

    void SwitchAudio(string key, bool isOn)
    {
        // Stored first, because CheckAudio takes the new state from the preferences, not from an
        // argument.
        Store(key, isOn);
        CheckAudio();
        Refresh();
    }

    static void CheckAudio()
    {
        var sound = Sound.Instance;
        if (IsOn(MusicKey)) sound.UnMuteMusic();
        else sound.MuteMusic();

        if (IsOn(SoundKey)) sound.UnMuteSound();
        else sound.MuteSound();
    }

    /// <summary>
    /// Only 1 counts as on; 0 or any other number is off.
    /// </summary>
    static bool IsOn(string key) => Stage.Host.Preferences.GetInt(key) == 1;

    static void Store(string key, bool isOn)
    {
        Stage.Host.Preferences.SetInt(key, isOn ? 1 : 0);
        Stage.Host.Preferences.Save();
    }
}
