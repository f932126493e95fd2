namespace Dunmere.State;

/// <summary>What is saved of each class of unit after its cell. Values are stored by position, so only ever append.</summary>
static class UnitEntries
{
    /// <summary>The kind a unit is filed under and its values, or null for a unit that has no state to keep.</summary>
    public static (string Kind, object?[] Values)? Of(UnitObject unit) => unit switch
    {
        SourceSplitObject split => ("source", [split.hp, true]),
        CollectableSplitObject => ("collectable", []),
        SourceObject source => ("source", [source.hp]),
        BuildingObject building => ("building", Building(building)),
        DecorObject decor => ("decor", [decor.facing]),
        ObstacleObject obstacle => ("obstacle", Obstacle(obstacle)),
        TriggerObject trigger => ("trigger", [trigger.triggerType, trigger.phase, trigger.level]),
        HiddenObject hidden => ("hidden", [hidden.isReceive]),
        RelicObject relic => ("relic", [relic.isPlaced, relic.rewardRemainNum, relic.secRemain]),
        FixableObject fixable => ("fixable", [fixable.fixableType, .. Fixable(fixable)]),
        WorkshopObject workshop => ("workshop", [workshop.phase, workshop.level, .. WorkshopState(workshop)]),
        FoodtruckObject truck => ("buildingLandmark", [BuildingLandmarkType.Foodtruck, truck.remainTime]),
        BalloonObject balloon =>
            ("buildingLandmark", [BuildingLandmarkType.Balloon, balloon.isBonusClaimed, Flags(balloon.isOrderDoneArray)]),
        _ => null,
    };

    static object?[] Building(BuildingObject unit) =>
    [
        unit.building.buildingType, unit.phase, unit.level,
        unit.isPreset ? $"{unit.originX},{unit.originY}" : "non-preset",
        .. BuildingState(unit),
    ];

    static object?[] BuildingState(BuildingObject unit) => unit switch
    {
        { phase: BuildingPhase.Base } => [FilledSlots(unit.fill), unit.isPickup],
        { phase: not BuildingPhase.Normal } => [],
        BuildingProcessorObject processor => [processor.userFill, processor.userCD, unit.skinName],
        BuildingCraftObject craft =>
            [craft.slotNum, Queue(craft.craftList), craft.craftRemainTime, craft.completeItem, unit.skinName],
        BuildingPlantObject plant => [plant.cooldown, plant.harvestTime],
        BuildingRanchObject ranch =>
            [ranch.isTouchable, ranch.feedRemainTime, Math.Max(1, ranch.friendshipLevel), ranch.friendshipProgress],
        _ => [unit.skinName],
    };

    static object?[] WorkshopState(WorkshopObject unit) => unit switch
    {
        { phase: BuildingPhase.Base } => [FilledSlots(unit.fill)],
        { phase: not BuildingPhase.Normal } => [],
        WorkshopCraftObject craft =>
            [WorkShopType.Craft, craft.slotNum, Queue(craft.craftList), craft.craftRemainTime, craft.completeItem],
        WorkshopProcessorObject processor => [WorkShopType.Processor, processor.userFill, processor.userCD],
        WorkshopPlantObject plant => [WorkShopType.Plant, plant.cooldown],
        _ => [],
    };

    static object?[] Obstacle(ObstacleObject unit) => unit.obstacleType switch
    {
        ObstacleType.Vine => [unit.obstacleType, unit.hp],
        ObstacleType.Ruin => [unit.obstacleType, unit.level],
        _ => [unit.obstacleType],
    };

    static object?[] Fixable(FixableObject unit) => unit.fixableType switch
    {
        FixableType.Restore => [unit.level, unit.isChange],
        FixableType.Gate => [unit.isOpen, unit.unlockData.Count, .. unit.unlockData],
        FixableType.Repair => [unit.level, Flags(unit.isfill), unit.isChange],
        FixableType.Ruin => [unit.level, unit.isChange],
        FixableType.Altar => [unit.level, unit.altarPoint, unit.isChange],
        _ => [unit.isChange],
    };

    static string FilledSlots(IEnumerable<bool> slots) =>
        string.Join('^', slots.Select((isFilled, slot) => $"{slot}:{isFilled}"));

    static string Flags(IEnumerable<bool> flags) => string.Join('^', flags);

    static string Queue(IEnumerable<string> items) => string.Join('&', items);
}
