namespace Dunmere.Production;

/// <summary>A building that crafts a queue of items, or a field that grows one crop. Each level adds a recipe.</summary>
public sealed class BuildingCraftObject : BuildingObject, ICraftUnit
{
    public BuildingCraftObject(int x, int y, string targetName, BuildingPhase phase, int level)
        : base(x, y, targetName, phase, level) =>
        Queue = targetName.Contains("field") ? new FieldQueue(this) : new BuildingQueue(this);

    public CraftQueue Queue { get; }

    public int slotNum { get => Queue.slotNum; set => Queue.slotNum = value; }

    public List<string> craftList { get => Queue.craftList; set => Queue.craftList = value; }

    public int craftRemainTime { get => Queue.craftRemainTime; set => Queue.craftRemainTime = value; }

    public int completeItem { get => Queue.completeItem; set => Queue.completeItem = value; }

    public override string PhaseSkin => phase == BuildingPhase.Normal ? PuppetViewObject.FinishedSkin : base.PhaseSkin;

    public override bool OnClock() => !Queue.IsRunning;

    public override void OnTick() => Queue.PassTime(1);

    public override void CalculateOffline(int offline) => Queue.PassTime(offline);

    public override void InspectBubble()
    {
        if (phase == BuildingPhase.Normal) Queue.InspectBubble();
        else base.InspectBubble();
    }

    public override void OnWork()
    {
        if (phase != BuildingPhase.Normal) return;

        if (Queue is not FieldQueue) AllowCarrying();
        Queue.ShowState();
    }

    public void AddSlot() => Queue.AddSlot();

    public bool CheckUpgradeCost() => Inventory.Instance.HasAll(Materials);

    /// <summary>Takes what is held of the next level's price, and switches to that level's row.</summary>
    public void OnUpgradSpend()
    {
        foreach (var (item, count) in Materials) new Amount(item, Math.Min(count, Inventory.Instance.GetItemNum(item))).TryPay();
        SetNextLevelArg(BuildingPhase.Normal, level + 1);
    }

    /// <summary>Offers the missing materials for gems, and upgrades once they are bought.</summary>
    public void GemOnUpgradSpend(Action? action) =>
        MessageManager.Instance.PurchaseMissingItems("upgrade", building.name, [.. Materials.Select(m => m.ToString())], () =>
        {
            action?.Invoke();
            OnUpgradSpend();
            OnUpgrade();
            Menu.Instance.CloseCraftMenu();
        });

    protected override void OnFunction()
    {
        if (Queue.ClaimOrOpenMenu()) base.OnFunction();
    }
}
