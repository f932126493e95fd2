/*
 * Gathers every section of the player's progress into one object that is saved and loaded as a
 * whole. It has no logic: the sections carry their own rules, and their public members shape the
 * file too, so renaming or moving one there changes the format just as it would here.
 */
namespace Dunmere.State;

/// <summary>
/// The save root, "userdata.json". The names and the order of the public members of this record
/// and of its sections are the file format.
/// </summary>
public class UserFileData
{
    public Dictionary<string, UserMap>? mapData;
    /// <summary>
    /// Quests, stars and characters start as empty sections and the others as null. All are
    /// declared nullable, so code that reads a loaded save has to allow for null.
    /// </summary>
    public UserQuest? questData = new();
    public UserProfile? userProfile;
    public UserLog? userLogData;
    public Dictionary<int, int>? beautyData;
    public UserOrder? orderData;
    public UserStar? starData = new();
    public UserCharacter? characterData = new();
    public UserDock? dockData;
    public UserBank? bankData;
    public UserCamp? campData;
    public DailyMap? dailyMapData;
    public StarMap? starMapData;
    public UserEventData? eventData;
    public UserDecorCollection? decorCollectionData;
    public UserDailyQuest? dailyQuestData;
    public UserWeeklyQuest? weeklyQuestData;
    public UserShopData? shopData;
    public FunctionUnlockArgs? functionUnlockData;
    public Dictionary<ItemType, Dictionary<string, int>>? itemData;
    public UserWellArgs? wellData;
    public UserMiscData? miscData;
    public List<string>? userAvatarData;
    public Dictionary<string, userAchievementData>? achievementData;
    public UserNoti? userNoti;
    public UserTravelogueData? userTravelogueData;
    public UserCardData? userCardData;
    public UserDecorationShopData? userDecorationShopData;
    /// <summary>
    /// The format reaches into the number arrays here, where the position decides what a value
    /// means.
    /// </summary>
    public UserIntensifyData? userIntensifyData;
    public UserAnimalData? userAnimalData;
    public UserFriendshipData? userFriendshipData;
    public TempMap? tempMaps;
    public UserOnboarding? userOnboardingData;
    public UserMarket? marketData;
    public UserTrailQuestData? userTrailQuestData;
    public UserCalendarLevelData? userCalendarLevelData;
    public UserSkinData? userUnlockSkinData;
    public Dictionary<string, long>? userTimingData;
}
