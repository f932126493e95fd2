namespace Dunmere.Ui;

/// <summary>Fills its list with the sets of collection items, and exchanges a complete set for gems.</summary>
public sealed class InventoryCollectionModule : Component
{
    public const int SetSize = 5;
    public const int RewardGemNum = 5;

    List<Item[]> sets = [];

    RecyclingList<CollectionRow> List => (RecyclingList<CollectionRow>)Node;

    /// <summary>The items that come from one kind of source, five at a time in the table's order.</summary>
    public static IEnumerable<Item[]> Sets() =>
        (GameData.allItem.GetValueOrDefault(ItemType.Collection) ?? []).Values.GroupBy(item => item.sourceGroupType)
        .SelectMany(group => group.Chunk(SetSize)).Where(set => set.Length == SetSize);

    public static bool IsComplete(Item[] set) => set.All(item => Inventory.Instance.GetItemNum(item.name) > 0);

    /// <summary>The collection items that the player has ever held, in the order they were found.</summary>
    public static List<Item> GetCollectionItemList() =>
        [.. (GameData.userItem.GetValueOrDefault(ItemType.Collection) ?? []).Keys.Select(GameData.FindItem).OfType<Item>()];

    public void Init()
    {
        sets = [.. Sets()];
        List.Show(sets.Count, (row, index) =>
            row.Show(sets[index], () => Exchange(index), Game.Instance.IsDebugMode ? () => OnReceiveCollection(index) : null));
        PinManager.Instance.CheckInventoryCollectionPin();
    }

    public void Exchange(int index)
    {
        if (!IsComplete(sets[index])) return;

        foreach (var item in sets[index]) Inventory.Instance.UseItem(item.name, 1);
        RewardSystem.Instance.GetRewardOverview(new Reward(Currency.Gem, RewardGemNum));
        List.RefreshCells();
        PinManager.Instance.CheckInventoryCollectionPin();
    }

    /// <summary>Gives a whole set away, so only debug mode has a button for it.</summary>
    void OnReceiveCollection(int index)
    {
        foreach (var item in sets[index]) Inventory.Instance.GainItem(item.name, List.Centre.X, List.Centre.Y, 1);
        List.RefreshCells();
        PinManager.Instance.CheckInventoryCollectionPin();
    }
}
