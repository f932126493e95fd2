/*
 * Keeps the player's counts in GameData.userItem, one dictionary of name to count per item type,
 * where an entry of 0 records that the item was once held. Gains pass through Store and spending
 * through UseItem, which looks the item up to learn its type. Coins are the exception when spent:
 * UserProfileManager takes them. Store and SetCount announce the change after writing, so
 * listeners can read the new count. The group methods pair names with counts and build on Missing.
 */
namespace Dunmere.State;

/// <summary>Counts, gains and spends the player's items; the currencies are items too.</summary>
public sealed partial class Inventory : Singleton<Inventory>
{
    const string ProcessorItem = "fire";

    public int GetItemNum(string? itemName)
    {
        // Searches the categories in turn, so the caller need not know the item's type. A null
        // name is swapped for an empty one because a dictionary throws on a null key, and a name
        // without an entry counts as 0.
        foreach (var category in GameData.userItem.Values)
        {
            if (category.TryGetValue(itemName ?? "", out var count)) return count;
        }
        return 0;
    }

    public Item? GetItem(string? itemName) => GameData.FindItem(itemName);

    public bool CheckContainItem(string? itemName) => GetItem(itemName) != null;

    public List<Item> GetItemByCatagory(ItemType category) => [.. Defined(category)];

    /// <summary>
    /// An empty list of needs is met.
    /// </summary>
    public bool HasAll(IEnumerable<Amount> needs) => !Missing(needs).Any();

    /// <summary>What is lacking of each need that is not met.</summary>
    public IEnumerable<Amount> Missing(IEnumerable<Amount> needs) =>
        needs.Select(need => need with { Count = need.Count - GetItemNum(need.Name) }).Where(lack => lack.Count > 0);

    /// <summary>
    /// If either list is null there are no needs and the answer is true. When the lengths differ,
    /// the surplus entries of the longer list are ignored.
    /// </summary>
    public bool CheckGroupEnough(IEnumerable<string>? names, IEnumerable<int>? nums) => HasAll(Amount.Zip(names, nums));

    /// <summary>
    /// Follows the order of the given names and returns an empty string, not null, when nothing is
    /// lacking.
    /// </summary>
    public string GetGroupMissingItemName(IEnumerable<string>? names, IEnumerable<int>? nums) =>
        Missing(Amount.Zip(names, nums)).Select(lack => lack.Name).FirstOrDefault("");

    /// <summary>
    /// Gives the shortfall and not the full need: needing 5 wood while holding 2 yields "wood^3".
    /// </summary>
    public List<string> GetMissingItemNameAndNum(IEnumerable<string>? names, IEnumerable<int>? nums) =>
        [.. Missing(Amount.Zip(names, nums)).Select(lack => lack.ToString())];

    /// <summary>
    /// Amount.Parse throws a FormatException on malformed text, unlike the tolerant parsing of
    /// rewards.
    /// </summary>
    public int GetItemTotalGemValue(IEnumerable<string> amounts) => Utility.GetItemTotalGemValue(amounts.Select(Amount.Parse));

    /// <summary>
    /// Values the shortfall alone, so a need of 5 with 2 in hand is priced as 3.
    /// </summary>
    public int GetMissingItemTotalGemValue(IEnumerable<string> amounts) =>
        Utility.GetItemTotalGemValue(Missing(amounts.Select(Amount.Parse)));

    /// <summary>
    /// Includes items whose count has dropped to 0. Saved names that the item table no longer holds
    /// are skipped.
    /// </summary>
    public List<Item> GetBasicItemList() => [.. Known(ItemType.Basic)];

    public List<Item> GetCropItemList() => [.. Known(ItemType.Crop)];

    public List<Item> GetProductItemList() => [.. Known(ItemType.Product)];

    public List<Item> GetProductItemWithoutProcessorItemList() =>
        [.. Known(ItemType.Product).Where(item => item.name != ProcessorItem)];

    /// <summary>The crops and products the player has had, then those that the chapter reached makes available.</summary>
    public List<Item> GetCropAndProductItemList()
    {
        var profile = GameData.userProfile;
        // Union drops the items already listed as known and keeps those first. At chapter 3 an
        // item unlocked at 3 is added, while one unlocked at 4 appears only if the player has had
        // it. An empty mapProgress adds nothing and stops Chapter from being read.
        var available = Defined(ItemType.Crop).Concat(Defined(ItemType.Product))
            .Where(item => profile.mapProgress != "" && item.unlockChapterID <= profile.Chapter);
        return [.. Known(ItemType.Crop).Concat(Known(ItemType.Product)).Union(available)];
    }

