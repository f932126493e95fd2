/*
 * Rolls a season task and decides whether a player's action counts towards it. Roll tries an order
 * task, then a dock task, and otherwise picks crafting, harvesting or clearing. GenerateTaskDetail
 * stores the result and resets progress, so one object can be reused for a new task.
 */
namespace Dunmere.State;

/// <summary>One task of the season pass.</summary>
public class SeasonTask
{
    public ActionType action;
    public string target = "";
    public int targetNum;
    public int doneNum;
    public bool isClaimed;

    /// <summary>A clearing task counts any action on its kind of source.</summary>
    public bool CheckActionAndTarget(ActionType actionType, string? checkTarget, SourceType sourceType) =>
        action == ActionType.Clear ? target == TargetName(sourceType) : actionType == action && checkTarget == target;

    /// <summary>
    /// A task that is not daily asks for 3 more, so a dock task needs 9 instead of 6. The two flags
    /// rule out a second order or dock task.
    /// </summary>
    public void GenerateTaskDetail(bool isDaily, bool isContainOrder, bool isContainDock)
    {
        (action, target, targetNum) = Roll(extra: isDaily ? 0 : 3, isContainOrder, isContainDock);
        doneNum = 0;
        isClaimed = false;
    }

    static (ActionType, string, int) Roll(int extra, bool hasOrderTask, bool hasDockTask)
    {
        var kind = Dice.Value;
        if (!hasOrderTask && Dice.Value < 0.3f) return (ActionType.Order, "orderboard", Dice.Range(5, 8) + extra);
        if (!hasDockTask && Dice.Value < 0.2f) return (ActionType.LoadCargo, "dock", 6 + extra);

        var (making, knownItems) = kind switch
        {
            < 0.3f => (ActionType.Craft, Inventory.Instance.GetProductItemWithoutProcessorItemList()),
            < 0.6f => (ActionType.Harvest, Inventory.Instance.GetCropItemList()),
            _ => (ActionType.Clear, []),
        };
        // Reached for a clearing roll, and also when the player has no item to craft or harvest
        // yet. The extra amount is not added here.
        if (knownItems.Count == 0)
        {
            // Relies on the kinds from Grass to Clay having consecutive enum values.
            var source = (SourceType)Dice.Range((int)SourceType.Grass, (int)SourceType.Clay + 1);
            return (ActionType.Clear, TargetName(source), Dice.Range(5, 16));
        }

        var item = Dice.Pick(knownItems);
        return (making, item.name, Utility.GetRequestNumByRarity(item.rarity) + extra);
    }

    /// <summary>
    /// Used both to create and to check clearing targets, so the two spellings always agree.
    /// </summary>
    static string TargetName(SourceType sourceType) => sourceType.ToString().ToLowerInvariant();
}
