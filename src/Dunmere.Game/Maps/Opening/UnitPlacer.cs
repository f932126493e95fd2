/*
 * Walks the kinds of unit in a fixed order and makes each design entry of a kind through the unit
 * system, yielding its weight so that the build can be spread over frames. Every entry starts with
 * its cell; what the later fields mean depends on the kind, and for obstacles, triggers, fixables,
 * workshops and landmarks also on a type. Those methods first create the unit and then hand over
 * the details of its type by cell, so that order must stay. The list of cleared units must be set
 * on the unit system before Place runs, and the saved units are laid over the result afterwards.
 */
namespace Dunmere.Maps;

/// <summary>Places the units of a map file, except those that are cleared and the buildings that the save holds.</summary>
public sealed class UnitPlacer(UnitSystem units, IReadOnlySet<string> savedBuildings)
{
    /// <summary>The kinds of unit, in the order in which they are placed, and what the making of one weighs.</summary>
    (string kind, Action<MapEntry> place, int work)[] Kinds =>
    [
        ("source", entry => units.CreateSourceUnit(entry.X, entry.Y, entry.Name), BuildWork.Picture),
        ("collectable", entry => units.CreateCollectableUnit(entry.X, entry.Y, entry.Name), BuildWork.Picture),
        ("building", PlaceBuilding, BuildWork.Figure),
        ("block", entry => units.CreateBlockUnit(entry.X, entry.Y, entry.Name, FacingOf(entry)), BuildWork.Picture),
        ("hidden", PlaceHidden, BuildWork.Picture),
        ("relic", PlaceRelic, BuildWork.Picture),
        ("curio", entry => units.CreateCurioUnit(entry.X, entry.Y, entry.Name), BuildWork.Picture),
        ("obstacle", PlaceObstacle, BuildWork.Picture),
        ("trigger", PlaceTrigger, BuildWork.Picture),
        ("fixable", PlaceFixable, BuildWork.Figure),
        ("workshop", PlaceWorkshop, BuildWork.Figure),
        ("landmark", PlaceLandmark, BuildWork.Figure),
        ("decor", entry => units.CreateDecorUnit(entry.X, entry.Y, entry.Name, FacingOf(entry), isPreset: true),
            BuildWork.Picture),
    ];

    /// <summary>Places one at each step, and tells what it weighed.</summary>
    public IEnumerable<int> Place(MapFileData design)
    {
        foreach (var (kind, place, work) in Kinds)
        {
            foreach (var entry in MapEntry.All(design.unitData, kind))
            {
                // A unit that the player cleared is neither made nor weighed.
                if (units.UserCleanupUnitdic.ContainsKey(entry.Key)) continue;
                entry.Read(place);
                // A building left to the save is still weighed here, since PlaceBuilding returns
                // without telling that it made nothing.
                yield return work;
            }
        }
    }

    /// <summary>
    /// Field 2 holds the facing only for the kinds that call this; buildings keep their phase
    /// there, and relics a flag.
    /// </summary>
    static Facing FacingOf(MapEntry entry) => entry.LenientEnum<Facing>(2);

    static int SizeOf(MapEntry entry) => entry.Int(3);

    void PlaceBuilding(MapEntry entry)
    {
        // The save's record takes the place of the design's, so making the building here as well
        // would give the map two of it.
        if (savedBuildings.Contains(entry.Key)) return;

        // Any fifth field makes the building portable, even "False".
        var (phase, isPortable) = (entry.LenientEnum<BuildingPhase>(2), entry.Has(4));
        units.CreateBuildingUnit(entry.X, entry.Y, entry.Name, phase, level: entry.Int(3), isPreset: true, isPortable);
    }

    /// <summary>
    /// Fields 2 and 3 are facing and size; field 4 lists the rewards with their counts, which come
    /// out as two lists matched by position.
    /// </summary>
    void PlaceHidden(MapEntry entry)
    {
        units.CreateHiddenUnit(entry.X, entry.Y, entry.Name, FacingOf(entry), SizeOf(entry));
        var (rewards, counts) = MapText.Amounts(entry[4]);
        units.SetHiddenUnit(entry.X, entry.Y, rewards, counts);
    }

