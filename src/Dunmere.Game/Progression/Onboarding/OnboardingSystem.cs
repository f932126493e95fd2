namespace Dunmere.Progression;

/// <summary>
/// The welcome event: ten days from its start, in which seven days of five tasks open one a day. Each claimed task
/// earns a token, tokens open five milestones, and all 35 tasks earn a decoration for the home island.
/// </summary>
public sealed partial class OnboardingSystem : Singleton<OnboardingSystem>
{
    public const string Page = "onboarding";
    public const int Duration = 10 * Day, DayCount = 7, TasksPerDay = 5;
    public const int Day = 86_400;

    /// <summary>The task that counts the same stars as the seventh day's, whose count it once lost.</summary>
    const int RepairedDay = 3, RepairedFrom = 6, StarTask = 3;

    public List<OnboardingTask>[] taskList = [];
    public List<string> rewardList = [];
    public readonly string rewardDecor = "d_event_onboarding";
    public int selectedDay = 1;
    public int pastDay;
    public int remainingTime;
    public bool isTiming;

    UserOnboarding userdata = new();

    int TotalCount => taskList.Sum(day => day.Count);

    List<List<UserOnboardingTask>> Progress => userdata.onboardingTaskList ?? [];

    bool HasFullProgress => Progress.Count >= DayCount && Progress.All(day => day.Count >= TasksPerDay);

    public void Init()
    {
        SetTase();
        (userdata, selectedDay) = (GameData.userOnboarding, 1);
        if (!userdata.openOnboarding) return;

        StartCounting();
        if (!HasFullProgress) return;

        var (stars32, stars60) = (Progress[RepairedDay][StarTask], Progress[RepairedFrom][StarTask]);
        if (!stars32.done) stars32.num = stars60.num;
        CheckPin();
    }

