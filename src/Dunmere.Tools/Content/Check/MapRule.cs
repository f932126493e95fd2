namespace Dunmere.Tools;

/// <summary>A map places only what the tables know, and the map rotations have something to draw from.</summary>
sealed class MapRule : IContentRule
{
    const int FencePrice = 3, FenceReward = 4;

    /// <summary>Units of these kinds need a row; the others are described by their entry in the map file.</summary>
    static readonly Dictionary<string, UnitType> KindsWithRows = new()
    {
        ["source"] = UnitType.Source,
        ["collectable"] = UnitType.Collectable,
        ["building"] = UnitType.Building,
        ["block"] = UnitType.Block,
        ["obstacle"] = UnitType.Obstacle,
        ["decor"] = UnitType.Decor,
        ["relic"] = UnitType.Relic,
        ["curio"] = UnitType.Curio,
    };

    public void Check(CheckedContent content)
    {
        foreach (var (name, map) in content.Maps) CheckMap(content, name, map);

        var dailyMaps = GameData.MapNamesOf(Map.DailyGroup).Count(name => Map.NumberOf(name) >= DailyMap.FirstNumber);
        var table = new TablePlace("map_data");
        if (dailyMaps < 2) content.Report(table, $"two daily maps numbered {DailyMap.FirstNumber} or more are needed");
        if (GameData.MapNamesOf(Map.StarGroup).Count() < 2) content.Report(table, "two star levels are needed");
    }

    static void CheckMap(CheckedContent content, string mapName, MapFileData map)
    {
        var file = CheckedContent.MapFile(mapName);
        content.Require(file, "tile", GameData.allTile.ContainsKey, [map.mainTile, .. map.tileData.Keys]);
        content.Require(file, "character", GameData.allCharacter.ContainsKey, map.characterData.Keys);
        content.Require(file, "chest", GameData.allChest.ContainsKey, map.questData?.Select(quest => quest.reward));
        foreach (var (kind, name, entry) in content.UnitsOn(mapName))
        {
            if (KindsWithRows.TryGetValue(kind, out var type))
            {
                content.Require(file, kind, unit => GameData.allUnit.GetValueOrDefault(unit)?.type == type, name);
            }
            content.RequireItems(file, ItemsIn(entry).Where(item => item != RewardSystem.EnergyMax));
            if (kind == "obstacle") CheckFence(content, file, name, entry);
        }
        CheckEffects(content, file, map);
    }

    /// <summary>A fence is broken with one item and names one reward, each read as a single name^count.</summary>
    static void CheckFence(CheckedContent content, string file, string name, List<string?> entry)
    {
        if (GameData.allObstacle.GetValueOrDefault(name)?.obstacleType != ObstacleType.Fence) return;

        foreach (var field in new[] { FencePrice, FenceReward }.Select(entry.ElementAtOrDefault))
        {
            if (!Amount.TryParse(field, out var amount) || GameData.FindItem(amount.Name) == null)
            {
                content.Report(file, $"the fence '{name}' at {entry[0]},{entry[1]} takes one item of the form name^count, not '{field}'");
            }
        }
    }

    /// <summary>The map's effects are kept by position, so a second one at the same position stops the map opening.</summary>
    static void CheckEffects(CheckedContent content, object file, MapFileData map)
    {
        Dictionary<Vector2, string> seen = [];
        foreach (var (effect, positions) in map.mapvfxData ?? [])
        {
            foreach (var position in positions)
            {
                if (!seen.TryAdd(MapText.Position(position), effect))
                {
                    content.Report(file, $"effects \"{seen[MapText.Position(position)]}\" and \"{effect}\" stand on one spot, {position}");
                }
            }
        }
    }

    /// <summary>The items named with a count anywhere in a unit's entry, whether as a price or as a reward.</summary>
    static IEnumerable<string> ItemsIn(IEnumerable<string?> entry) =>
        from value in entry
        from part in (value ?? "").Split('&', '*')
        where Amount.TryParse(part, out _) && char.IsAsciiLetter(part[0])
        select Amount.Parse(part).Name;
}
