namespace Dunmere.State;

/// <summary>One task of the seven-day onboarding event.</summary>
public class OnboardingTask
{
    public string target = "";
    public ActionType action;
    public int targetNum;
    public string imageName = "";
    public string description = "";
    public string isLock = "";
}

/// <summary>One quest of the daily list.</summary>
public class DailyQuest
{
    public int id;
    public ActionType action;
    public string target = "";
    public int targetNum;
    public string reward = "";
    public int rewardNum;
    public string description = "";
}

/// <summary>One quest of the weekly list.</summary>
public class WeeklyQuest : DailyQuest;
