namespace Dunmere.Production;

// TODO(production)
/// <summary>A workshop that crafts a queue of items.</summary>
public sealed class WorkshopCraftObject(int x, int y, string targetName, Facing facing, Unit row, BuildingPhase phase)
    : WorkshopObject(x, y, targetName, facing, row, phase)
{
    public List<WorkshopCraftLevelData> levelDatas = [];
    public List<WorkshopCraftData> craftDatas = [];
    public int maxSlot;
    public int slotNum = 2;
    public List<string> craftList = [];
    public int craftRemainTime;
    public int completeItem;

    public void SetData(List<WorkshopCraftLevelData> levelDatas, List<string> uplevel, List<WorkshopCraftData> data, int maxSlot) =>
        (this.levelDatas, upLevel, craftDatas, this.maxSlot) = (levelDatas, uplevel, data, maxSlot);

    public WorkshopCraftData? GetCraftData(string itemName) => craftDatas.Find(recipe => recipe.craftName == itemName);
}

/// <summary>The price of one level of a craft workshop.</summary>
public sealed class WorkshopCraftLevelData
{
    public List<string> levelmaterial = [];
    public List<int> levelmaterialNum = [];
}

/// <summary>One recipe of a craft workshop.</summary>
public sealed class WorkshopCraftData
{
    public string craftName = "";
    public int craftNum;
    public int craftTime;
    public int unlockLevel;
    public List<string> consumeList = [];
}
