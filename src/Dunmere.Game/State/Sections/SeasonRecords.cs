namespace Dunmere.State;

/// <summary>The player's season pass, "userseason.json".</summary>
public class UserSeasonData
{
    public string seasonID = "s1";
    public bool isVIP;
    public int seasonToken;
    public long seasonEndTime;
    public List<SeasonTask> dailyList = [];
    public List<SeasonTask> mainList = [];
    public List<int> isClaimedVIPList = [];
    public List<int> isClaimedList = [];
    public int perkDockLevel;
    public int perkOrderLevel;

    /// <summary>Clears the way for a new season; its id and end are the caller's to set.</summary>
    public void Reset()
    {
        isVIP = false;
        seasonToken = perkDockLevel = perkOrderLevel = 0;
        (dailyList, mainList, isClaimedVIPList, isClaimedList) = ([], [], [], []);
    }
}

/// <summary>The downloaded definition of a season, "rawseason.json".</summary>
public class SeasonData
{
    public string? seasonID;
    public int seasonMonth;
    public string? seasonName;
    public string? showReward1;
    public string? showReward2;
    public string? showReward3;
    public List<string>? finalReward;
    public List<string>? rewardList;
    public List<string>? rewardVIPList;
}
