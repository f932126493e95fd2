namespace Dunmere.Maps;

/// <summary>Lays a map save over the units of the map file, and builds again what the player has placed.</summary>
public sealed class UnitRestorer(UnitSystem units)
{
    /// <summary>The origin of a building that the player placed.</summary>
    const string NoOrigin = "non-preset";

    /// <summary>Older saves list the balloon as a building; it is a landmark now.</summary>
    const string Balloon = "balloon";

    /// <summary>The kinds of unit in the order in which they are restored, and what one weighs: some are made anew.</summary>
    (string kind, Action<MapEntry> restore, int work)[] Passes =>
    [
        ("source", RestoreSource, BuildWork.Setting),
        ("building", RestoreBuilding, BuildWork.Figure),
        ("decor", RestoreDecor, BuildWork.Picture),
        ("obstacle", RestoreObstacle, BuildWork.Setting),
        ("trigger", RestoreTrigger, BuildWork.Picture),
        ("hidden", entry => units.SetUserHiddenUnit(entry.X, entry.Y, entry.Bool(2)), BuildWork.Setting),
        ("fixable", RestoreFixable, BuildWork.Setting),
        ("workshop", RestoreWorkshop, BuildWork.Figure),
        ("buildingLandmark", RestoreLandmark, BuildWork.Setting),
        ("relic", RestoreRelic, BuildWork.Picture),
    ];

    /// <summary>The cells whose map-file building is built from the save instead, wherever it stands now.</summary>
    public static HashSet<string> BuildingOrigins(UserMapFileData? save)
    {
        var origins = new HashSet<string>();
        MapEntry.ReadAll(save?.unitData, "building", entry =>
        {
            if (entry.Name != Balloon && entry[5] != NoOrigin) origins.Add(entry[5]);
        });
        return origins;
    }

    /// <summary>Restores one at each step, and tells what it weighed.</summary>
    public IEnumerable<int> Restore(UserMapFileData save)
    {
        foreach (var (kind, restore, work) in Passes)
        {
            foreach (var entry in MapEntry.All(save.unitData, kind))
            {
                entry.Read(restore);
                yield return work;
            }
        }
    }

    static List<string> Queue(MapEntry entry, int index) => [.. entry[index].Split('&', StringSplitOptions.RemoveEmptyEntries)];

    void RestoreSource(MapEntry entry)
    {
        if (int.TryParse(entry[2], out var hp) && int.TryParse(entry[0], out var x) && int.TryParse(entry[1], out var y))
        {
            units.SetUserSourceUnit(x, y, entry.Name, hp);
        }
        else
        {
            Log.Warning("Failed to parse user unit data for unit: {Name}", entry.Name);
        }
    }

    void RestoreBuilding(MapEntry entry)
    {
        if (entry.Name == Balloon) return;

        var (type, phase) = (entry.Enum<BuildingType>(2), entry.Enum<BuildingPhase>(3));
        var isPreset = entry[5] != NoOrigin;
        if (isPreset && IsLandmarkNow(entry[5]))
        {
            Log.Information("The saved building {Name} is skipped: its map now has a landmark in its place", entry.Name);
            return;
        }
        var (x, y) = (entry.X, entry.Y);
        if (units.IsTaken(x, y, entry.Name, Facing.None))
        {
            // A building of the map file goes back to where the map file has it, keeping its level and its work.
            var origin = isPreset ? CellKey.Parse(entry[5]) : (x, y);
            if (units.IsTaken(origin.x, origin.y, entry.Name, Facing.None))
            {
                if (isPreset) units.AddCleanupUnit(origin.x, origin.y);
                Store(entry, UnitType.Building, SiteOf(entry, phase));
                return;
            }
            (x, y) = origin;
            Log.Information("The saved building {Name} is back at {Origin}: the map now has a unit at {Key}",
                entry.Name, entry[5], entry.Key);
        }
        var (fill, isPickup) = (phase == BuildingPhase.Base ? entry[6] : "", IsPortable(entry, phase));
        units.SetUserBuildingUnit(
            x, y, entry.Name, phase, level: entry.Int(4), isPreset, isPreset ? entry[5] : "", fill, isPickup);
        if (phase != BuildingPhase.Normal) return;

        var skin = RestoreProduction(entry, x, y, type);
        if (skin != "") UnitManager.Instance.ChangerSkin(CellKey.Of(x, y), entry.Name, skin);
    }

    /// <summary>
    /// Puts a unit that the player placed back into storage when its cells are taken, as the home map's kitchen takes them
    /// in a save from before it came, so that nothing is lost and nothing overlaps.
    /// </summary>
    static void Store(MapEntry entry, UnitType type, StoredSite? site = null)
    {
        LayoutSystem.Store(entry.Name, type, site);
        Log.Information("The saved {Type} {Name} at {Key} is back in storage: the map now has a unit on its cells",
            type, entry.Name, entry.Key);
    }

    /// <summary>What an unfinished building has reached, so that storage keeps it; null for a finished one.</summary>
    static StoredSite? SiteOf(MapEntry entry, BuildingPhase phase) => phase switch
    {
        BuildingPhase.Base => new StoredSite
        {
            phase = phase, level = entry.Int(4), fill = UnitSystem.ParseFill(entry[6]), isPickup = IsPortable(entry, phase),
        },
        BuildingPhase.Ready => new StoredSite { phase = phase, level = entry.Int(4), isPickup = IsPortable(entry, phase) },
        _ => null,
    };

    /// <summary>
    /// The portable flag of a site, or of a building built and not yet tapped; a file from before the latter kept it reads
    /// as not portable.
    /// </summary>
    static bool IsPortable(MapEntry entry, BuildingPhase phase) => phase switch
    {
        BuildingPhase.Base => entry.Bool(7),
        BuildingPhase.Ready => entry.OptionalBool(6),
        _ => false,
    };

