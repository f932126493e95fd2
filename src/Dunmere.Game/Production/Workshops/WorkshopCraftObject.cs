namespace Dunmere.Production;

/// <summary>A workshop that crafts a queue of items, and is upgraded with materials alone.</summary>
public sealed class WorkshopCraftObject : WorkshopObject, ICraftUnit
{
    /// <summary>Shown as the gain of a level that unlocks no recipe.</summary>
    const string StandInUnlock = "plank";

    /// <summary>The prices of the second level, the third and so on.</summary>
    public List<WorkshopCraftLevelData> levelDatas = [];

    public List<WorkshopCraftData> craftDatas = [];
    public int maxSlot;

    public WorkshopCraftObject(int x, int y, string targetName, Facing facing, Unit row, BuildingPhase phase)
        : base(x, y, targetName, facing, row, phase) => Queue = new WorkshopQueue(this);

    public CraftQueue Queue { get; }

    public int slotNum => Queue.slotNum;

    public List<string> craftList => Queue.craftList;

    public int craftRemainTime => Queue.craftRemainTime;

    public int completeItem => Queue.completeItem;

    public IEnumerable<Amount> UpgradePrice =>
        Amount.Zip(levelDatas[level - 1].levelmaterial, levelDatas[level - 1].levelmaterialNum);

    public void SetData(
        List<WorkshopCraftLevelData> levelDatas, List<string> uplevel, List<WorkshopCraftData> data, int maxSlot) =>
        (this.levelDatas, upLevel, craftDatas, this.maxSlot) = (levelDatas, uplevel, data, maxSlot);

    public WorkshopCraftData? GetCraftData(string itemName) => craftDatas.Find(recipe => recipe.craftName == itemName);

    public override bool OnClock() => !Queue.IsRunning;

    public override void OnTick() => Queue.PassTime(1);

    public override void CalculateOffline(int offline) => Queue.PassTime(offline);

    public override void InspectBubble() => Queue.InspectBubble();

    public int MaxLevel() => levelDatas.Count + 1;

    public string GetNexLevelUnlockItemName() =>
        craftDatas.Find(recipe => recipe.unlockLevel == level + 1)?.craftName ?? StandInUnlock;

    /// <summary>Whether the next level can be paid; if not, says so.</summary>
    public bool CheckUpgradeCost()
    {
        if (Inventory.Instance.HasAll(UpgradePrice)) return true;

        Toast.Show("tip/not_enough_item");
        return false;
    }

    public void OnUpgradSpend() => Item.Consume(UpgradePrice);

    public void OnUpgrade() => level++;

    protected override void OnWork() => Queue.ShowState();

    protected override void OnFunction() => Queue.ClaimOrOpenMenu();
}
