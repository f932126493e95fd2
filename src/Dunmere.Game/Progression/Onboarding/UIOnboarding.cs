/*
 * Turns the events of OnboardingSystem into what the page shows. Opening may first send the init
 * event, which creates the gifts, then the open event for the prize, day labels and countdown,
 * then a refresh for everything that changes. Clicks go back to the system, which answers with
 * another refresh. Closing takes the same route: CloseActivePage asks the system, and its close
 * event takes the page down.
 */
namespace Dunmere.Progression;

/// <summary>
/// The page "onboarding": the seven days of the welcome event, the shown day's tasks, the token bar with its gifts, and the
/// grand prize. It keeps no state: everything comes from <see cref="OnboardingSystem"/>.
/// </summary>
public sealed partial class UIOnboarding : UIBase
{
    const float MedalSeconds = 1, InfoMargin = 24, InfoRise = 180;

    protected override void Subscribe()
    {
        Listen<OnboardingUIData>(EventName.InitOnboardingUI, InitUI);
        Listen(EventName.OpenOnboardingUI, OpenOnboardingUI);
        Listen<OnboardingUIData>(EventName.RefreshOnboardingUI, RefreshUI);
        Listen(EventName.CloseOnboardingUI, CloseOnboardingUI);
        Listen(EventName.RewardInfoOnboardingUI, OnRewardInfo);
        Listen(EventName.FlyOnboardingUI, Fly);
    }

    public override void CloseActivePage() => OnboardingSystem.Instance.CloseUI();

    void InitUI(OnboardingUIData e)
    {
        // Widgets and list are emptied together, so a repeated init leaves no doubles and a gift's
        // index stays its milestone's index.
        containerReward.DestroyChildren();
        chests.Clear();
        foreach (var (i, milestone) in e.rewardList.Index())
        {
            // With 35 tasks in all, a milestone of 5 tokens has a share of 1/7: about 169 of the
            // bar's 1180, less half a gift, gives about 113. The total must not be zero.
            var share = OnboardingSystem.ParseMilestone(milestone).tokens / (float)e.totalCount;
            chests.Add(containerReward.AddChild(new SlotOnboardingChest(i)
                .CentredAt(Anchors.Left, BarWidth * share - SlotOnboardingChest.Side / 2, -10)));
        }
    }

    /// <summary>
    /// Expects the prize picture in stringValue, the seconds left in intValue and the whole days
    /// past in intValue2. With 2 days past, tabs 0 to 2 are open and the others locked.
    /// </summary>
    void OpenOnboardingUI(EventArgs e)
    {
        imgFinalReward.Show(e.stringValue);
        OpenUI(e.functionCloseUI);
        foreach (var (i, tab) in containerTab.Index())
            tab.Describe(string.Format(Texts.Get("dynamic/day_x"), i + 1), isLocked: i > e.intValue2);
        timer.Init(e.intValue);
        transInfo.Active = false;
        PlayShowPlanelAnimation(Node.Require<Widget>("main"));
    }

    void RefreshUI(OnboardingUIData e)
    {
        // Contents shown for a gift may be out of date after a claim or a change of tab, so a
        // refresh puts them away.
        transInfo.Active = false;
        currentCountText.Text = e.onboardingToken.ToString();
        bar.Fill = e.totalCount > 0 ? e.onboardingToken / (float)e.totalCount : 0;
        foreach (var (i, chest) in chests.Index())
        {
            // Reads rewardList by gift index, so it must keep the order and at least the length it
            // had at init. A missing claim entry counts as not claimed.
            var threshold = OnboardingSystem.ParseMilestone(e.rewardList[i]).tokens;
            chest.RefreshReward(i, threshold, e.onboardingToken, e.onboardingRewardClaimList.ElementAtOrDefault(i));
        }
        foreach (var (i, tab) in containerTab.Index())
            tab.Refresh(e.selectedDay == i + 1, e.dayTaskFinish.ElementAtOrDefault(i), e.pinlist.ElementAtOrDefault(i), i > e.pastDay);

        scroll.Active = e.isUnlock;
        textUnlockDayLeft.Active = !e.isUnlock;
        // A locked day shows only its waiting time, and the hidden rows keep their old data. On
        // the first day, just after the start, day 3 is 172,800 seconds away.
        if (!e.isUnlock)
        {
            textUnlockDayLeft.Text = string.Format(Texts.Get("dynamic/unlock_in"), Utility.GetTimeFormat(e.unlockTimeLeft));
            return;
        }

        foreach (var (i, row) in rows.Index())
        {
            var (task, progress) = (e.selectedTask.ElementAtOrDefault(i), e.selectedUserTask.ElementAtOrDefault(i));
            // A row needs both a task and its saved progress; without either it is hidden rather
            // than filled.
            row.Active = task != null && progress != null;
            if (row.Active)
            {
                row.SetData(new SlotOnboardingData(i, task!.target, task.imageName, task.description, progress!.num,
                    task.targetNum, progress.done));
            }
        }
    }

    void OnRewardInfo(EventArgs e)
    {
        transInfo.Active = true;
        // Above the chest, and within the screen for the gifts at the bar's ends.
        var room = (Screen.CanvasSize.X - infoMain.Size.X) / 2 - InfoMargin;
        var above = chests[e.index].Centre + new Vector2(0, InfoRise);
        // The panel follows its gift sideways only as far as the margin allows. On a canvas 1920
        // wide, a panel of 520 leaves room for 676 either side of the centre, so a gift 700 away
        // gets its panel at 676.
        infoMain.Position = above with { X = Math.Clamp(above.X, Screen.Centre.X - room, Screen.Centre.X + room) };
        // Names and counts are paired by position, and a count that is not a whole number would
        // throw.
        transContainerInfo.Show(e.stringArray.Zip(e.stringArray2, (item, count) => new Amount(item, int.Parse(count))));

        // The whole panel answers a click.
        foreach (var slot in transContainerInfo.Slots) slot.IgnoresPointer = true;
    }

    void OnCloseRewardInfo() => transInfo.Active = false;

    /// <summary>
    /// The refresh comes before this event, so the counter already shows the new token while the
    /// medal is still flying to it.
    /// </summary>
    void Fly(EventArgs e) =>
        UIVFXManager.Instance.PlayFlyerToTargetFX(e.stringValue, e.position, transHubToken.Centre, MedalSeconds);

    void CloseOnboardingUI()
    {
        KillCloseListener();
        CloseUI();
    }
}
