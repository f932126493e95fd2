using Newtonsoft.Json;

namespace Dunmere.State;

/// <summary>Fills the store from the tables and the save root, and brings older saves up to date.</summary>
public static partial class GameData
{
    static readonly string[] GiftedAvatars = ["zivu", "shylock"];
    static readonly string[] NeverVillagers = [UserCharacter.Hero, "zivu"];

    /// <summary>The damaged files that were set aside at this start, until the player has been told.</summary>
    public static readonly List<DamagedFile> damagedFiles = [];

    /// <summary>Whether the sections came from a saved root, rather than being those of a new player.</summary>
    public static bool isSaveLoaded;

    /// <summary>
    /// Reads the identity file, which is needed first. Losing it costs the player's id, but no progress. Before that, a
    /// save from a later version stops the start, as nothing may be written over it.
    /// </summary>
    /// <exception cref="SaveFileException">The disk refuses.</exception>
    /// <exception cref="NewerSaveException">A save file comes from a later version of the game.</exception>
    public static void InitUser()
    {
        damagedFiles.Clear();
        userInfo = ReadSaveFile(SaveFiles.Identity, name =>
        {
            ReadWrite.RefuseNewerSaves();
            return ReadWrite.ReadOrSetAside<UserInfo>(name);
        }) ?? new UserInfo();
    }

    /// <exception cref="TableException">A table is missing or malformed.</exception>
    /// <exception cref="SaveFileException">No generation of the save root can be used.</exception>
    public static void Init()
    {
        Reset();
        new CSVLoader(CSVLoader.ReadInstalled).Load(userInfo.Language);
        LoadUserdata();
    }

    /// <summary>Empties the tables and gives every section the state of a new player.</summary>
    public static void Reset()
    {
        ClearTables();
        (currentMap, currentMapData, isSaveLoaded) = ("", new Map(), false);
        InstallSections(new UserFileData());
    }

    public static void LoadUserdata()
    {
        if (ReadSaveFile(SaveFiles.Root, ReadSaveRoot) is not { } root) return;

        isSaveLoaded = true;
        InstallSections(root);
        RepairSections();
        AddOldData();
    }

    /// <summary>Parses a save root, and refuses one that would load as a new game or without a main quest.</summary>
    public static UserFileData ParseSaveRoot(string text)
    {
        var root = SaveJson.Parse<UserFileData>(text);
        if (root.userProfile?.mapProgress == null || root.mapData == null || root.functionUnlockData == null)
        {
            throw new SaveFileException(SaveFiles.Root, "the profile, the maps or the unlocked features are missing");
        }
        if (FindMainQuest(root.questData?.mainQuest) == null)
        {
            throw new SaveFileException(SaveFiles.Root, $"there is no main quest '{root.questData?.mainQuest}'");
        }
        return root;
    }

    /// <summary>The save root, or its previous generation when it is damaged; a new game needs neither.</summary>
    static UserFileData? ReadSaveRoot(string name)
    {
        UserFileData? root = null;
        ReadWrite.Load(name, ParseSaveRoot, loaded => root = loaded, canStartAfresh: false);
        return root;
    }

    static T? ReadSaveFile<T>(string name, Func<string, T?> read) where T : class
    {
        try
        {
            return read(name);
        }
        catch (Exception error) when (error is JsonException || SaveFileException.IsDiskFault(error))
        {
            throw new SaveFileException(name, error.Message, error);
        }
    }

    /// <summary>A section that the root lacks gets the state of a new player.</summary>
    static void InstallSections(UserFileData root)
    {
        userBank = root.bankData ?? new();
        userProfile = root.userProfile ?? new();
        userLog = root.userLogData ?? new();
        functionUnlock = root.functionUnlockData ?? new();
        userItem = root.itemData ?? new() { [ItemType.Currency] = NewWallet(userProfile.GetMaxEnergy()) };
        userMapDict = root.mapData ?? [];
        dailyMap = root.dailyMapData ?? new();
        starMap = root.starMapData ?? new();
        tempMap = root.tempMaps is { name.Length: > 0 } entered ? entered : new TempMap("", 0);
        userBeautyDict = root.beautyData?.ToDictionary(milestone => milestone.Key, milestone => milestone.Value == 1) ?? [];
        userOrder = root.orderData ?? new();
        userStar = root.starData ?? new();
        userCharacter = root.characterData ?? new();
        userCamp = root.campData ?? new();
        userDailyQuest = root.dailyQuestData ?? new();
        userDecorCollection = root.decorCollectionData ?? new();
        userEventData = root.eventData ?? new();
        userMiscData = root.miscData ?? new();
        userAvatarData = root.userAvatarData ?? [UserCharacter.Hero];
        userNoti = root.userNoti?.notis ?? [];
        userTravelogue = root.userTravelogueData ?? new();
        userShop = root.shopData ?? new();
        userWellArgs = root.wellData ?? new();
        userAchievementDic = root.achievementData ?? [];
        userOnboarding = root.userOnboardingData ?? new();
        userMarketData = root.marketData ?? new();
        userTrailQuestData = root.userTrailQuestData ?? new();
        userCalendarLevelData = root.userCalendarLevelData ?? NewCalendar();
        userskinData = root.userUnlockSkinData ?? new();
        userTimingData = root.userTimingData ?? [];
        userCard = root.userCardData ?? new();
        userDecorationShop = root.userDecorationShopData ?? new();
        userIntensifyData = root.userIntensifyData ?? new();
        userAnimalData = root.userAnimalData ?? new();
        userFriendship = root.userFriendshipData ?? new();
        InstallQuests(root.questData ?? new());
        InstallDock(root.dockData ?? new());
    }

    static void InstallQuests(UserQuest saved)
    {
        userQuest = new UserQuest { mainQuest = saved.mainQuest, num = saved.num, sideQuestList = saved.sideQuestList ?? [] };
        mainQuest = FindMainQuest(saved.mainQuest);
        mainQuest?.finishNum = saved.num;
    }

    static void InstallDock(UserDock saved)
    {
        listDockOrder = saved.dockOrderList ?? [];
        dock = new Dock
        {
            loadCD = saved.loadCD,
            nextShipCD = saved.nextShipCD,
            haveReward = saved.isClaim,
            phase = saved.phase,
            rewardBool = saved.rewardBool,
            flagNum = saved.flagNum,
        };
    }

    static UserCalendarLevelData NewCalendar()
    {
        var calendar = new UserCalendarLevelData();
        calendar.ResetMonthly();
        return calendar;
    }

    static Dictionary<string, int> NewWallet(int energy) => new()
    {
        [Currency.Coin] = 0,
        [Currency.Gem] = 0,
        [Currency.XP] = 0,
        [Currency.Energy] = energy,
        [Currency.Beauty] = 0,
    };
}
