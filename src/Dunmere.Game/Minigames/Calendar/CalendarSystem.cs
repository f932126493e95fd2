namespace Dunmere.Minigames;

/// <summary>
/// The month's calendar of daily puzzles: today's can be played, an earlier day's after a video, and seven cleared puzzles
/// open a chest. Its record is rebuilt at every weekly reset.
/// </summary>
public sealed class CalendarSystem : Singleton<CalendarSystem>
{
    public const string Page = "calendar", Chest = "chest_trailquest";
    public const int PuzzlesForChest = 7;
    const int DaysInLongestMonth = 31;

    /// <summary>Earlier days whose video has been watched, by month: they stay open to retry while the game runs.</summary>
    readonly HashSet<(int Month, int Day)> unlockedDays = [];

    public int currentDay { get; private set; }

    static UserCalendarLevelData Saved => GameData.userCalendarLevelData;

    public void Init() => currentDay = Stage.Host.Clock.GetLocalNow().Day;

    public void Open()
    {
        // A game left running past midnight opens on the new day.
        Init();
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenCalendarUI, new CalendarArgs { dayOfMonth = currentDay, functionCloseUI = Close });
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseCalendarUI, new CalendarArgs());

    /// <summary>A day counts once towards the chest, however often its puzzle is won.</summary>
    public void GameClear(int day)
    {
        if (!Saved.levelDataOfMonth.ContainsKey(day) || Saved.levelDataOfMonth[day]) return;

        Saved.levelDataOfMonth[day] = true;
        Saved.puzzleNum++;
        GameSaver.Instance.SaveLocal();
    }

    /// <summary>Opens the chest once seven puzzles are cleared, or more; until then shows what is in it.</summary>
    public void OnChest(Node tooltipTarget)
    {
        if (Saved.puzzleNum < PuzzlesForChest || Saved.isChestClaimed)
        {
            TooltipsManager.Instance.OnTooltipsPointerDown(GameData.allChest[Chest].rewardArgs, tooltipTarget);
            return;
        }
        Saved.isChestClaimed = true;
        RewardSystem.Instance.GetChestReward(Chest);
        Close();
    }

    /// <summary>
    /// Plays the irrigation puzzle of a day that is not cleared yet: today's, or an earlier one whose video was watched.
    /// A win clears the day and brings the calendar back to show it.
    /// </summary>
    public void OpenGame(int dayOfMonth)
    {
        if (!IsPlayable(dayOfMonth) || !IsOpen(dayOfMonth)) return;

        Close();
        IrrigateSystem.Instance.Open(() =>
        {
            GameClear(dayOfMonth);
            Open();
        }, PuzzleOf(dayOfMonth));
    }

    /// <summary>What the video of an earlier day pays: the day opens, and its puzzle starts.</summary>
    public void UnlockDay(int dayOfMonth)
    {
        if (!IsPlayable(dayOfMonth)) return;

        unlockedDays.Add((Saved.currentMonth, dayOfMonth));
        OpenGame(dayOfMonth);
    }

    /// <summary>A day of this month's record, up to today, whose puzzle is still to win.</summary>
    public bool IsPlayable(int dayOfMonth) =>
        dayOfMonth <= currentDay && Saved.levelDataOfMonth.TryGetValue(dayOfMonth, out var isCleared) && !isCleared;

    /// <summary>Today is open to play; an earlier day once its video has been watched.</summary>
    public bool IsOpen(int dayOfMonth) => dayOfMonth == currentDay || unlockedDays.Contains((Saved.currentMonth, dayOfMonth));

    /// <summary>Each day of the month has its own level, the same however often it is opened.</summary>
    public static string PuzzleOf(int dayOfMonth) => IrrigateLevels.OfDay(Saved.currentMonth * DaysInLongestMonth + dayOfMonth);
}

public sealed class CalendarArgs : UIBaseArgs
{
    public int dayOfMonth;
}
