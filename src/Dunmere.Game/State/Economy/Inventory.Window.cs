/*
 * Drives the inventory page through events instead of touching its widgets. Open shows the page
 * and loads the Basic tab, OnCategory publishes a tab's names and counts, and OnSlot publishes one
 * item's details and remembers it. OnSell and OnFind act on that remembered item, so a slot must
 * be chosen before either has something to work on.
 */
namespace Dunmere.State;

/// <summary>Feeds the inventory window and answers its buttons.</summary>
public sealed partial class Inventory
{
    /// <summary>The count that marks an item the player has yet to find.</summary>
    public const int NotFound = -1;

    public ItemType currentCategory;
    public Item? selectedItem;
    public int selectedIndex;

    /// <summary>
    /// Half the coin value, with ties rounded to the even number and a floor of one coin: 5 gives
    /// 2.5 and sells for 2, 7 gives 3.5 and sells for 4, and 1 gives 0.5, which rounds to 0 and is
    /// raised to 1.
    /// </summary>
    public static int SellPrice(Item item) => Math.Max(1, (int)MathF.Round(item.coinValue * 0.5f));

    public void Open()
    {
        UI.Instance.OpenPage("inventory");
        EventManagerCustom.TriggerEvent(EventName.OpenInventoryUI, new InventoryArgs { functionCloseUI = Close });
        OnCategory(ItemType.Basic);
        CheckPin();
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseInventoryUI);

    public void CheckPin() => PinManager.Instance.CheckInventoryCollectionPin();

    public void OnCategory(ItemType tab)
    {
        // Leaving before currentCategory is set keeps the previous tab in force, which OnSlot
        // relies on for its unlock check.
        if (tab == ItemType.Event && !EventMapSystem.Instance.isContentAssetsReady)
        {
            Toast.Show("tip/event_is_not_ready");
            return;
        }

        currentCategory = tab;
        var items = tab == ItemType.Event ? RevealEventItems() : Defined(tab);
        // A count of 0 means found but used up, while NotFound means the player has no entry.
        // Event items were given an entry just above, so they show at least 0.
        var counts = items.ToDictionary(item => item.name, item => Owned(tab).GetValueOrDefault(item.name, NotFound));
        // False sorts before true and the sort is stable, so unfound names move to the end and the
        // rest keep their order: counts of -1, 0 and 3 for a, b and c give b, c, a.
        EventManagerCustom.TriggerEvent(EventName.OnRefreshInventoryUI, new InventoryArgs
        {
            tabType = tab,
            itemNameArray = [.. counts.Keys.OrderBy(name => counts[name] < 0)],
            itemDict = counts,
        });
    }

    public void OnSlot(int slotID, string itemName)
    {
        var item = GameData.GetItem(itemName);
        (selectedItem, selectedIndex) = (item, slotID);
        EventManagerCustom.TriggerEvent(EventName.OnInventoryInfoUI, new InventoryItemInfoArgs
        {
            selectedID = slotID,
            itemName = item.name,
            displayName = item.displayName,
            itemOwnNum = GetItemNum(itemName),
            coinValue = SellPrice(item),
            isUnlock = Owned(currentCategory).ContainsKey(itemName),
            isSellable = item.type != ItemType.Event,
        });
    }

    public void OnSell()
    {
        if (selectedItem is not { } item || !UseItem(item.name, 1)) return;

        // Publishes the details again after the item is taken, so the panel shows the lower count.
        // Selling the last one leaves an entry of 0, which still counts as unlocked.
        OnSlot(selectedIndex, item.name);
        GainItem(Currency.Coin, Screen.Centre.X, Screen.Centre.Y, SellPrice(item), isPlaySFX: false);
    }

    public void OnFind()
    {
        Close();
        if (selectedItem != null) HintSystem.Instance.OnFindFuzzy(selectedItem.name, true, HintType.Genric);
    }

    /// <summary>The running event's items, all of which count as found.</summary>
    static List<Item> RevealEventItems()
    {
        var label = EventMapSystem.Instance.rawEventData?.assetLabel;
        var items = Defined(ItemType.Event).Where(item => item.assets == label).ToList();
        // TryAdd leaves a count that exists alone, so opening the tab again never resets what the
        // player holds.
        foreach (var item in items) GameData.userItem.GetOrAdd(ItemType.Event).TryAdd(item.name, 0);
        return items;
    }
}
