namespace Dunmere.Production;

/// <summary>One recipe of a craft workshop, as the map file gives it.</summary>
public sealed class WorkshopCraftData
{
    public string craftName = "";

    /// <summary>A craft yields one item, whatever this says.</summary>
    public int craftNum;

    public int craftTime;
    public int unlockLevel;
    public List<string> consumeList = [];
}

/// <summary>The price of one level of a craft workshop.</summary>
public sealed class WorkshopCraftLevelData
{
    public List<string> levelmaterial = [];
    public List<int> levelmaterialNum = [];
}