    /// <summary>A map-file building that became a landmark, as the snack cart did, is the map file's landmark now.</summary>
    bool IsLandmarkNow(string origin)
    {
        var (x, y) = CellKey.Parse(origin);
        return units.Find<BuildingLandmarkObject>(x, y) != null;
    }

    /// <summary>Returns the building's skin, which is saved after what it produces.</summary>
    string RestoreProduction(MapEntry entry, int x, int y, BuildingType type)
    {
        switch (type)
        {
            case BuildingType.Craft:
                units.SetUserCraftUnit(x, y, slotNum: entry.Int(6), Queue(entry, 7), remainTime: entry.Int(8), entry.Int(9));
                return entry.Optional(10);
            case BuildingType.Processor:
                units.SetUserProcessorUnit(x, y, userFill: entry.Int(6), userCD: entry.Int(7));
                return entry.Optional(8);
            case BuildingType.Plant:
                units.SetUserPlantUnit(x, y, growTime: entry.Int(6), harvestTime: entry.Int(7));
                return "";
            case BuildingType.Ranch:
                units.SetUserRanchUnit(x, y, entry.Bool(6), feedRemainTime: entry.Int(7), entry.Int(8), entry.Int(9));
                return "";
            default:
                return entry.Optional(6);
        }
    }

    void RestoreDecor(MapEntry entry)
    {
        var facing = entry.Enum<Facing>(2);
        var isFreeStanding = entry.Has(3);
        if (!isFreeStanding && !units.SetUserDecorUnit(entry.X, entry.Y, entry.Name, facing)) Store(entry, UnitType.Decor);
    }

    void RestoreObstacle(MapEntry entry)
    {
        switch (entry.Enum<ObstacleType>(2))
        {
            case ObstacleType.Vine: units.SetUserObstacleVine(entry.X, entry.Y, hp: entry.Int(3)); break;
            case ObstacleType.Ruin: units.SetUserObstacleRuin(entry.X, entry.Y, level: entry.Int(3)); break;
        }
    }

    void RestoreTrigger(MapEntry entry)
    {
        var (x, y, phase, level) = (entry.X, entry.Y, entry.Enum<TriggerPhase>(3), entry.Int(4));
        switch (entry.Enum<TriggerType>(2))
        {
            case TriggerType.FixReward: units.SetUserTriggerFixReward(x, y, phase, level); break;
            case TriggerType.Fix: units.SetUserTriggerFix(x, y, phase, level); break;
            case TriggerType.Puzzle: units.SetUserTriggerPuzzle(x, y, phase, level); break;
        }
    }

    void RestoreFixable(MapEntry entry)
    {
        var (x, y) = (entry.X, entry.Y);
        switch (entry.Enum<FixableType>(2))
        {
            case FixableType.Restore: units.SetUserFixableRestore(x, y, entry.Int(3), entry.OptionalBool(4)); break;
            case FixableType.Gate: units.SetUserFixableGate(x, y, isOpen: entry.Bool(3), GateKeys(entry)); break;
            case FixableType.Repair: units.SetUserFixableRepair(x, y, entry.Int(3), entry.Bools(4), entry.Bool(5)); break;
            case FixableType.Ruin: units.SetUserFixableRuin(x, y, entry.Int(3), entry.OptionalBool(4)); break;
            case FixableType.Altar: units.SetUserFixableAltar(x, y, entry.Int(3), entry.Int(4), entry.OptionalBool(5)); break;
            case FixableType.None: units.SetUserFixableNone(x, y, entry.OptionalBool(3)); break;
        }
    }

    static List<string> GateKeys(MapEntry entry) => [.. Enumerable.Range(5, count: entry.Int(4)).Select(index => entry[index])];

    void RestoreWorkshop(MapEntry entry)
    {
        var (x, y, phase) = (entry.X, entry.Y, entry.Enum<BuildingPhase>(2));
        units.SetUserWorkshopUnit(x, y, phase, level: entry.Int(3), phase == BuildingPhase.Base ? entry[4] : "");
        if (phase != BuildingPhase.Normal) return;

        switch (entry.Enum<WorkShopType>(4))
        {
            case WorkShopType.Craft:
                units.SetUserWorkshopCraftUnit(
                    x, y, slotNum: entry.Int(5), Queue(entry, 6), remainTime: entry.Int(7), entry.Int(8));
                break;
            case WorkShopType.Processor:
                units.SetUserWorkshopProcessorUnit(x, y, userFill: entry.Int(5), userCD: entry.Int(6));
                break;
            case WorkShopType.Plant:
                units.SetUserWorkshopPlantUnit(x, y, cooldown: entry.Int(5));
                break;
        }
    }

    void RestoreLandmark(MapEntry entry)
    {
        switch (entry.LenientEnum<BuildingLandmarkType>(2))
        {
            case BuildingLandmarkType.Foodtruck: units.SetUserFoodtruckUnit(entry.X, entry.Y, cooldown: entry.Int(3)); break;
            case BuildingLandmarkType.Balloon: units.SetUserBallonUnit(entry.X, entry.Y, entry.Bool(3), entry.Bools(4)); break;
        }
    }

    void RestoreRelic(MapEntry entry)
    {
        var (isPlaced, rewardsLeft, secondsLeft) = (entry.Bool(2), entry.Int(3), entry.Int(4));
        if (isPlaced && !units.SetUserRelicUnit(entry.X, entry.Y, entry.Name, rewardsLeft, secondsLeft))
        {
            Store(entry, UnitType.Relic);
        }
    }
}