    /// <summary>
    /// The harvest comes from the game's relic table by name, so the design entry needs only its
    /// cell and one flag.
    /// </summary>
    void PlaceRelic(MapEntry entry) => units.CreateRelicUnit(
        entry.X, entry.Y, entry.Name, entry.Bool(2), GameData.allRelic[entry.Name].harvest, secRemain: 0, isPreset: true);

    /// <summary>
    /// The type comes from the game's obstacle table and not from the entry, and decides how the
    /// fields from 3 on are read. Field 3 is hit points for a vine, materials for a ruin and a tool
    /// with its count for a fence. A type without a case gets nothing beyond its creation.
    /// </summary>
    void PlaceObstacle(MapEntry entry)
    {
        var (x, y, type) = (entry.X, entry.Y, GameData.allObstacle[entry.Name].obstacleType);
        units.CreateObstacleUnit(x, y, entry.Name, type, ObstaclePhase.Base, level: 1, FacingOf(entry));
        switch (type)
        {
            case ObstacleType.Vine:
                units.SetObstacleVine(x, y, hp: entry.Int(3), drop: entry[4], unlockCondition: entry[5]);
                break;
            case ObstacleType.Ruin:
                var (materials, counts) = MapText.Amounts(entry[3]);
                units.SetObstacleRuin(x, y, materials, counts, unlockCondition: entry[4]);
                break;
            case ObstacleType.Fence:
                var (tool, reward) = (Amount.Parse(entry[3]), Amount.Parse(entry[4]));
                units.SetObstacleFence(x, y, tool.Name, tool.Count, reward.Name, reward.Count, entry.Optional(5));
                break;
        }
    }

    /// <summary>
    /// Fields 2 to 6 are facing, size, type, plot and unlocking quest for every trigger. Those from
    /// 7 on belong to the type: stages for the two Fix types, the kind of puzzle for a Puzzle.
    /// </summary>
    void PlaceTrigger(MapEntry entry)
    {
        var (x, y, type) = (entry.X, entry.Y, entry.LenientEnum<TriggerType>(4));
        var (plot, unlockQuest) = (entry[5], entry[6]);
        units.CreateTriggerUnit(
            x, y, entry.Name, type, TriggerPhase.Base, level: 1, SizeOf(entry), FacingOf(entry), plot, unlockQuest);
        switch (type)
        {
            case TriggerType.FixReward: units.SetTriggerFixReward(x, y, entry.Stages(7), entry.Items(8)); break;
            case TriggerType.Fix: units.SetTriggerFix(x, y, entry.Stages(7)); break;
            case TriggerType.Puzzle: units.SetTriggerPuzzle(x, y, entry.Enum<PuzzleType>(7), entry.Items(8)); break;
        }
    }

    /// <summary>
    /// Fields 2 to 6 are shared: facing, size, what triggers the fixing, its argument, and the
    /// type. Field 7 then changes its meaning with the type: a list for Restore, Gate and Ruin, but
    /// a number for Repair and Altar.
    /// </summary>
    void PlaceFixable(MapEntry entry)
    {
        var (x, y, type) = (entry.X, entry.Y, entry.LenientEnum<FixableType>(6));
        units.CreateFixableUnit(x, y, entry.Name, type, SizeOf(entry), FacingOf(entry));
        units.SetFixableTrigger(x, y, entry.LenientEnum<FixableTriggerType>(4), entry[5]);
        switch (type)
        {
            case FixableType.Restore:
                units.SetFixableRestoreUnit(x, y, entry.Items(7), entry.Items(8), entry.Optional(9));
                break;
            case FixableType.Gate: units.SetFixableGateUnit(x, y, [.. entry.Items(7)], allowFind: entry.Bool(8)); break;
            // The stages passed third are read from field 9, after the items of field 8, so the
            // arguments do not follow the order of the fields.
            case FixableType.Repair: units.SetFixableRepairUnit(x, y, entry.Int(7), RepairStages(entry), entry.Items(8)); break;
            case FixableType.Ruin: units.SetFixableRuinUnit(x, y, entry.Items(7), entry.Optional(8)); break;
            case FixableType.Altar: units.SetFixableAltarUnit(x, y, altarCost: entry.Int(7), altarMax: entry.Int(8)); break;
        }
    }

