namespace Dunmere.Progression;

/// <summary>The seven-day login calendar: one reward a day of play, always the day after the last one taken.</summary>
public sealed class DailybonusSystem : Singleton<DailybonusSystem>
{
    public const string Page = "dailybonus";
    const int LastDay = 6;

    static readonly (string item, int count)[] Calendar =
    [
        ("coin", 100), ("energy", 50), ("coin", 300), ("energy", 80), ("coin", 500), ("gem", 20), ("gachabox_rare", 1),
    ];

    public List<Dailybonus> listDailybonus = [];

    static UserMiscData Saved => GameData.userMiscData;

    public void Init()
    {
        listDailybonus =
            [.. Calendar.Select((day, i) => new Dailybonus { day = $"{i + 1}", rewardName = day.item, rewardNum = day.count })];
        if (GameData.functionUnlock.unlockDailyBonus && !Saved.isClaim) ShowPin(true);
    }

    /// <summary>The feature opens on the first day of the calendar.</summary>
    public void Unlocker()
    {
        (Saved.isClaim, Saved.receiveDays) = (false, 0);
        ShowPin(true);
    }

    /// <summary>A day that was not taken does not move the calendar on.</summary>
    public void ResetDaily()
    {
        if (Saved.isClaim) Saved.receiveDays = Saved.receiveDays >= LastDay ? 0 : Saved.receiveDays + 1;
        Saved.isClaim = false;
        ShowPin(true);
        if (UI.Instance.IsActive(Page)) Refresh();
    }

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        EventManager.TriggerEvent(EventName.OpenDailybonusUI, new EventArgs { functionCloseUI = Close });
        Refresh();
    }

    public void Refresh() => EventManagerCustom.TriggerEvent(EventName.RefreshDailybonusUI, new DaliybonusUIData
    {
        receiveDays = Saved.receiveDays,
        isClaim = Saved.isClaim,
        listDailybonus = listDailybonus,
        action = OnClaim,
        time = TimeManager.Instance.GetSecondUntilNextDay(),
    });

    /// <summary>Grants today's reward; the save that follows on a later frame finds the day marked as taken.</summary>
    public void OnClaim()
    {
        if (Saved.isClaim)
        {
            Toast.Show("tip/come_back_tomorrow");
            Close();
            return;
        }

        var today = listDailybonus[Math.Clamp(Saved.receiveDays, 0, LastDay)];
        SoundControl.PlaySFX("sfx_ui_daily_gift");
        RewardSystem.Instance.GetReward(new Reward(today.Amount));
        Saved.isClaim = true;
        ShowPin(false);
        Refresh();
    }

    public void Close() => EventManager.TriggerEvent(EventName.CloseDailybonusUI);

    static void ShowPin(bool isOn) => EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI,
        new PinArgs { pinType = PinType.dailybonus, isPinOn = isOn });
}
