namespace Dunmere.Frame;

/// <summary>One tab of the inventory window.</summary>
public sealed class InventoryArgs : UIBaseArgs
{
    public ItemType tabType;
    public string[] itemNameArray = [];
    public IReadOnlyDictionary<string, int> itemDict = new Dictionary<string, int>();
}

/// <summary>The item chosen in the inventory window.</summary>
public sealed class InventoryItemInfoArgs : UIBaseArgs
{
    public int selectedID;
    public string itemName = "", displayName = "";
    public int itemOwnNum, coinValue;
    public bool isUnlock, isSellable;
}
