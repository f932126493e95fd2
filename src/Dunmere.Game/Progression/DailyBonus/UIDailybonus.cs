/*
 * Makes one slot for each calendar day and redraws them from the data DailybonusSystem sends. The
 * system opens the page, then triggers the open event and the refresh event; a claim goes back
 * through the action in the refresh data and is answered by another refresh. Layout reads
 * listDailybonus, so the system's Init must run before the page is built.
 */
namespace Dunmere.Progression;

/// <summary>The page "dailybonus": the seven days of the login calendar and the time until the next one.</summary>
public sealed class UIDailybonus : UIBase
{
    readonly List<SlotDailyBonusView> listSlot = [];
    UITextCounter timeTxt = null!;

    protected override Node Layout()
    {
        var calendar = DailybonusSystem.Instance.listDailybonus;
        listSlot.AddRange(calendar.Select((day, i) => new SlotDailyBonusView(i, day, isLast: i == calendar.Count - 1)));
        var window = Kit.Window("main", 1380, out var title, out btnClose,
            Kit.Caption("ui/dailybonus/caption"),
            Row("container", 22, listSlot),
            Space(0, 4),
            Row(12, Kit.Caption("ui/dailybonus/next_day"), Kit.Countdown(out var time)));
        title.Text = Texts.Get("ui/dailybonus/title");
        timeTxt = time.Add<UITextCounter>();
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenDailybonusUI, OpenDailybonusUI);
        Listen(EventName.CloseDailybonusUI, CloseDailybonusUI);
        Listen<DaliybonusUIData>(EventName.RefreshDailybonusUI, RefreshDailybonusUI);
    }

    /// <summary>
    /// Closing takes a detour through the system, whose event comes back to CloseDailybonusUI.
    /// </summary>
    public override void CloseActivePage() => DailybonusSystem.Instance.Close();

    void OpenDailybonusUI(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        // The name must match the one Layout gives the window.
        PlayShowPlanelAnimation(Node.Require<Widget>("main"));
    }

    void CloseDailybonusUI()
    {
        KillCloseListener();
        CloseUI();
    }

    void RefreshDailybonusUI(DaliybonusUIData e)
    {
        timeTxt.Init(e.time);
        foreach (var (i, slot) in listSlot.Index())
        {
            var day = e.listDailybonus[i];
            var isToday = i == e.receiveDays;
            // With receiveDays at 2 and nothing claimed today, slots 0 and 1 are taken, slot 2 is
            // lit and the rest wait. After the claim slot 2 counts as taken and none is lit.
            slot.Refresh(i < e.receiveDays || (isToday && e.isClaim), isToday && !e.isClaim,
                string.Format(Texts.Get("dynamic/day_x"), i + 1), day.rewardName, day.rewardNum, e.action!);
        }
    }
}
