/*
 * Rebuilds the player's buildings from the save and restores the running state of buildings and
 * workshops. SetUserBuildingUnit creates the building itself, so it has to run before the craft,
 * plant, ranch and processor methods for the same cell; workshops must already stand there. Those
 * methods look the unit up by cell and class, and do nothing when it is not found.
 */
namespace Dunmere.Units;

// Lays the map's save over buildings and workshops.
public sealed partial class UnitSystem
{
    public void SetUserBuildingUnit(
        int x, int y, string unitName, BuildingPhase phase, int level, bool isPreset, string originXY, string fillArgs,
        bool isPickup)
    {
        // A building waiting for pickup is created as preset and portable, whatever isPreset says.
        var isWaitingForPickup = phase == BuildingPhase.Pickup;
        var building = CreateBuildingUnit(x, y, unitName, phase, level, isPreset || isWaitingForPickup, isWaitingForPickup);
        // CreateBuildingUnit has already logged that the cell is taken; the rest of the entry is
        // dropped.
        if (building is null) return;

        building.SetDirty();

        // A site that the player set down from storage is no preset one, and has been paid into all the same.
        if (phase == BuildingPhase.Base) building.fill = ParseFill(fillArgs);
        if (phase is BuildingPhase.Base or BuildingPhase.Ready) building.isPickup = isPickup;
        // Tests the saved flag and not the one widened for pickup, so originXY is parsed only for
        // a building saved as preset.
        if (isPreset) (building.originX, building.originY) = CellKey.Parse(originXY);
    }

    public void SetUserCraftUnit(int x, int y, int slotNum, List<string> craftList, int remainTime, int completeItem) =>
        Find<BuildingCraftObject>(x, y)?.Queue.Restore(slotNum, craftList, remainTime, completeItem);

    public void SetUserPlantUnit(int x, int y, int growTime, int harvestTime)
    {
        if (Find<BuildingPlantObject>(x, y) is { } plant) (plant.cooldown, plant.harvestTime) = (growTime, harvestTime);
    }

    /// <summary>
    /// touchRemainTime is a flag in spite of its name, and becomes isTouchable.
    /// </summary>
    public void SetUserRanchUnit(
        int x, int y, bool touchRemainTime, int feedRemainTime, int friendshipLevel, int friendshipProgress)
    {
        if (Find<BuildingRanchObject>(x, y) is not { } ranch) return;

        (ranch.isTouchable, ranch.feedRemainTime) = (touchRemainTime, feedRemainTime);
        (ranch.FriendshipLevel, ranch.friendshipProgress) = (friendshipLevel, friendshipProgress);
    }

    public void SetUserProcessorUnit(int x, int y, int userFill, int userCD)
    {
        if (Find<BuildingProcessorObject>(x, y) is { } processor) (processor.userFill, processor.userCD) = (userFill, userCD);
    }

    public void SetUserWorkshopUnit(int x, int y, BuildingPhase phase, int level, string fillArgs)
    {
        if (Find<WorkshopObject>(x, y) is not { } workshop) return;

        workshop.RefreshSprite(phase, level);
        // ParseFill takes the flags by position and ignores the slot numbers:
        // 0:True^1:False^2:False splits into six pieces and gives true, false, false. Fewer than
        // six pieces throw a FormatException.
        if (phase == BuildingPhase.Base) workshop.fill = ParseFill(fillArgs);
    }

    public void SetUserWorkshopCraftUnit(int x, int y, int slotNum, List<string> craftList, int remainTime, int completeItem) =>
        Find<WorkshopCraftObject>(x, y)?.Queue.Restore(slotNum, craftList, remainTime, completeItem);

    public void SetUserWorkshopProcessorUnit(int x, int y, int userFill, int userCD)
    {
        if (Find<WorkshopProcessorObject>(x, y) is { } processor) (processor.userFill, processor.userCD) = (userFill, userCD);
    }

    public void SetUserWorkshopPlantUnit(int x, int y, int cooldown) => Find<WorkshopPlantObject>(x, y)?.cooldown = cooldown;

    /// <summary>The three slots of a stage, as the save writes them: 0:True^1:False^2:False.</summary>
    internal static bool[] ParseFill(string fillArgs) => fillArgs.Split('^', ':') is [_, var first, _, var second, _, var third, ..]
        ? [bool.Parse(first), bool.Parse(second), bool.Parse(third)]
        : throw new FormatException($"'{fillArgs}' is not three fill flags such as 0:True^1:False^2:False.");
}
