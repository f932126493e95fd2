namespace Dunmere.State;

/// <summary>Flags and counters of the small features.</summary>
public class UserMiscData
{
    /// <summary>Days of the daily bonus received.</summary>
    public int receiveDays;

    /// <summary>Whether today's daily bonus was taken.</summary>
    public bool isClaim;
    public bool isUnlockChapterbonusVIP;
    public Dictionary<string, int> isClaimChapterbonus = [];
    public Dictionary<string, int> isClaimChapterbonusVIP = [];
    public Dictionary<string, long> reopenMap = [];
    public bool isDoneTutorial;
    public bool isHaveUpdateReward;
    public bool isClaimDailyRankCrownReward;
    public bool isRate;
    public int rateStar;

    /// <summary>When the advert reward was last offered. Starts at 1, because a stamp of 0 counts as "just now".</summary>
    public long AdRewardTime = 1;
    public bool isConsent;
    public int pinataPoint;
    public int tileMatchLife = 5;
    public int tileMatchLifeCounter;
    public int tileMatchLevelCount;
    public string currentLevelName = "";
    public bool isNeedToLoadCurrentLevel;
    public int tileMatchClearStar;
    public int tileMatchContinuousClearNum;
    public bool tileMatchDailyChestClaimed;
    public Dictionary<string, bool>? tutorialData;

    /// <summary>The amounts out of an opened gacha box that are still face down, and so still to be paid.</summary>
    public List<string> unrevealedGacha = [];

    /// <summary>The serialiser finds this by name. The key is optional, and only written while something is owed.</summary>
    public bool ShouldSerializeunrevealedGacha() => unrevealedGacha.Count > 0;

    public void ResetDaily()
    {
        isClaimDailyRankCrownReward = tileMatchDailyChestClaimed = false;
        tileMatchContinuousClearNum = 0;
    }
}
