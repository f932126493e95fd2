/*
 * Finds registered units by name, type or cell key. The name lookups run through Named, which
 * scans the manager's unitDict alone, so sources and creatures turn up just in AllUnitDict, which
 * tries the cell keys first and then falls back to FindCreature. GetBuildingArg reads the building
 * table instead.
 */
namespace Dunmere.Units;

public sealed partial class UnitManager
{
    /// <summary>The unit under a cell key or a creature's name, whatever its role.</summary>
    public UnitObject? AllUnitDict(string name) =>
        unitDict.TryGetValue(name, out var unit) || sourceUnitDict.TryGetValue(name, out unit) ? unit : FindCreature(name);

    public List<T> GetUnitByType<T>() where T : UnitObject => [.. unitDict.Values.OfType<T>()];

    public BuildingCraftObject? GetCraftBuildingObject(string buildingName) =>
        Named(buildingName).OfType<BuildingCraftObject>().FirstOrDefault();

    public BuildingGenericObject? GetHouseBuildingObject(string buildingName) =>
        Named(buildingName).OfType<BuildingGenericObject>().FirstOrDefault();

    public bool CheckIsContainBuilding(string itemName) => Named(itemName).Any();

    public UnitObject? GetUnitTarget(string? buildingName) => Named(buildingName).FirstOrDefault();

    public string? GetHintBuildingXY(string? buildingName) => GetUnitTarget(buildingName)?.Key;

    /// <summary>The cells of the units of a name, less the fixables that are finished.</summary>
    public List<string> GetHintUnitList(string? targetName) =>
        [.. Named(targetName).Where(unit => unit is not FixableObject fixable || !fixable.IsFixed()).Select(unit => unit.Key)];

    /// <summary>
    /// When two rows share a phase and level, the later one wins; an unknown building gives null.
    /// </summary>
    public static Building? GetBuildingArg(string buildingName, BuildingPhase phase, int level) =>
        GameData.allBuilding.GetValueOrDefault(buildingName)
            ?.LastOrDefault(row => row.buildingPhase == phase && row.level == level);

    /// <summary>
    /// Runs lazily over the dictionary, so finish the query before adding or removing units.
    /// </summary>
    IEnumerable<UnitObject> Named(string? name) => unitDict.Values.Where(found => found.unit.name == name);
}
