namespace Dunmere.State;

/// <summary>The store of the running game. This file holds the configuration tables, which are read-only once loaded.</summary>
public static partial class GameData
{
    /// <summary>Maps by group.</summary>
    public static readonly Dictionary<string, List<Map>> allMap = [];
    public static readonly Dictionary<string, TileType> allTile = [];
    public static readonly Dictionary<string, Unit> allUnit = [];
    public static readonly Dictionary<string, Source> allSource = [];
    public static readonly Dictionary<string, Collectable> allCollectable = [];

    /// <summary>The levels of each building.</summary>
    public static readonly Dictionary<string, List<Building>> allBuilding = [];
    public static readonly Dictionary<string, Obstacle> allObstacle = [];

    /// <summary>Decorations by theme.</summary>
    public static readonly Dictionary<string, List<Decor>> allDecor = [];
    public static readonly Dictionary<string, Decor> allDecorDict = [];
    public static readonly Dictionary<string, Relic> allRelic = [];
    public static readonly Dictionary<string, Curio> allCurio = [];

    /// <summary>Quests by chain ("Main-1"), then by id.</summary>
    public static readonly Dictionary<string, Dictionary<int, Quest>> allQuest = [];
    public static readonly Dictionary<ItemType, Dictionary<string, Item>> allItem = [];
    public static readonly Dictionary<SourceType, List<Item>> allItemCollection = [];
    public static readonly List<Beauty> listBeauty = [];
    public static readonly List<Camp> allCamp = [];
    public static readonly Dictionary<int, AccountLevel> allAccountLevel = [];
    public static readonly Dictionary<string, string> allLocalization = [];
    public static readonly Dictionary<string, string> allLocalizationDialog = [];
    public static readonly Dictionary<string, VFX> allVFX = [];
    public static readonly List<string> allSFX = [];
    public static readonly Dictionary<BankType, List<Bank>> allBank = [];
    public static readonly Dictionary<string, IAP> allIAP = [];
    public static readonly Dictionary<string, Chest> allChest = [];

    /// <summary>Story lines by map, then by trigger key.</summary>
    public static readonly Dictionary<string, Dictionary<string, List<Plot>>> allPlot = [];

    /// <summary>Upgrade steps by room, then by decoration.</summary>
    public static readonly Dictionary<string, Dictionary<string, List<Room>>> allRoom = [];
    public static readonly Dictionary<string, Character> allCharacter = [];
    public static readonly List<Achievement> achievementList = [];
    public static readonly Dictionary<string, DLC> allDLC = [];

    /// <summary>Cards by set.</summary>
    public static readonly Dictionary<string, List<Card>> allCard = [];

    /// <summary>Skins by wearer.</summary>
    public static readonly Dictionary<string, List<Skinbase>> skinData = [];

    /// <summary>The live event's dialog texts by language, then by key.</summary>
    public static readonly Dictionary<string, Dictionary<string, string>> allLocalizationDialogDynamic = [];

    /// <summary>The live event's story lines by map, then by trigger key.</summary>
    public static readonly Dictionary<string, Dictionary<string, List<Plot>>> allDynamicPlot = [];

    public static IEnumerable<Item> Items => allItem.Values.SelectMany(category => category.Values);

    public static Item? FindItem(string? name)
    {
        if (name == null) return null;

        foreach (var category in allItem.Values)
        {
            if (category.TryGetValue(name, out var item)) return item;
        }
        return null;
    }

    /// <summary>The row of an item that is known to exist.</summary>
    public static Item GetItem(string name) => FindItem(name) ?? throw new KeyNotFoundException($"There is no item '{name}'.");

    public static IEnumerable<string> MapNamesOf(string? group) =>
        allMap.GetValueOrDefault(group ?? "")?.Select(map => map.mapName) ?? [];

    /// <summary>The main quest of a name such as "1_19".</summary>
    public static Quest? FindMainQuest(string? name) =>
        name?.Split('_') is [var chain, var digits, ..] && int.TryParse(digits, out var id)
            ? allQuest.GetValueOrDefault($"Main-{chain}")?.GetValueOrDefault(id)
            : null;

    internal static void ClearTables()
    {
        System.Collections.IDictionary[] keyed =
        [
            allMap, allTile, allUnit, allSource, allCollectable, allBuilding, allObstacle, allDecor, allDecorDict, allRelic,
            allCurio, allQuest, allItem, allItemCollection, allAccountLevel, allLocalization, allLocalizationDialog, allVFX,
            allBank, allIAP, allChest, allPlot, allRoom, allCharacter, allDLC, allCard, skinData,
        ];
        System.Collections.IList[] lists = [listBeauty, allCamp, allSFX, achievementList];
        foreach (var table in keyed) table.Clear();
        foreach (var list in lists) list.Clear();
        Texts.ForgetMissing();
    }
}
