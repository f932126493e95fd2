namespace Dunmere.Progression;

/// <summary>What the welcome event tells its window.</summary>
public sealed class OnboardingUIData : CustomEventArgs
{
    public List<OnboardingTask> selectedTask = [];
    public List<UserOnboardingTask> selectedUserTask = [];
    public List<string> rewardList = [];
    public string rewardDecor = "";

    /// <summary>The shown day is open.</summary>
    public bool isUnlock;
    public int totalCount;

    /// <summary>Seconds until the shown day opens.</summary>
    public int unlockTimeLeft;
    public int onboardingToken;
    public List<bool> dayTaskFinish = [];
    public List<bool> onboardingRewardClaimList = [];
    public List<bool> pinlist = [];
    public int selectedDay;

    /// <summary>Whole days since the start, so that a tab unlocks as its day comes.</summary>
    public int pastDay;
}