    /// <summary>Adds items at once; the icons that fly from the origin to their counter are decoration only.</summary>
    public void GainItem(string itemName, float origin_x, float origin_y, int num, bool isWorldScpae = false,
        FlyerAnimationType animType = FlyerAnimationType.Generic, bool isPlaySFX = true, bool skipViewEffect = false,
        float delay = 0)
    {
        if (!skipViewEffect && delay > 0) this.After(delay, Fly);
        else if (!skipViewEffect) Fly();
        // Runs at once even when the flyers are delayed, so the count never depends on an
        // animation finishing.
        Store(itemName, num, isUpdateView: !skipViewEffect);

        void Fly() => UIVFXManager.Instance.PlayCollectItemFX(
            itemName, new(origin_x, origin_y), num, animType, isWorldScpae, isPlaySFX, () => OnFlyerArrived(itemName));
    }

    /// <summary>Adds items without any effect on screen.</summary>
    public void Add(string itemName, int num) => Store(itemName, num, isUpdateView: false);

    public bool UseItem(string itemName, int num, bool displayNotEnoughTip = true)
    {
        // An unknown name fails without a tip, whatever displayNotEnoughTip says.
        if (GetItem(itemName) is not { } item) return false;

        var isKnown = Owned(item.type).TryGetValue(itemName, out var count);
        // The entry is tested as well as the count because a missing one reads as 0; without that
        // test, using 0 of an item never held would reach SetCount.
        if (!isKnown || count < num)
        {
            var tip = isKnown && itemName == Currency.Coin ? "tip/not_enough_coin" : "tip/not_enough_item";
            if (displayNotEnoughTip) Toast.Show(tip);
            return false;
        }
        // SpendCoin checks the balance again, reports the spending and refreshes the counter,
        // whereas SetCount makes no spending report.
        if (itemName == Currency.Coin) return UserProfileManager.Instance.SpendCoin(num);

        SetCount(item, count - num);
        return true;
    }

    /// <summary>Spends what it can; check with <see cref="CheckGroupEnough"/> first.</summary>
    public void UseItemGroup(IEnumerable<string>? names, IEnumerable<int>? nums)
    {
        // Results are ignored, so one item that falls short does not stop the ones after it.
        foreach (var (name, count) in Amount.Zip(names, nums)) UseItem(name, count);
    }

    public void EmptyItem(string targetName)
    {
        // Requires an entry, so that emptying an item never held does not mark it as found.
        if (GetItem(targetName) is { } item && Owned(item.type).ContainsKey(targetName)) SetCount(item, 0);
    }

    public void EmptyItems(IEnumerable<string> names)
    {
        foreach (var name in names) EmptyItem(name);
    }

    /// <summary>
    /// Removes the entries themselves instead of zeroing them, so event items stop counting as
    /// found until the Event tab reveals them again.
    /// </summary>
    public void ClearEventItem() => GameData.userItem[ItemType.Event] = [];

    internal static void OnFlyerArrived(string itemName) =>
        EventManagerCustom.TriggerEvent(EventName.InteracFeedbackUI, new InteractFeedbackArgs { target = itemName });

    static void Store(string itemName, int num, bool isUpdateView)
    {
        // Creates the missing category dictionaries first, because the indexer below throws on an
        // absent key.
        foreach (var category in GameData.allItem.Keys) GameData.userItem.GetOrAdd(category);

        var item = GameData.FindItem(itemName);
        if (item?.type == ItemType.Currency) GameData.AddCurrency(item.currencyType, num, isUpdateView);
        else if (item != null) GameData.userItem[item.type].Increase(itemName, num);

        OnInventoryChanged();
        // Sent last, since a gain can complete a quest whose reward comes back into this method;
        // by now the first gain is fully stored.
        EventManager.TriggerEvent(EventName.OnAction,
            new EventArgs { action = ActionType.Get, stringValue = itemName, intValue = num });
    }

    static void SetCount(Item item, int count)
    {
        // Writes an absolute count and expects the category to exist, which callers ensure by
        // finding the item in Owned first.
        GameData.userItem[item.type][item.name] = count;
        if (item.type == ItemType.Currency) UserProfileManager.Instance.UpdateCounter(item.currencyType);
        OnInventoryChanged();
    }

    static void OnInventoryChanged() => EventManagerCustom.TriggerEvent(EventName.ON_INVENTORY_ITEM_CHANGED);

    static IEnumerable<Item> Defined(ItemType category) =>
        GameData.allItem.GetValueOrDefault(category)?.Values.AsEnumerable() ?? [];

    /// <summary>
    /// For an absent category this is a new dictionary that is not attached to userItem, so use the
    /// result for reading only; anything written to it would be lost.
    /// </summary>
    static Dictionary<string, int> Owned(ItemType category) => GameData.userItem.GetValueOrDefault(category) ?? [];

    /// <summary>The items the player has ever had, even when none are left.</summary>
    static IEnumerable<Item> Known(ItemType category) => Owned(category).Keys.Select(GameData.FindItem).OfType<Item>();
}
