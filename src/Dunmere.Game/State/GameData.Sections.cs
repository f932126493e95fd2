/*
 * Holds the player's state as static fields that any feature can read and change, together with
 * the open map and the current main quest. Each section starts as an empty object, so code can
 * read it before a save has been loaded. The main quest is found in the quest tables on first use
 * and then cached. Its setter also resets the progress in userQuest, which makes the order of
 * assignments matter when state is restored.
 */
namespace Dunmere.State;

/// <summary>The sections of the player's save, which features change in place.</summary>
public static partial class GameData
{
    const string FirstMainQuest = "1_1";

    /// <summary>
    /// The sections can be replaced as a whole, so read them through GameData each time; a
    /// reference kept elsewhere would go on pointing at the old object.
    /// </summary>
    public static UserInfo userInfo = new();
    public static UserProfile userProfile = new();
    public static UserLog userLog = new();
    public static FunctionUnlockArgs functionUnlock = new();
    public static Dictionary<ItemType, Dictionary<string, int>> userItem = [];
    public static UserBank userBank = new();
    public static Dictionary<string, UserMap> userMapDict = [];
    public static DailyMap dailyMap = new();
    public static StarMap starMap = new();
    public static TempMap tempMap = new("", 0);
    public static UserQuest userQuest = new();
    public static Dictionary<int, bool> userBeautyDict = [];
    public static UserOrder userOrder = new();
    public static UserStar userStar = new();
    public static UserCharacter userCharacter = new();
    public static UserCamp userCamp = new();
    public static Dock dock = new();
    public static List<DockOrder> listDockOrder = [];
    public static UserDailyQuest userDailyQuest = new();
    public static UserDecorCollection userDecorCollection = new();
    public static UserEventData userEventData = new();
    public static UserMiscData userMiscData = new();
    public static List<string> userAvatarData = [];
    public static List<Noti> userNoti = [];
    public static UserTravelogueData userTravelogue = new();
    public static UserShopData userShop = new();
    public static UserWellArgs userWellArgs = new();
    public static Dictionary<string, userAchievementData> userAchievementDic = [];
    public static UserOnboarding userOnboarding = new();
    public static UserMarket userMarketData = new();
    public static UserTrailQuestData userTrailQuestData = new();
    public static UserCalendarLevelData userCalendarLevelData = new();
    public static UserSkinData userskinData = new();
    public static Dictionary<string, long> userTimingData = [];
    public static UserCardData userCard = new();
    public static UserDecorationShopData userDecorationShop = new();
    public static UserIntensifyData userIntensifyData = new();
    public static UserAnimalData userAnimalData = new();
    public static UserFriendshipData userFriendship = new();

    /// <summary>The name of the open map; empty before the first one opens.</summary>
    public static string currentMap = "";
    /// <summary>
    /// Set separately from currentMap; changing one does not update the other.
    /// </summary>
    public static Map currentMapData = new();

    /// <summary>
    /// Null until MainQuest is first read or set.
    /// </summary>
    static Quest? mainQuest;

    /// <summary>The current main quest; its <see cref="Quest.finishNum"/> is the progress that gets saved.</summary>
    public static Quest MainQuest
    {
        // "1_1" leads to quest 1 of the chain "Main-1", so the quest table must be loaded before
        // the first read. A failed lookup throws and caches nothing, so a later read tries again.
        get => mainQuest ??= FindMainQuest(FirstMainQuest) ?? throw new KeyNotFoundException("There is no first main quest.");
        // Moving to another quest starts its count at 0. Code that restores a saved count must
        // assign the quest first and userQuest.num afterwards.
        set => (userQuest.num, mainQuest) = (0, value);
    }

    /// <summary>
    /// Keeps the list free of duplicates, so unlocking the same avatar again is harmless; null and
    /// empty names are ignored.
    /// </summary>
    public static void UnlockUserAvatarData(string? name)
    {
        if (!string.IsNullOrEmpty(name) && !userAvatarData.Contains(name)) userAvatarData.Add(name);
    }

    /// <summary>
    /// Decorations are counted under the key "Decor", the name of the enum member, so renaming that
    /// member would change the key.
    /// </summary>
    public static void AddDecorToUserCollection(string decorName) =>
        userDecorCollection.collectionDict.GetOrAdd(nameof(DecorType.Decor)).Increase(decorName);
}
