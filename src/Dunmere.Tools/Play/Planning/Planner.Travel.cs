using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Going to other maps, for a quest or for what this map does not give.
public sealed partial class Planner
{
    const int MostNestedTrips = 5;

    readonly Stack<(string map, Amount[] needs)> trips = [];

    /// <summary>The items that each map had to give when the player last left it.</summary>
    readonly Dictionary<string, HashSet<string>> finds = [];

    /// <summary>Only an arrival counts as opening a map, so a player who is there already must leave it.</summary>
    static string Elsewhere => GameData.currentMap == Map.Home ? GameData.userProfile.mapProgress : Map.Home;

    Errand Travel(string map)
    {
        // An event's level closes with its event, so nothing is fetched from it later.
        if (!GameData.currentMapData.isEventMap) finds[GameData.currentMap] = [.. Units.OfType<SourceObject>()
            .Where(source => Routes.CostToClear(source) != null && Routes.To(source) != null)
            .SelectMany(source => source.GetDrop())];

        var purpose = $"travel to {map}";
        if (map == Map.Home) return new UseControls(purpose, ShownIn("map", "btn_home"), UIBottom.Instance.btnHome);
        if (OpenChapterOf(map) is { } nextChapter) return nextChapter;

        var arrow = MapSystem.Instance.selectedChapterID < Map.ChapterOf(map) ? "arrow_right" : "arrow_left";
        return new UseControls(purpose, FindShown($"{map}/main") ?? ShownIn("map", arrow), UIBottom.Instance.btnMap);
    }

    Errand BeginTrip(IEnumerable<Amount> needs, string item)
    {
        var map = WhereToGet(item);
        if (map == null || trips.Count == MostNestedTrips)
            throw new DeadEndException($"No map that the player has seen gives {item}");

        trips.Push((map, [.. needs.Where(need => WhereToGet(need.Name) == map)]));
        return Travel(map);
    }

    Errand? ContinueTrip()
    {
        while (trips.TryPeek(out var trip))
        {
            if (!Inventory.Instance.HasAll(trip.needs))
                return GameData.currentMap == trip.map ? Obtain(trip.needs) : Travel(trip.map);
            trips.Pop();
        }
        return null;
    }

    /// <summary>Whatever is not found in the wild is made at home.</summary>
    string? WhereToGet(string item) => GameData.GetItem(item).type == ItemType.Basic
        ? finds.Keys.FirstOrDefault(map => map != GameData.currentMap && finds[map].Contains(item))
        : GameData.currentMap == Map.Home ? null : Map.Home;
}
