/*
 * Keeps the journal filled with requests for products. CreateSideQuest adds one request, and both
 * UnlockSideQuestSystem, which fills the whole list, and OnCompleteSideQuest, which replaces a
 * claimed one, rely on it. The quests live in GameData.userQuest, where CountSideQuests raises
 * their counts, and GoalOf turns each into the goal that decides whether it can be claimed.
 */
namespace Dunmere.Progression;

// The journal: villagers ask for crafted products, and each quest that is claimed gives way to a new one.
public sealed partial class QuestSystem
{
    const string SideChest = "cq_side_s";

    static List<UserSideQuest> SideQuests => GameData.userQuest.sideQuestList;

    public void UnlockSideQuestSystem()
    {
        // Whatever was in the journal is dropped along with its progress, so that the list ends up
        // with exactly maxSideQuestNum entries.
        SideQuests.Clear();
        for (var i = 0; i < GameData.userQuest.maxSideQuestNum; i++) CreateSideQuest();
    }

    public void OnSideQuest()
    {
        // A giver who is neither the hero nor unlocked is replaced before the panel shows the
        // quest, and the new name stays with it.
        foreach (var quest in SideQuests.Where(quest => !IsVillager(quest.character)))
        {
            quest.character = Utility.GetRandomAvailableCharacter();
        }
        EventManagerCustom.TriggerEvent(EventName.OpenMapQuestPanelUI, new SideQuestUIArgs
        {
            listSideQuestData = SideQuests.ConvertAll(quest =>
                new QuestCardData(GoalOf(quest), GameData.allChest[quest.reward], Giver: quest.character)),
        });
    }

    public void OnCompleteSideQuest(int index)
    {
        if (SideQuests.ElementAtOrDefault(index) is not { } quest || !GoalOf(quest).IsMet) return;

        // The old quest goes first, so its product may be asked for again and the number of quests
        // stays the same. The new one joins at the end, which shifts the indexes of those behind
        // the claimed quest.
        SideQuests.Remove(quest);
        CreateSideQuest();
        PayFromPanel(quest.reward);
        CheckPinSideQuest(isProgress: false);
    }

    public void CheckPinSideQuest(bool isProgress) =>
        ShowPin("sidequest", SideQuests.Any(quest => GoalOf(quest).IsMet), isProgress);

    static bool IsVillager(string name) => name == UserCharacter.Hero || GameData.userCharacter.unlockList.Contains(name);

    static QuestGoal GoalOf(UserSideQuest quest) => new(ActionType.CraftGet, quest.target, quest.num, quest.targetNum);

    static void CreateSideQuest()
    {
        var products = ProductsToAskFor();
        // Products already asked for are left out only when there are more products than quests,
        // so one always remains to pick. With 3 quests and 5 products at least 2 are left; with 3
        // and 3 the filter is skipped and a product may repeat.
        if (SideQuests.Count < products.Count) products.RemoveAll(item => SideQuests.Exists(quest => quest.target == item.name));

        var product = Dice.Pick(products);
        SideQuests.Add(new UserSideQuest
        {
            action = nameof(ActionType.CraftGet),
            target = product.name,
            targetNum = Utility.GetRequestNumByRarity(product.rarity),
            reward = SideChest,
            character = Utility.GetRandomAvailableCharacter(),
        });
    }

    /// <summary>The products that the player has held or, before the first, those of the chapters reached.</summary>
    static List<Item> ProductsToAskFor() => Inventory.Instance.GetProductItemList() is { Count: > 0 } held
        ? held
        : [.. GameData.allItem[ItemType.Product].Values.Where(item => item.unlockChapterID <= GameData.userProfile.Chapter)];

    void InitSideQuest()
    {
        // A journal whose size differs from the allowed number is rebuilt from nothing; one that
        // is still locked is left as it is.
        if (GameData.functionUnlock.unlockQuestJournal && SideQuests.Count != GameData.userQuest.maxSideQuestNum)
            UnlockSideQuestSystem();
    }

    void CountSideQuests(EventArgs e)
    {
        if (e.action != ActionType.CraftGet) return;

        // One report adds one to each unfinished quest for that product, so two quests for the
        // same product advance together.
        foreach (var quest in SideQuests.Where(quest => quest.target == e.stringValue && quest.num < quest.targetNum))
        {
            quest.num++;
            CheckPinSideQuest(isProgress: true);
        }
    }
}
