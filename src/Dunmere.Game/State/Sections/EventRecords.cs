namespace Dunmere.State;

/// <summary>The player's standing in the live event.</summary>
public class UserEventData
{
    public int eventID;

    /// <summary>Null or empty while no event runs.</summary>
    public string? currentEvent;
    public int token;
    public bool isEventVIP;

    /// <summary>Whether the event's own file must be started afresh.</summary>
    public bool isNewEvent;
    public Dictionary<string, int> eventPackPurchasedRecord = [];
    public int rank;
    public bool isJoinLeaderboard;
    public int lastEventID;
    public long endTime;

    /// <summary>Clears the way for a new event; its name and ids are the caller's to set.</summary>
    public void Reset()
    {
        token = rank = 0;
        isEventVIP = isJoinLeaderboard = false;
        isNewEvent = true;
        eventPackPurchasedRecord.Clear();
        Inventory.Instance.ClearEventItem();
    }
}

/// <summary>The player's progress through the live event's levels and rewards, "userevent.json".</summary>
public class UserEventFileData
{
    public int eventID;
    public int totalEventLevel;
    public List<bool>? isClaimedReward;
    public List<bool>? isClaimedRewardVIP;
    public List<bool>? mapUnlockData;
    public List<bool>? mapIsCompleteData;
    public List<bool>? mapIsResetData;
}

/// <summary>The definition of a live event.</summary>
public class EventFileData
{
    public string eventName = "";
    public string cover = "";
    public string vipPass = "";
    public string assetLabel = "";
    public List<string> additionalAssetLabel = [];
    public int vipPassGemCost;
    public string relicReward = "";
    public List<int> tokenMilestone = [];
    public List<string> rewardList = [];
    public List<string> rewardVIPList = [];
    public List<string> eventPackList = [];
}
