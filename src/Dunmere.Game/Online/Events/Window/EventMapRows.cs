namespace Dunmere.Online;

/// <summary>A level of the event, as its list shows it.</summary>
public sealed record ScrollEventMapLevelData(
    int slotID, int levelID, bool isUnlock, bool isComplete, bool isLatestLevel, string iconName, string eventName);

/// <summary>A milestone of the track; the leading start cell has the slot −1.</summary>
public sealed class ScrollEventMapRewardData
{
    public int slotID;
    public int token;
    public bool isClaimable, isClaimedReward, isClaimedRewardVIP;
    public string rewardName = "", rewardNameVIP = "";
    public int rewardNum, rewardNumVIP;
    public bool isFirstSlot, isLastSlot;
    public float fill;
    public bool isCurrentSlot;

    /// <summary>Whether the tokens have yet to reach this milestone.</summary>
    public bool IsAhead => !isClaimable;
}

/// <summary>A row of the event's board.</summary>
public sealed record ScrollEventMapLeaderboardData(
    int slotID, int rank, string playerName, string avatar, int score, bool isVIP, bool isPlayer);
