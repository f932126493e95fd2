namespace Dunmere.Frame;

/// <summary>Runs the cool-downs of the free claims, and counts down to midnight to announce the new day.</summary>
public sealed class TimingSystem : Singleton<TimingSystem>
{
    const int Hour = 3600;
    public const int FreeBoosterCooldown = 3 * Hour;
    public const int FreeItemCooldown = 12 * Hour;

    /// <summary>Seconds until each claim is free again.</summary>
    public int freeBoosterCD, freeArcadeTokenCD, freeStarLensCD, freeHourglassCD;

    int nextDayTime;

    public void Init()
    {
        EventManager.StartListening(EventName.OnAction, OnAction);
        ClockEvent.AddEvent(TimeTick);
        OfflineTime();
    }

    /// <summary>Seconds since the key was stamped, or the largest int when it never was.</summary>
    public int GetTimeData(string key) =>
        GameData.userTimingData.TryGetValue(key, out var stamp)
            ? TimeManager.Instance.GetTimeBetweenCertainTime(stamp)
            : int.MaxValue;

    /// <summary>Stamps the key with the time of the last save.</summary>
    public void SetTimeData(string key) => GameData.userTimingData[key] = GameData.userProfile.savedTimeStamp;

    void OfflineTime()
    {
        var bank = GameData.userBank;
        freeBoosterCD = Remaining("ClaimFreeBooster", FreeBoosterCooldown, ref bank.isClaimFreeBooster);
        freeArcadeTokenCD = Remaining("ClaimFreeArcadeToken", FreeItemCooldown, ref bank.isClaimFreeArcadeToken);
        freeStarLensCD = Remaining("ClaimFreeStarLens", FreeItemCooldown, ref bank.isClaimFreeStarLens);
        freeHourglassCD = Remaining("ClaimFreeHourglass", FreeItemCooldown, ref bank.isClaimFreeHourglass);
    }

    int Remaining(string key, int cooldown, ref bool isClaimed)
    {
        var remaining = isClaimed ? Math.Max(0, cooldown - GetTimeData(key)) : 0;
        isClaimed = remaining > 0;
        return remaining;
    }

    void TimeTick()
    {
        var bank = GameData.userBank;
        CountDown(ref freeBoosterCD, ref bank.isClaimFreeBooster);
        CountDown(ref freeArcadeTokenCD, ref bank.isClaimFreeArcadeToken);
        CountDown(ref freeStarLensCD, ref bank.isClaimFreeStarLens);
        CountDown(ref freeHourglassCD, ref bank.isClaimFreeHourglass);
        if (nextDayTime > 0 && --nextDayTime == 0) OnNextDay();
    }

    /// <summary>
    /// Once the day has turned, a save runs its resets, so that open windows show the new day behind the message. The
    /// message stops the game's time, and the countdown may end a moment before midnight.
    /// </summary>
    void OnNextDay()
    {
        MessageManager.Instance.OnNextDay();
        SaveOnceTheDayHasTurned().Forget();
    }

    async Task SaveOnceTheDayHasTurned()
    {
        var day = TimeManager.Instance.UtcNow.Date;
        await this.Until(() => TimeManager.Instance.UtcNow.Date != day);
        GameSaver.Instance.SaveNow();
    }

    static void CountDown(ref int seconds, ref bool isClaimed)
    {
        if (seconds > 0 && --seconds == 0) isClaimed = false;
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.PreOpenMap) nextDayTime = TimeManager.Instance.GetSecondUntilNextDay();
    }
}
