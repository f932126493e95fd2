using System.Runtime.CompilerServices;

namespace Dunmere.State;

/// <summary>What is saved of each class of unit after its cell. Values are stored by position, so only ever append.</summary>
static class UnitEntries
{
    /// <summary>Reads the unit's values into <paramref name="values"/>, and names the kind it is filed under.</summary>
    /// <returns>Null for a unit that has no state to keep.</returns>
    // Each save reads thousands of units: like the save's own loop, this is compiled at its best from the first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string? Of(UnitObject unit, UnitValues values)
    {
        values.Clear();
        switch (unit)
        {
            case SourceSplitObject split: values.Add(split.hp).Add(true); return "source";
            case CollectableSplitObject: return "collectable";
            case SourceObject source: values.Add(source.hp); return "source";
            case BuildingObject building: Building(building, values); return "building";
            case DecorObject decor: values.Add(decor.facing); return "decor";
            case ObstacleObject obstacle: Obstacle(obstacle, values); return "obstacle";
            case TriggerObject trigger:
                values.Add(trigger.triggerType).Add(trigger.phase).Add(trigger.level);
                return "trigger";
            case HiddenObject hidden: values.Add(hidden.isReceive); return "hidden";
            case RelicObject relic:
                values.Add(relic.isPlaced).Add(relic.rewardRemainNum).Add(relic.secRemain);
                return "relic";
            case FixableObject fixable: Fixable(fixable, values.Add(fixable.fixableType)); return "fixable";
            case WorkshopObject workshop:
                WorkshopState(workshop, values.Add(workshop.phase).Add(workshop.level));
                return "workshop";
            case FoodtruckObject truck:
                values.Add(BuildingLandmarkType.Foodtruck).Add(truck.remainTime);
                return "buildingLandmark";
            case BalloonObject balloon:
                values.Add(BuildingLandmarkType.Balloon).Add(balloon.isBonusClaimed).Add(Flags(balloon.isOrderDoneArray));
                return "buildingLandmark";
            default: return null;
        }
    }

    /// <summary>
    /// Whether the unit sets every value of its entry, and its name, through members that call
    /// <see cref="UnitObject.NoteChange"/>, so that a save may leave it unread until it does. Units with lists in their
    /// entry change them in place, and the many members of buildings are not watched: those are read at every save.
    /// </summary>
    public static bool TellsItsChanges(UnitObject unit) =>
        unit is SourceObject or CollectableObject or DecorObject or ObstacleObject or TriggerObject or HiddenObject
            or RelicObject;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Building(BuildingObject unit, UnitValues values)
    {
        values.Add(unit.building.buildingType).Add(unit.phase).Add(unit.level);
        if (unit.isPreset) values.Add(new Origin(unit.originX, unit.originY));
        else values.Add("non-preset");

        switch (unit)
        {
            case { phase: BuildingPhase.Base }: values.Add(FilledSlots(unit.fill)).Add(unit.isPickup); break;
            // Built at home and not yet tapped: the tap still has to know whether it is one to carry off.
            case { phase: BuildingPhase.Ready }: values.Add(unit.isPickup); break;
            case { phase: not BuildingPhase.Normal }: break;
            case BuildingProcessorObject processor:
                values.Add(processor.userFill).Add(processor.userCD).Add(unit.skinName);
                break;
            case BuildingCraftObject craft:
                values.Add(craft.slotNum).Add(Queue(craft.craftList)).Add(craft.craftRemainTime).Add(craft.completeItem)
                    .Add(unit.skinName);
                break;
            case BuildingPlantObject plant: values.Add(plant.cooldown).Add(plant.harvestTime); break;
            case BuildingRanchObject ranch:
                values.Add(ranch.isTouchable).Add(ranch.feedRemainTime).Add(Math.Max(1, ranch.friendshipLevel))
                    .Add(ranch.friendshipProgress);
                break;
            default: values.Add(unit.skinName); break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void WorkshopState(WorkshopObject unit, UnitValues values)
    {
        switch (unit)
        {
            case { phase: BuildingPhase.Base }: values.Add(FilledSlots(unit.fill)); break;
            case { phase: not BuildingPhase.Normal }: break;
            case WorkshopCraftObject craft:
                values.Add(WorkShopType.Craft).Add(craft.slotNum).Add(Queue(craft.craftList)).Add(craft.craftRemainTime)
                    .Add(craft.completeItem);
                break;
            case WorkshopProcessorObject processor:
                values.Add(WorkShopType.Processor).Add(processor.userFill).Add(processor.userCD);
                break;
            case WorkshopPlantObject plant: values.Add(WorkShopType.Plant).Add(plant.cooldown); break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Obstacle(ObstacleObject unit, UnitValues values)
    {
        values.Add(unit.obstacleType);
        if (unit.obstacleType == ObstacleType.Vine) values.Add(unit.hp);
        else if (unit.obstacleType == ObstacleType.Ruin) values.Add(unit.level);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Fixable(FixableObject unit, UnitValues values)
    {
        switch (unit.fixableType)
        {
            case FixableType.Restore: values.Add(unit.level).Add(unit.isChange); break;
            case FixableType.Gate: values.Add(unit.isOpen).Add(unit.unlockData.Count).Add(unit.unlockData); break;
            case FixableType.Repair: values.Add(unit.level).Add(Flags(unit.isfill)).Add(unit.isChange); break;
            case FixableType.Ruin: values.Add(unit.level).Add(unit.isChange); break;
            case FixableType.Altar: values.Add(unit.level).Add(unit.altarPoint).Add(unit.isChange); break;
            default: values.Add(unit.isChange); break;
        }
    }

    // The few units with lists in their entry join them into one text, and compare that.
    static string FilledSlots(IEnumerable<bool> slots) =>
        string.Join('^', slots.Select((isFilled, slot) => $"{slot}:{isFilled}"));

    static string Flags(IEnumerable<bool> flags) => string.Join('^', flags);

    static string Queue(IEnumerable<string> items) => string.Join('&', items);

    /// <summary>Where a preset building first stood, written as "x,y".</summary>
    readonly record struct Origin(int X, int Y)
    {
        public override string ToString() => $"{X},{Y}";
    }
}
