/*
 * Shows the month's record as day buttons and lets the player pick one to play or unlock.
 * CalendarSystem holds the rules and raises the open and close events; this page reads the same
 * saved record and hands presses back to that system. Opening redraws everything from the record,
 * then selects today if it is not cleared. A selection decides which of three widgets in the menu
 * shows: the hint, the play button or the video button.
 */
namespace Dunmere.Minigames;

/// <summary>The page "calendar": a button for each day of the month, the count towards the chest, and the chest.</summary>
public sealed class UICalendar : UIBase
{
    const int MostDays = 31, Week = 7;
    const float DaySize = 120, GrowSeconds = 0.3f, Chosen = 1.2f;

    static readonly SKColor Claimed = new(0xff808080);

    readonly List<Button> days = [];
    ProgressBar puzzleNumBar = null!;
    Widget cantPlay = null!, openGame = null!;
    BtnAds unlockGameWithAd = null!;
    Button openChest = null!;
    CalendarArgs args = new();
    /// <summary>
    /// Set by Select and read by the play button when it is pressed, so one handler serves
    /// whichever day is chosen.
    /// </summary>
    int selectedDay;

    static UserCalendarLevelData Saved => GameData.userCalendarLevelData;

    public override void CloseActivePage() => CalendarSystem.Instance.Close();

    protected override Node Layout()
    {
        // Buttons are made for the longest month and added in day order, so day d sits at index d
        // - 1; Refresh hides those the month does not have.
        for (var day = 1; day <= MostDays; day++)
        {
            var button = Kit.Tappable($"day_{day}", null,
                new Panel(Theme.Card).Stretch(),
                new Panel(Theme.SelectedCard, "active").Stretch().Hidden(),
                Kit.Text($"{day}", Theme.TitleSize).Named("number"),
                Kit.Tick(56).Named("clear").CentredAt(Anchors.BottomRight, -20, 20).Hidden()).Sized(DaySize);
            days.Add(button);
        }
        var window = Kit.Window("main", 1440, out var title, out btnClose,
            Row(Theme.Gap,
                Cells("container", Week, 12, days),
                Column("menu", Theme.Gap,
                    Kit.Caption("ui/calendar/chest_caption").Sized(340, 0),
                    puzzleNumBar = Kit.ProgressBar(300, 48),
                    openChest = Kit.Tappable("btn_chest", () => CalendarSystem.Instance.OnChest(openChest),
                        Kit.Icon(GameData.allChest[CalendarSystem.Chest].iconImage, 150), Kit.Tick(80).Hidden()),
                    cantPlay = Kit.Caption("ui/calendar/pick_a_day").Named("cant_play").Sized(340, 0),
                    openGame = Kit.Button("ui/calendar/play", Tone.Go, () => CalendarSystem.Instance.OpenGame(selectedDay))
                        .Named("btn_play"),
                    unlockGameWithAd = new BtnAds().Named("btn_unlock"))));
        title.Text = Texts.Get("ui/calendar/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen<CalendarArgs>(EventName.OpenCalendarUI, Open);
        Listen(EventName.CloseCalendarUI, Close);
    }

    void Open(CalendarArgs opening)
    {
        args = opening;
        OpenUI(args.functionCloseUI);
        Refresh();
        // This must follow Refresh, which puts the menu back to its hint and the buttons to normal
        // size. If today is already cleared nothing is selected and the hint stays.
        if (!Saved.levelDataOfMonth.GetValueOrDefault(args.dayOfMonth)) Select(args.dayOfMonth);
    }

    void Close()
    {
        CloseUI();
        KillCloseListener();
    }

    void Refresh()
    {
        puzzleNumBar.Show(Saved.puzzleNum, CalendarSystem.PuzzlesForChest);
        (cantPlay.Active, openGame.Active, unlockGameWithAd.Active) = (true, false, false);
        foreach (var (index, button) in days.Index())
        {
            var day = index + 1;
            // The record's keys decide which days exist: without a key for 31, that button is
            // hidden.
            button.Active = Saved.levelDataOfMonth.ContainsKey(day);
            var isCleared = Saved.levelDataOfMonth.GetValueOrDefault(day);
            var active = button.Require<Panel>("active");
            // Past days count as open here even before their video is watched; Select sorts that
            // out. With today the 10th, an uncleared 4th can be pressed, while the 12th and a
            // cleared 7th cannot.
            var isOpen = day <= args.dayOfMonth && !isCleared;
            (button.Interactable, active.Active) = (isOpen, isOpen);
            active.Style = day == args.dayOfMonth ? Theme.SelectedCard : Theme.InfoCard;
            button.Require<Picture>("clear").Active = isCleared;
            // The first Panel child is the card's background; the second is the "active" overlay,
            // so the order given in Layout matters.
            button.Children.OfType<Panel>().First().Style = isCleared ? Theme.DoneCard : Theme.Card;
            // Refresh runs at every opening, so the old handler is cleared first; otherwise one
            // press would call Select several times.
            button.Clicked.Clear();
            button.Clicked.Add(() => Select(day));
            button.TweenScale(1, GrowSeconds);
        }
        // Layout adds the chest's icon first and its tick second, and the indexes below rely on
        // that order.
        var chest = openChest.Children.OfType<Picture>().ToList();
        chest[1].Active = Saved.isChestClaimed;
        chest[0].Tint = Saved.isChestClaimed ? Claimed : Theme.White;
    }

    /// <summary>Today, or an earlier day already paid for, offers its puzzle; another earlier day offers a video first.</summary>
    void Select(int day)
    {
        selectedDay = day;
        var isOpen = CalendarSystem.Instance.IsOpen(day);
        (cantPlay.Active, openGame.Active, unlockGameWithAd.Active) = (false, isOpen, !isOpen);
        foreach (var (index, button) in days.Index()) button.TweenScale(index + 1 == day ? Chosen : 1, GrowSeconds);
        // The video's reward is bound to this day, not to selectedDay, so choosing another day
        // later does not change what this callback unlocks.
        if (!isOpen) unlockGameWithAd.Init(AdsType.PlayIrrigate, () => CalendarSystem.Instance.UnlockDay(day));
    }
}
