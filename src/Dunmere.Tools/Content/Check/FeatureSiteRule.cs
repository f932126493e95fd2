namespace Dunmere.Tools;

/// <summary>
/// The features that a map unit opens stand on the story's maps, so that a player meets them; those that start when they
/// are found (the dock, the well and the market) stand behind something that gives way, since one in reach when its map
/// opens is never found.
/// </summary>
sealed class FeatureSiteRule : IContentRule
{
    const int LandmarkTypeField = 4;

    static readonly BuildingType[] StartWhenFound = [BuildingType.Dock, BuildingType.Well, BuildingType.Market];

    /// <summary>What the story must place, and what is lost without it.</summary>
    static readonly (string What, Func<PlacedUnit, bool> Is, string Lost)[] Wanted =
    [
        ("kitchen", unit => IsBuilding(unit, BuildingType.kitchen), "no dish can be cooked"),
        ("food truck", unit => IsLandmark(unit, BuildingLandmarkType.Foodtruck), "no fast food can be eaten"),
        ("well", unit => IsBuilding(unit, BuildingType.Well), "no wish can be drawn up"),
        ("market", unit => IsBuilding(unit, BuildingType.Market), "nothing can be bought at a stall"),
        ("balloon", unit => IsLandmark(unit, BuildingLandmarkType.Balloon), "no balloon trade can be made"),
    ];

    public void Check(CheckedContent content)
    {
        var plans = content.Rows<Map>()
            .Where(map => (map.mapName == Map.Home || map.type == MapType.Chapter) && content.Maps.ContainsKey(map.mapName))
            .Select(map => (map.mapName, plan: PlanOf(content.Maps[map.mapName])))
            .Where(map => map.plan != null).ToList();

        var table = new TablePlace("map_data");
        foreach (var (what, isIt, lost) in Wanted)
        {
            if (!plans.Exists(map => map.plan!.Units.Exists(unit => isIt(unit))))
                content.Report(table, $"no map of the story has a {what}, so {lost}");
        }

        foreach (var (mapName, plan) in plans)
        {
            var inReach = plan!.InReach(_ => false).ToHashSet();
            foreach (var unit in plan.Units.Where(unit => inReach.Contains(unit) && StartWhenFound.Any(type => IsBuilding(unit, type))))
            {
                content.Report(CheckedContent.MapFile(mapName),
                    $"{unit} is in reach when the map opens, so it is never found and never starts: put it behind an obstacle");
            }
        }
    }

    /// <summary>A map file that cannot be read as a plan is reported by the story's own check.</summary>
    static MapPlan? PlanOf(MapFileData file)
    {
        try
        {
            return new MapPlan(file);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    static bool IsBuilding(PlacedUnit unit, BuildingType type) => unit.Kind == "building"
        && GameData.allBuilding.GetValueOrDefault(unit.Name)?.FirstOrDefault()?.buildingType == type;

    static bool IsLandmark(PlacedUnit unit, BuildingLandmarkType type) => unit.Kind == "landmark"
        && unit.Entry.Optional(LandmarkTypeField) == type.ToString();
}
