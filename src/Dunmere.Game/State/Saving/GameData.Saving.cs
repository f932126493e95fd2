/*
 * Turns the live static sections of GameData into the records that GameSaver writes, the reverse
 * of InstallSections, so a section added on one side must be added on the other or it is lost at
 * the next load. GameSaver.Save first runs the resets when the day or week has changed, then
 * gathers the root, so the same save stores their results. It copies the root before the write
 * moves to another thread.
 */
namespace Dunmere.State;

/// <summary>Gathers the sections into a save root, and starts new days and weeks.</summary>
public static partial class GameData
{
    /// <summary>A save root that refers to the live sections, so it must be serialised before the game moves on.</summary>
    public static UserFileData GetUserFileData() => new()
    {
        mapData = userMapDict,
        questData = new UserQuest
        {
            mainQuest = MainQuest.QuestName,
            num = MainQuest.finishNum,
            sideQuestList = userQuest.sideQuestList,
        },
        userProfile = userProfile,
        userLogData = userLog,
        beautyData = userBeautyDict.ToDictionary(milestone => milestone.Key, milestone => milestone.Value ? 1 : 0),
        orderData = userOrder,
        starData = userStar,
        characterData = userCharacter,
        dockData = SavedDock(),
        bankData = userBank,
        campData = userCamp,
        dailyMapData = dailyMap,
        starMapData = starMap,
        eventData = userEventData,
        decorCollectionData = userDecorCollection,
        dailyQuestData = userDailyQuest,
        weeklyQuestData = new UserWeeklyQuest(),
        shopData = userShop,
        functionUnlockData = functionUnlock,
        itemData = userItem,
        wellData = userWellArgs,
        miscData = userMiscData,
        userAvatarData = userAvatarData,
        achievementData = userAchievementDic,
        userNoti = new UserNoti { notis = userNoti },
        userTravelogueData = userTravelogue,
        userCardData = userCard,
        userDecorationShopData = userDecorationShop,
        userIntensifyData = userIntensifyData,
        userAnimalData = userAnimalData,
        userFriendshipData = userFriendship,
        tempMaps = tempMap,
        userOnboardingData = userOnboarding,
        marketData = userMarketData,
        userTrailQuestData = userTrailQuestData,
        userCalendarLevelData = userCalendarLevelData,
        userUnlockSkinData = userskinData,
        userTimingData = userTimingData,
    };

    /// <summary>The state of the open map, or null before the first one opens.</summary>
    public static UserMapFileData? GetUserMapFileData() => currentMap == "" ? null : MapSnapshot.Take();

    /// <summary>
    /// Null while no event system exists, and the save then goes ahead without event data.
    /// Otherwise this is the system's own object, which GameSaver copies before writing.
    /// </summary>
    public static UserEventFileData? GetUserEventFileData() =>
        EventMapSystem.Exists ? EventMapSystem.Instance.userEventFileData : null;

    /// <summary>
    /// Runs inside GameSaver.Save, where isSaving is set, so a SaveLocal made by one of these steps
    /// is dropped; the save under way picks up their changes. If a step throws, the ones after it
    /// are skipped, yet the saved time still moves on, so they are not tried again that day.
    /// </summary>
    public static void ResetDaily()
    {
        Log.Information("A new day: resetting the daily data");
        LogManager.Instance.LogBackendContinueLogin();
        LogManager.Instance.LogAttributionContinuedLogin();
        dailyMap.Reset();
        userBank.Reset();
        PinManager.Instance.CheckBankDailyFreeItem();
        userOrder.ResetDaily();
        userMiscData.ResetDaily();
        TrailQuestSystem.Instance.ResetDaily();
        DailyQuestSystem.Instance.Reset();
        ArcadeSystem.Instance.Reset();
        UnitManager.Instance.Reset();
        SeasonSystem.Instance.ResetDaily();
        DailybonusSystem.Instance.ResetDaily();

        // Nothing has been written yet, so this backs up the last save of the day before.
        GameSaver.Instance.SaveToServer();
    }

    /// <summary>
    /// When the day has changed too, ResetDaily has already run.
    /// </summary>
    public static void ResetWeekly()
    {
        starMap.ResetWeekly();
        userBank.ResetWeekly();
        userCalendarLevelData.ResetMonthly();
    }

    /// <summary>
    /// Mirrors InstallDock: haveReward is stored as isClaim, and the orders come from
    /// listDockOrder, which is kept outside the dock.
    /// </summary>
    static UserDock SavedDock() => new()
    {
        loadCD = dock.loadCD,
        nextShipCD = dock.nextShipCD,
        isClaim = dock.haveReward,
        phase = dock.phase,
        dockOrderList = listDockOrder,
        rewardBool = dock.rewardBool,
        flagNum = dock.flagNum,
    };
}
