namespace Dunmere.Production;

// TODO(production)
/// <summary>A building that crafts a queue of items.</summary>
public sealed class BuildingCraftObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    public int slotNum = 2;
    public List<string> craftList = [];
    public int craftRemainTime;
    public int completeItem;

    /// <summary>Replaces queued items that the item table no longer knows.</summary>
    public void InitUserData()
    {
        var standIn = unit.name.Contains("field") ? "carrot" : "firework_rocket";
        craftList = craftList.ConvertAll(item => GameData.FindItem(item) is null ? standIn : item);
    }
}
