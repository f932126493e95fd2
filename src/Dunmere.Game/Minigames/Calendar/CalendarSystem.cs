namespace Dunmere.Minigames;

/// <summary>
/// The month's calendar of daily puzzles: today's can be played, an earlier day's for a video, and seven cleared puzzles
/// open a chest. Its record is rebuilt at every weekly reset.
/// </summary>
public sealed class CalendarSystem : Singleton<CalendarSystem>
{
    public const string Page = "calendar", Chest = "chest_trailquest";
    public const int PuzzlesForChest = 7;

    public int currentDay { get; private set; }

    static UserCalendarLevelData Saved => GameData.userCalendarLevelData;

    public void Init() => currentDay = Stage.Host.Clock.GetLocalNow().Day;

    public void Open()
    {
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

    /// <summary>Plays the puzzle of a day of the month.</summary>
    public void OpenGame(int dayOfMonth) => Toast.ComingSoon(); // TODO(daily puzzle)
}

public sealed class CalendarArgs : UIBaseArgs
{
    public int dayOfMonth;
}
