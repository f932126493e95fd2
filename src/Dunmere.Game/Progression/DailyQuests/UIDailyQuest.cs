/*
 * Builds a window of five quest rows, a chest and a reset countdown, and fills it from events. The
 * open event sets what stays while the page is up: descriptions, coins and click actions. The
 * refresh event sets what changes: counts, claims and the chest. Both address the rows by position
 * in parallel arrays. CloseActivePage only asks DailyQuestSystem to close; the page itself goes
 * down when the close event arrives.
 */
namespace Dunmere.Progression;

/// <summary>The page "dailyquest": the day's five quests, the chest that all five open, and the time until they reset.</summary>
public sealed class UIDailyQuest : UIBase
{
    const int Quests = 5;

    readonly List<SlotDailyQuestView> listSlot = [];
    Button reward = null!;
    Widget fx = null!, chest = null!, chestTick = null!;
    Label chestText = null!, timerText = null!;
    UITextCounter timer = null!;

    protected override Node Layout()
    {
        listSlot.AddRange(Enumerable.Range(0, Quests).Select(i => new SlotDailyQuestView(i)));
        var window = Kit.Window("main", 1120, out var title, out btnClose,
            Row(12, Kit.Image("kit_clock", 44), timerText = Kit.Text("", Theme.SmallSize).Named("text_timer")),
            Column("container", 10, listSlot),
            Kit.Well("final", 1000, 150,
                Row(30,
                    reward = Kit.Tappable("reward", null,
                        fx = Rays.Turning(230),
                        chest = Kit.Icon(DailyQuestSystem.FinalChest, 120).Named("chest"),
                        chestTick = Kit.Tick(80).CentredAt(Anchors.BottomRight, -10, 10)).Sized(140, 140),
                    chestText = Kit.Text("", Theme.TextSize).Set(label => label.MaxWidth = 700))));
        title.Text = Texts.Get("ui/dailyquest/title");
        timer = timerText.Add<UITextCounter>();
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenDailyQuestUI, OpenDailyQuestUI);
        Listen(EventName.RefreshDailyquestUI, RefreshDailyQuestUI);
        Listen(EventName.CloseDailyQuestUI, CloseDailyQuestUI);
    }

    public override void CloseActivePage() => DailyQuestSystem.Instance.CloseUI();

    void OpenDailyQuestUI(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        // All five rows are filled here, so stringArray and intArray need at least five entries.
        // In this event intArray holds the coins; in the refresh event the same field holds the
        // targets.
        foreach (var (i, slot) in listSlot.Index())
        {
            var index = i;
            // The click action keeps this event's arguments, so a row calls the function given at
            // the latest opening, with its index from 0.
            slot.Describe(e.stringArray[i], e.intArray[i], () => e.functionInt?.Invoke(index));
        }
        timer.Init(e.intValue, Texts.Get("dynamic/reset_in"));
        // Old handlers go first, or a second opening would make one click claim twice. Without a
        // function the chest does nothing when clicked.
        reward.Clicked.Clear();
        if (e.function is { } claimFinal) reward.Clicked.Add(claimFinal);
        PlayShowPlanelAnimation(Node.Require<Widget>("main"));
    }

    void RefreshDailyQuestUI(EventArgs e)
    {
        foreach (var (i, slot) in listSlot.Index())
        {
            var index = i;
            // The length of intArray2 decides how many rows show: three counts show rows 0 to 2
            // and hide the other two. intArray and boolArray must be at least as long.
            slot.Active = i < e.intArray2.Length;
            if (slot.Active) slot.Refresh(e.intArray2[i], e.intArray[i], e.boolArray[i], () => e.functionInt?.Invoke(index));
        }
        RefreshChest(isAllClaimed: e.boolValue, isChestClaimed: e.boolValue2);

        // After midnight the quests are new, and so is the time they have.
        if (!timer.isTick) timer.InitDayCounter(Texts.Get("dynamic/reset_in"));
    }

    /// <summary>The chest says what it waits for whenever it is not taken, also after a new day took its tick away.</summary>
    void RefreshChest(bool isAllClaimed, bool isChestClaimed)
    {
        // A refresh can come in the middle of a pulse. Stopping it and resetting the scale keeps
        // loops from piling up and the chest from staying enlarged.
        chest.KillTweens();
        chest.Scale = Vector2.One;
        chestTick.Active = isChestClaimed;
        fx.Active = isAllClaimed && !isChestClaimed;
        chestText.Text = Texts.Get(isChestClaimed ? "ui/dailyquest/claimed"
            : isAllClaimed ? "ui/dailyquest/open_chest" : "ui/dailyquest/complete_all");
        if (!fx.Active) return;

        // Loops without end, up to 1.1 and back, until the next refresh stops it.
        chest.TweenScale(1.1f, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    void CloseDailyQuestUI()
    {
        KillCloseListener();
        CloseUI();
    }
}
