namespace Dunmere.State;

/// <summary>The main quest and the open side quests.</summary>
public class UserQuest
{
    /// <summary>Chain and quest id, such as "1_19".</summary>
    public string mainQuest = "";
    public int num;
    public int maxSideQuestNum = 3;
    public List<UserSideQuest> sideQuestList = [];
}

/// <summary>A villager's side quest.</summary>
public class UserSideQuest
{
    public string action = "";
    public string target = "";
    public string reward = "";
    public int targetNum;
    public int num;
    public bool isDone;
    public string character = "";
}

/// <summary>Today's quests; the list is null until they are first drawn.</summary>
public class UserDailyQuest
{
    public bool isBonusClaimed;
    public List<UserDailySingleQuest>? questList;

    public void Init() => (isBonusClaimed, questList) = (false, []);
}

/// <summary>Progress in one daily quest.</summary>
public class UserDailySingleQuest
{
    public int id;
    public bool isClaim;
    public int num;
}

/// <summary>This week's quests: written for the file format's sake, never filled.</summary>
public class UserWeeklyQuest : UserDailyQuest;

/// <summary>The seven-day onboarding event.</summary>
public class UserOnboarding
{
    public bool openOnboarding;
    public long createTime;
    public List<List<UserOnboardingTask>>? onboardingTaskList;
    public List<bool>? onboardingRewardClaimList;
    public int onboardingToken;
    public bool isClaimOnboardingReward;
}

/// <summary>Progress in one onboarding task.</summary>
public class UserOnboardingTask
{
    public int num;
    public bool done;
}

/// <summary>Today's trail quest; no requests means that none were drawn yet.</summary>
public class UserTrailQuestData
{
    public List<string> itemRequestList = [];
    public List<int> itemRequestNumList = [];
    public List<bool> isDelivered = [];
    public bool isChestClaimed;

    public void ResetDaily() => (itemRequestList, itemRequestNumList, isDelivered, isChestClaimed) = ([], [], [], false);
}
