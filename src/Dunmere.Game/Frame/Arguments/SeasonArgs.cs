namespace Dunmere.Frame;

/// <summary>The tabs of the season window.</summary>
public enum SeasonTabType { None, Task, Reward, Perk }

/// <summary>The head of the season window.</summary>
public sealed class SeasonArgs : UIBaseArgs
{
    public SeasonTabType tabType;
    public string seasonName = "";
    public int seasonMonth, seasonTimeRemain;
    public bool isVIP;
    public int seasonToken;
}

/// <summary>The tokens of a finished task, and where they fly from.</summary>
public sealed class SeasonClaimArgs : UIBaseArgs
{
    public int tokenNum;
    public float posX, posY;
}

/// <summary>The task tab of the season window.</summary>
public sealed class SeasonTaskArgs : UIBaseArgs
{
    public List<SeasonTask> dailyTaskList = [], mainTaskList = [];
    public bool[] isMainClaimArray = [], isDailyClaimArray = [];
}

/// <summary>The reward tab of the season window.</summary>
public sealed class SeasonRewardArgs : UIBaseArgs
{
    public int jumpToIndex, tokenNeeded, seasonPoint;
    public string[] rewardArgs = [], rewardArgsVIP = [];
    public int[] isClaimedArray = [], isClaimedVIPArray = [];
    public bool[] isReachableArray = [];
}

/// <summary>The perk tab of the season window.</summary>
public sealed class SeasonPerkArgs : UIBaseArgs
{
    public bool isVIP;
    public int[] perkLevelArray = [];
}
