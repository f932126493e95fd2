namespace Dunmere.Online;

/// <summary>What the event window shows when it opens.</summary>
public sealed class EventMapUIArgs : UIBaseArgs
{
    public string coverSpriteName = "";
    public bool isHaveRelicReward;
    public string ultimateReward = "";
    public string relicRewardName = "";
    public bool isRewardPin;
    public int secRemain;
    public int relicTotalValue;
    public int crownNum;
}

/// <summary>The event's levels, in table order.</summary>
public sealed class EventMapRefreshLevelUIArgs : UIBaseArgs
{
    public string eventName = "";
    public int token;
    public bool[] mapUnlockArray = [];
    public bool[] mapIsCompleteArray = [];
    public int totalLevel;
    public string[] iconNameArray = [];
}

/// <summary>The milestone track: one entry per milestone in each array.</summary>
public sealed class EventMapRefreshRewardUIArgs : UIBaseArgs
{
    public bool isActiveVIP;
    public bool isRewardPin;

    /// <summary>How many milestones the tokens reach.</summary>
    public int currentSlotIndex;

    /// <summary>The progress from the last milestone reached towards the next.</summary>
    public float fillAmount;
    public bool[] isClaimableArray = [];
    public bool[] isClaimedRewardArray = [];
    public bool[] isClaimedRewardVIPArray = [];
}

/// <summary>The event's board, one entry per row in place order.</summary>
public sealed class EventMapRefreshLeaderboardUIArgs : UIBaseArgs
{
    public bool isJoinLeaderboard;
    public bool isLoading;
    public int totalPlayer;
    public int playerRank;
    public int[] scoreArray = [];
    public string[] playerNameArray = [];
    public string[] avatarArray = [];
    public bool[] isVIPArray = [];
}
