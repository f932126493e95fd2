namespace Dunmere.State;

/// <summary>Where the dock's ship is in its round.</summary>
public enum DockState { None, Docking, Loading, Cooldown }

/// <summary>The dock's working state.</summary>
public class Dock
{
    public int loadCD;
    public int nextShipCD;
    public bool haveReward;
    public string? rewardName;
    public DockState phase;
    public bool[]? rewardBool;
    public int flagNum;
}

/// <summary>The dock as it is saved.</summary>
public class UserDock
{
    public int loadCD;
    public int nextShipCD;
    public bool isClaim;
    public DockState phase;
    public string? rewardName;
    public List<DockOrder>? dockOrderList;
    public bool[]? rewardBool;
    public int flagNum;
}

/// <summary>One cargo request of the dock's ship.</summary>
public class DockOrder
{
    public string target = "";
    public int num;
    public bool isLoad;

    public void Init(Item item) => (target, num, isLoad) = (item.name, Utility.GetDockOrderNum(item.type, item.rarity), false);

    public bool IsEnough() => Inventory.Instance.GetItemNum(target) >= num;

    /// <summary>Asks for something else when the item table no longer has the target.</summary>
    public void CheckIsContainItem()
    {
        if (GameData.FindItem(target) != null) return;

        Log.Information("The ship asked for {Item}, which no longer exists", target);
        target = Order.FallbackItem;
    }
}
