using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Dunmere.State;

/// <summary>The player's level, energy cap, stars, crowns and place in the story.</summary>
public partial class UserProfile
{
    public const int MaxLevel = 99;
    public const int BaseMaxEnergy = 46;
    const int SubscriptionEnergy = 20;

    /// <summary>Network time of the last save in seconds; 0 before the first.</summary>
    public long savedTimeStamp;
    public int maxEnergy = BaseMaxEnergy;

    /// <summary>Seconds until the next energy point.</summary>
    public int energyCounter = 60;
    public int star;
    public int starToken;
    public int crown;

    /// <summary>The furthest chapter map reached.</summary>
    public string mapProgress = "c1_1";
    public string portableItem = "";
    public bool isTutorialDone;

    public int AccountLevel { get; set => field = Math.Min(value, MaxLevel); } = 1;

    public string Avatar { get => string.IsNullOrEmpty(field) ? UserCharacter.Hero : field; set; }

    /// <summary>
    /// The player's name: "mimo" and the player's id until they choose one. The default is never kept as it stands, even
    /// when a save holds it: it follows the id, so that a player given a new id by the backend shows one number only.
    /// </summary>
    public string UserName
    {
        get => string.IsNullOrEmpty(field) ? UserCharacter.Hero + GameData.userInfo.userID : field;
        set => field = DefaultName().IsMatch(value ?? "") ? null : value;
    }

    /// <summary>"mimo" and an id of twelve digits, as the backend gives them, or none yet.</summary>
    [GeneratedRegex("^mimo([0-9]{12})?$")]
    private static partial Regex DefaultName();

    /// <summary>The number of the furthest chapter reached.</summary>
    [JsonIgnore]
    public int Chapter => Map.ChapterOf(mapProgress);

    /// <summary>The map group of that chapter, such as "c4".</summary>
    [JsonIgnore]
    public string ChapterGroup => mapProgress.Split('_')[0];

    /// <summary>The experience to exceed at this level, or -1 when the table has no row for it.</summary>
    public int GetNextLevelXP() => GameData.allAccountLevel.GetValueOrDefault(AccountLevel)?.xp ?? -1;

    public int GetMaxEnergy() => maxEnergy + (GameData.userBank.isSubVIP ? SubscriptionEnergy : 0);
}

/// <summary>Counters kept for analytics.</summary>
public class UserLog
{
    public int continueLoginCount;
    public int continueLoginCountOneTime;
    public int purchasedCount;
    public int rewardAdCount;
}

/// <summary>Progress in one achievement.</summary>
public class userAchievementData
{
    public int num;

    /// <summary>The steps already claimed.</summary>
    public int rank;
}