    /// <summary>Starts the event afresh, whatever an earlier one left in the save.</summary>
    public void UnlockOnboarding()
    {
        userdata = GameData.userOnboarding;
        userdata.openOnboarding = true;
        userdata.createTime = TimeManager.Instance.Now;
        userdata.onboardingTaskList = [.. taskList.Select(day => day.Select(_ => new UserOnboardingTask()).ToList())];
        userdata.isClaimOnboardingReward = false;
        userdata.onboardingRewardClaimList = [.. rewardList.Select(_ => false)];
        userdata.onboardingToken = 0;
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { name = Page, isPinOn = true });
        StartCounting();
    }

    void StartCounting()
    {
        EventManager.StopListening(EventName.OnAction, OnAction);
        EventManager.StartListening(EventName.OnAction, OnAction);
        CalculationTime();
        if (isTiming) return;

        ClockEvent.AddEvent(TimeTick, this);
        isTiming = true;
    }

    void SetTase()
    {
        taskList = [.. Days.Select(day => day.Select(Task).ToList())];
        rewardList = [.. Milestones];
    }

    /// <summary>Works the day and the time left out from the network clock, so that a sleep or a new day are caught.</summary>
    void CalculationTime()
    {
        var elapsed = Math.Max(0, TimeManager.Instance.GetTimeBetweenCertainTime(userdata.createTime));
        pastDay = elapsed / Day;
        remainingTime = Duration - elapsed;
        if (elapsed >= Duration) userdata.openOnboarding = false;
    }

    void TimeTick()
    {
        var (wasOpen, day) = (userdata.openOnboarding, pastDay);
        CalculationTime();
        if (wasOpen && !userdata.openOnboarding)
        {
            if (UI.Instance.IsActive(Page)) CloseUI();
            UILeft.Instance.CloseOnboarding();
            return;
        }

        if (day == pastDay || !userdata.openOnboarding) return;

        CheckPin();
        if (UI.Instance.IsActive(Page)) Refresh();
    }

    /// <summary>Counts every day's tasks, also those of days still to open: they start done when their day comes.</summary>
    public void OnAction(EventArgs e)
    {
        var isCounted = false;
        foreach (var (day, progress) in taskList.Zip(Progress))
        {
            foreach (var (task, saved) in day.Zip(progress))
            {
                if (task.action != e.action || task.target != e.stringValue || saved.done) continue;

                saved.num++;
                isCounted = true;
            }
        }
        if (isCounted) CheckPin();
    }

    public void CheckPin() => PinManager.Instance.CheckOnboardingPin(taskList, pastDay);

    public bool IsDayOpen(int day) => pastDay + 1 >= day;

    public void Open()
    {
        CalculationTime();
        if (!UI.Instance.OpenPage(Page)) InitUI();
        EventManager.TriggerEvent(EventName.OpenOnboardingUI, new EventArgs
        {
            stringValue = rewardDecor, functionCloseUI = CloseUI, intValue = remainingTime, intValue2 = pastDay,
        });
        Refresh();
    }

    void InitUI() => EventManagerCustom.TriggerEvent(EventName.InitOnboardingUI,
        new OnboardingUIData { rewardList = rewardList, totalCount = TotalCount, rewardDecor = rewardDecor });

    public void OnTab(int tabIndex)
    {
        selectedDay = Math.Clamp(tabIndex, 1, DayCount);
        Refresh();
    }

    public void Refresh() => EventManagerCustom.TriggerEvent(EventName.RefreshOnboardingUI, new OnboardingUIData
    {
        dayTaskFinish = [.. Progress.Select(day => day.All(task => task.done))],
        pinlist = [.. taskList.Zip(Progress).Select((day, i) => i <= pastDay && HasReadyTask(day.First, day.Second))],
        selectedTask = taskList[selectedDay - 1],
        selectedUserTask = Progress.ElementAtOrDefault(selectedDay - 1) ?? [],
        selectedDay = selectedDay,
        pastDay = pastDay,
        isUnlock = IsDayOpen(selectedDay),
        unlockTimeLeft = selectedDay * Day + remainingTime - (Duration + Day),
        totalCount = TotalCount,
        onboardingToken = userdata.onboardingToken,
        rewardList = rewardList,
        onboardingRewardClaimList = userdata.onboardingRewardClaimList ?? [],
        rewardDecor = rewardDecor,
    });

    static bool HasReadyTask(List<OnboardingTask> day, List<UserOnboardingTask> progress) =>
        day.Zip(progress).Any(task => !task.Second.done && task.Second.num >= task.First.targetNum);

    /// <summary>Claims a task of the shown day for a token; the medal flies from the button.</summary>
    public void OnSlotTask(int taskIndex, Vector2 vector)
    {
        if (!IsDayOpen(selectedDay)) return;
        if (Progress.ElementAtOrDefault(selectedDay - 1)?.ElementAtOrDefault(taskIndex) is not { } saved) return;

        if (saved.done)
        {
            Toast.Show("tip/claimed");
            return;
        }
        if (saved.num < taskList[selectedDay - 1][taskIndex].targetNum)
        {
            Toast.Show("tip/complete_task_to_claim");
            return;
        }

        saved.done = true;
        userdata.onboardingToken++;
        SoundControl.PlaySFX("sfx_ui_medal");
        Refresh();
        CheckPin();
        EventManager.TriggerEvent(EventName.FlyOnboardingUI, new EventArgs { stringValue = "medal_generic", position = vector });
        GameSaver.Instance.SaveLocal();
    }

    /// <summary>Pays a milestone once its tokens are earned; otherwise shows what it holds.</summary>
    public void OnReward(int rewardIndex)
    {
        if (rewardList.ElementAtOrDefault(rewardIndex) is not { } milestone) return;

        var (tokens, rewards) = ParseMilestone(milestone);
        var claims = userdata.onboardingRewardClaimList ??= [.. rewardList.Select(_ => false)];
        if (userdata.onboardingToken < tokens || claims[rewardIndex])
        {
            EventManager.TriggerEvent(EventName.RewardInfoOnboardingUI, new EventArgs
            {
                index = rewardIndex,
                stringArray = [.. rewards.Select(reward => reward.Name)],
                stringArray2 = [.. rewards.Select(reward => reward.Count.ToString())],
            });
            return;
        }

        claims[rewardIndex] = true;
        RewardSystem.Instance.GetReward(new Reward([.. rewards.Select(reward => reward.ToString())]));
        Refresh();
    }

    public void OnFinalReward()
    {
        if (userdata.isClaimOnboardingReward) Toast.Show("tip/claimed");
        else if (GameData.currentMap != Map.Home) Toast.Show("tip/claim_in_home_dunmere");
        else if (userdata.onboardingToken == TotalCount) OnClaimFinalReward();
        else Toast.Show("tip/complete_all_quest_to_claim");
    }

    /// <summary>One more of the decoration, also for a player who holds one already.</summary>
    void OnClaimFinalReward()
    {
        userdata.isClaimOnboardingReward = true;
        GameData.AddDecorToUserCollection(rewardDecor);
        LayoutSystem.Instance.GetReward(rewardDecor);
        CloseUI();
    }

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseOnboardingUI);

    /// <summary>Nothing ends the event early; it runs out by itself.</summary>
    public void EndOnboarding() => userdata.openOnboarding = false;
}
