namespace Dunmere.Progression;

/// <summary>What the daily bonus tells its window.</summary>
public sealed class DaliybonusUIData : CustomEventArgs
{
    public int receiveDays;
    public bool isClaim;
    public IReadOnlyList<Dailybonus> listDailybonus = [];
    public Action? action;

    /// <summary>Seconds until the next day.</summary>
    public int time;
}
