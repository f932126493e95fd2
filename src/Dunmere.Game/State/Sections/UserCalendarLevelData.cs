namespace Dunmere.State;

/// <summary>The daily-puzzle calendar.</summary>
public class UserCalendarLevelData
{
    public int currentMonth;

    /// <summary>Whether the puzzle of each day of the month is cleared.</summary>
    public Dictionary<int, bool> levelDataOfMonth = [];
    public int puzzleNum;
    public bool isChestClaimed;

    public void ResetMonthly()
    {
        var today = Stage.Host.Clock.GetLocalNow();
        currentMonth = today.Month;
        var days = DateTime.DaysInMonth(today.Year, today.Month);
        levelDataOfMonth = Enumerable.Range(1, days).ToDictionary(day => day, _ => false);
        puzzleNum = 0;
        isChestClaimed = false;
    }
}