    /// <summary>
    /// Each stage becomes one BuildMat, whose names and counts are matched by position.
    /// </summary>
    static List<BuildMat> RepairStages(MapEntry entry) =>
    [
        .. from stage in entry.Stages(9).Select(MapText.Amounts)
           select new BuildMat { matName = [.. stage.names], matNum = [.. stage.counts] },
    ];

    /// <summary>
    /// Fields 2 to 7 are shared: facing, size, displayed name, phase, upgrades and type. From field
    /// 8 on each type has its own layout, so a number moved for one type must not be moved for the
    /// others.
    /// </summary>
    void PlaceWorkshop(MapEntry entry)
    {
        var (x, y, type) = (entry.X, entry.Y, entry.LenientEnum<WorkShopType>(7));
        var phase = entry.LenientEnum<BuildingPhase>(5);
        units.CreateWorkshopUnit(x, y, entry.Name, displayName: entry[4], SizeOf(entry), FacingOf(entry), type, phase);
        List<string> upgrades = [.. entry.Stages(6)];
        switch (type)
        {
            case WorkShopType.Craft:
                units.SetWorkshopCraftUnit(x, y, upgrades, CraftLevels(entry), Crafts(entry), maxSlot: entry.Int(8));
                break;
            case WorkShopType.Processor:
                units.SetWorkShopProcessUnit(
                    x, y, upgrades, cd: entry.Int(8), product: entry[9], entry.Int(10), entry.Items(11));
                break;
            case WorkShopType.Plant:
                units.SetWorkShopPlantUnit(
                    x, y, upgrades, product: entry[8], entry.Int(9), craftTime: entry.Int(10), entry.Bool(11));
                break;
        }
    }

    /// <summary>
    /// Blank stages are left out, so three stages with a blank one in the middle give two levels.
    /// </summary>
    static List<WorkshopCraftLevelData> CraftLevels(MapEntry entry) =>
    [
        .. from level in entry.Stages(9)
           where !string.IsNullOrWhiteSpace(level)
           let price = MapText.Amounts(level)
           select new WorkshopCraftLevelData { levelmaterial = [.. price.names], levelmaterialNum = [.. price.counts] },
    ];

    /// <summary>
    /// Fields 10 to 14 are columns of one table, matched by position: the second name in field 10
    /// takes the second count, time, unlock level and cost from fields 11 to 14. Each of those
    /// needs at least as many stages as there are names, or the indexing throws. A cost of
    /// "wood&amp;stone" becomes a list of two.
    /// </summary>
    static List<WorkshopCraftData> Crafts(MapEntry entry) =>
    [
        .. entry.Stages(10).Select((name, i) => new WorkshopCraftData
        {
            craftName = name,
            craftNum = MapText.Int(entry.Stages(11)[i]),
            craftTime = MapText.Int(entry.Stages(12)[i]),
            unlockLevel = MapText.Int(entry.Stages(13)[i]),
            consumeList = [.. entry.Stages(14)[i].Split('&')],
        }),
    ];

    void PlaceLandmark(MapEntry entry)
    {
        var (x, y, type) = (entry.X, entry.Y, entry.LenientEnum<BuildingLandmarkType>(4));
        units.CreateLandmarkUnit(x, y, entry.Name, SizeOf(entry), type);
        // A landmark named "balloon" is set up as one whatever its type says, so this test has to
        // come before the one for the food truck.
        if (type == BuildingLandmarkType.Balloon || entry.Name == "balloon")
        {
            units.SetLandmarkBallonUnit(x, y, entry.Items(5));
        }
        else if (type == BuildingLandmarkType.Foodtruck)
        {
            var foodtruck = new Foodtruck();
            // The truck is filled from field 5 before it is handed over, so the unit system
            // receives it complete.
            foodtruck.LoadData(entry[5]);
            units.SetLandmarkFoodtruckUnit(x, y, foodtruck);
        }
    }
}
