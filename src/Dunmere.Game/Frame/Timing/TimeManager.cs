namespace Dunmere.Frame;

/// <summary>
/// The network clock: the server's time at start-up plus the real time since, so that setting the device's clock gains
/// nothing. Days and weeks turn in UTC, weeks on Monday.
/// </summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    const int SecondsPerDay = 86_400;
    const int DaysPerWeek = 7;
    const int AwayMinutes = 3;

    double initialRealtimeSinceStartup;
    DateTime saveTimeAFK;

    /// <summary>The server's time when the clock started, in Unix seconds. It never advances.</summary>
    public long NetTimeStamp { get; private set; }

    /// <summary>The network time in whole Unix seconds.</summary>
    public long Now => (long)GetCurrentNetworkTime();

    public DateTime UtcNow => DateTime.UnixEpoch.AddSeconds(GetCurrentNetworkTime());

    static long SavedTimeStamp => GameData.userProfile.savedTimeStamp;

    /// <param name="receivedAt">The value of <see cref="Time.SinceStartup"/> when the server told its time.</param>
    public void Init(long serverTime, double receivedAt)
    {
        NetTimeStamp = serverTime;
        initialRealtimeSinceStartup = receivedAt;
    }

    public double GetCurrentNetworkTime() => NetTimeStamp + (Time.SinceStartup - initialRealtimeSinceStartup);

    /// <summary>Seconds since the stamp: negative for one in the future, and 0 for a stamp that was never set.</summary>
    public int GetTimeBetweenCertainTime(long timeStamp) =>
        timeStamp == 0 ? 0 : (int)Math.Clamp(Now - timeStamp, int.MinValue, int.MaxValue);

    public static long ConvertToUnixTime(DateTime dateTime) => new DateTimeOffset(dateTime.ToUniversalTime()).ToUnixTimeSeconds();

    public static DateTime ConvertToDateTime(long timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    /// <summary>Stamps the profile. Only saving may call this: the day and week resets compare against the stamp.</summary>
    public void Save() => GameData.userProfile.savedTimeStamp = Now;

    public bool CheckIsPast24Hours() => GetTimeBetweenCertainTime(SavedTimeStamp) >= SecondsPerDay;

    public bool CheckIsSameDay() => SavedTimeStamp == 0 || ConvertToDateTime(SavedTimeStamp).Date == UtcNow.Date;

    public bool CheckIsSameWeek() => !IsInNewWeek(UtcNow, ConvertToDateTime(SavedTimeStamp));

    public static bool IsInNewWeek(DateTime currentDateTimeUtc, DateTime savedDateTimeUtc) =>
        savedDateTimeUtc < MondayOf(currentDateTimeUtc);

    public int GetSecondUntilNextDay()
    {
        var now = UtcNow;
        return (int)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    /// <summary>Seconds from the stamp, or from now when it is 0, to the start of the following week.</summary>
    public int GetSecondUntilNextMondayUTC(long timeStamp = 0)
    {
        var from = timeStamp == 0 ? UtcNow : ConvertToDateTime(timeStamp);
        return (int)(MondayOf(from).AddDays(DaysPerWeek) - from).TotalSeconds;
    }

    /// <summary>Notes the device's time of day, for <see cref="CheckIsOfflinePastCertainMins"/>.</summary>
    public void SaveTimeAFK() => saveTimeAFK = Time.UtcNow.ToLocalTime();

    /// <summary>Whether more than three minutes have passed on the device since then, or a new hour has begun.</summary>
    public bool CheckIsOfflinePastCertainMins()
    {
        var now = Time.UtcNow.ToLocalTime();
        return (now.Day, now.Hour) != (saveTimeAFK.Day, saveTimeAFK.Hour)
            || Math.Abs(now.Minute - saveTimeAFK.Minute) > AwayMinutes;
    }

    static DateTime MondayOf(DateTime time) =>
        time.Date.AddDays(-((time.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));
}
