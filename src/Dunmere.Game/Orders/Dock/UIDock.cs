/*
 * Answers the dock's events by showing one face of the page and filling it from the arguments that
 * came along. The three opening handlers go through Open, which opens the page and resets it,
 * before they start a countdown or bind buttons; Refresh, OnSelect and OnLoad then change the
 * boxes in place. Loading, sailing and claiming are left to the actions carried in the arguments.
 * Between events the page keeps flagNum, the number last shown on the token counter.
 */
namespace Dunmere.Orders;

/// <summary>
/// The page "dock", with three faces: the ship's boxes while it waits at the quay, the wait for the next ship, and the
/// reward of the rows that the last one took away.
/// </summary>
public sealed partial class UIDock : UIBase
{
    const float TokenSeconds = 1, TokenDelay = 0.15f;
    const float PopupSeconds = 0.25f, PopupLift = 190;
    const float TutorialSeconds = 1.5f;

    int flagNum;

    /// <summary>
    /// Only asks the system to close; the page itself goes in Close, when CloseDockUI is raised.
    /// </summary>
    public override void CloseActivePage() => DockSystem.Instance.CloseUI();

    protected override void Subscribe()
    {
        Listen<DockArgsUI>(EventName.OpenDockUI, OpenLoading);
        Listen<DockArgsUI>(EventName.RefreshDockUI, Refresh);
        Listen<DockArgsUI>(EventName.OnSelectDockOrderUI, OnSelect);
        Listen<DockArgsUI>(EventName.LoadDockUI, OnLoad);
        Listen<DockArgsUI>(EventName.FlagNumUndata, args => ShowFlagNum(args.flagNum));
        Listen<DockArgsUI>(EventName.ShowDockPopup, OpenCooldown);
        Listen<DockArgsUI>(EventName.OpenDockReward, OpenReward);
        Listen(EventName.FirstOnSail, () => ShowLaterRows(true));
        Listen(EventName.FirstDockOrder, () => ShowLaterRows(false));
        Listen(EventName.CloseDockUI, Close);
    }

    /// <summary>
    /// Clears what the last opening left before a face is filled, so this must come before
    /// ShowSail. It does not undo ShowLaterRows, which switches the children of rows and not rows
    /// itself.
    /// </summary>
    void Reset(Widget face)
    {
        foreach (var each in new[] { main, cd, reward }) each.Active = each == face;
        rows.Active = timer.Active = true;
        (btnSail.Active, slotPopup.Active) = (false, false);
    }

    void Open(DockArgsUI args, Widget face)
    {
        OpenUI(args.functionCloseUI);
        Reset(face);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "coin&gem" });
    }

    void OpenLoading(DockArgsUI args)
    {
        Open(args, main);
        timerDockLoading.Follow(() => GameData.dock.loadCD);
        ShowSail(args);
    }

    void OpenCooldown(DockArgsUI args)
    {
        Open(args, cd);
        timerDockCD.Follow(() => GameData.dock.nextShipCD);
        // Replaced and not added, since each opening brings its own action and the last one must
        // not run as well.
        btnReset.Clicked.Replace(args.function);
    }

    void OpenReward(DockArgsUI args)
    {
        Open(args, reward);
        var rowsDone = args.completeRows;
        textRewardRows.Text = Texts.Format("ui/dock/rows_done", rowsDone, DockSystem.RowCount);
        rewardStrip.Show(DockSystem.RewardsFor(rowsDone).Select(Amount.Parse));
        btnClaim.Clicked.Replace(() =>
        {
            // The tokens go first because FlyTokens reads flagNum at once: were the action to
            // raise FlagNumUndata before that, the count would start from the new number.
            FlyTokens(rowsDone);
            args.function?.Invoke();
        });
    }

    void Refresh(DockArgsUI args)
    {
        // Cargo flags follow their own row, but reward flags only the number of rows done: with
        // just rows 0 and 2 done, reward flags 0 and 1 light up. args.rowFlags needs an entry for
        // each row, and args.boxes may not outnumber the slots.
        var rowsDone = args.rowFlags.Count(isDone => isDone);
        foreach (var (row, flag) in rowFlags.Index()) flag.Require<Widget>("on").Active = args.rowFlags[row];
        foreach (var (row, flag) in rewardFlags.Index()) flag.Require<Widget>("on").Active = row < rowsDone;
        foreach (var (index, box) in args.boxes.Index()) slotList[index].Show(box);
    }

    void OnSelect(DockArgsUI args)
    {
        var box = args.boxes[args.index];
        var slot = slotList[args.index];
        if (box.isLoad)
        {
            slotPopup.Active = false;
            slot.Bounce();
            return;
        }

        slotPopup.Active = true;
        // Above the box, but below one of the top row, so that it stays inside the window.
        var lift = args.index < DockSystem.RowLength ? -PopupLift : PopupLift;
        // The popup is a child of the window, so the slot's centre is first turned into the
        // window's coordinates.
        slotPopup.LocalPosition = window.ToLocal(slot.Centre) + new Vector2(0, lift);
        slotPopup.KillTweens();
        slotPopup.Scale = Vector2.Zero;
        slotPopup.TweenScale(1, PopupSeconds).SetEase(Ease.OutBack);
        textPopupNeed.Text = Utility.FormatTextColor(Inventory.Instance.GetItemNum(box.target), box.num);
        textPopupCoins.Text = $"{DockSystem.CoinsOf(box)}";
        btnSearch.Clicked.Replace(() =>
        {
            DockSystem.Instance.CloseUI();
            HintSystem.Instance.OnFindFuzzy(box.target);
        });
        btnLoad.Clicked.Replace(() => args.functionInt?.Invoke(args.index));
    }

    void OnLoad(DockArgsUI args)
    {
        slotPopup.Active = false;
        // PlayLoad brings the box to its loaded look by itself; calling Show here would put the
        // lid on at once.
        slotList[args.index].PlayLoad();
        ShowSail(args);
    }

    void ShowSail(DockArgsUI args)
    {
        // The button appears once no box is left unloaded; an empty list would count as loaded
        // too.
        btnSail.Active = args.boxes.All(box => box.isLoad);
        btnSail.Clicked.Replace(args.function);
    }

    void ShowFlagNum(int count) => textFlagNum.Text = $"{flagNum = count}";

    /// <summary>One token for each row flies to the counter, which counts them in as they land.</summary>
    void FlyTokens(int count)
    {
        // Read once, before any token lands: flagNum changes with each landing, so a later reading
        // would count some tokens twice.
        var (before, target) = (flagNum, textFlagNum.Centre);
        for (var i = 0; i < count; i++)
        {
            // From 5 with three tokens, the counter shows 6, 7 and 8, for tokens delayed by 0,
            // 0.15 and 0.3 seconds.
            var landed = before + i + 1;
            UIVFXManager.Instance.PlayFlyerToTargetFX(
                "token_dock", Screen.Centre, target, TokenSeconds, i * TokenDelay, () => ShowFlagNum(landed));
        }
    }

    /// <summary>
    /// Switches the rows after the first, which stays as it is.
    /// </summary>
    void ShowLaterRows(bool isShown)
    {
        foreach (var row in rows.Children.Skip(1)) row.Active = isShown;
    }

    void Close()
    {
        KillCloseListener();
        CloseUI();
    }

    static void TriggerTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_dock", TutorialSeconds);
}
