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
        NoteFinds();
        isSettingOut = true;
        var purpose = $"travel to {map}";
        if (map == Map.Home) return new UseControls(purpose, ShownIn("map", "btn_home"), UIBottom.Instance.btnHome);
        if (OpenChapterOf(map) is { } nextChapter) return nextChapter;

        // A finished map opens afresh from its "visit again" window: free once a day, after that for a video.
        var arrow = MapSystem.Instance.selectedChapterID < Map.ChapterOf(map) ? "arrow_right" : "arrow_left";
        return new UseControls(purpose, ShownIn("reopen_level", "btn_open"), ShownIn("reopen_level", "btn_ads"),
            FindShown($"{map}/main") ?? ShownIn("map", arrow), UIBottom.Instance.btnMap);
    }

    void NoteFinds()
    {
        // An event's level closes with its event, so nothing is fetched from it later.
        if (GameData.currentMapData.isEventMap) return;

        finds[GameData.currentMap] = [.. Units.OfType<SourceObject>()
            .Where(source => Routes.CostToClear(source) != null && Routes.To(source) != null)
            .SelectMany(source => source.GetDrop())];
    }

    Errand BeginTrip(IEnumerable<Amount> needs, string item)
    {
        NoteFinds();

        // A map that was looked at in vain gives way to the next one to look at, rather than nesting another trip.
        if (trips.TryPeek(out var trip) && trip.map == GameData.currentMap && !Inventory.Instance.HasAll(trip.needs)
            && finds.GetValueOrDefault(GameData.currentMap)?.Contains(item) != true)
            trips.Pop();

        var map = WhereToGet(item) ?? MapToLookAt() ?? MapToPlayAgain(item);
        if (map == null || trips.Count == MostNestedTrips)
            throw new DeadEndException($"No map that the player has seen gives {item}" + (trips.Count > 0 ? $" (on a trip to {string.Join(", ", trips.Select(t => t.map))})" : ""));

        // A side errand that needs the same map again joins the trip that is already on its way there.
        if (trips.TryPeek(out var current) && current.map == map) return Travel(map);

        trips.Push((map, [.. needs.Where(need => WhereToGet(need.Name) is var place && (place == map || place == null))]));
        return Travel(map);
    }

    /// <summary>
    /// A player who has come back to a saved game, or has not been everywhere yet, remembers no map for an item: the
    /// open maps not looked at yet are then looked at, those of the present chapter first.
    /// </summary>
    string? MapToLookAt()
    {
        var chapter = MapSystem.Instance.CurrentChapterID;
        return GameData.userMapDict.Where(map => map.Value.isUnlock && !finds.ContainsKey(map.Key) && Map.ChapterOf(map.Key) > 0
                && Map.ChapterOf(map.Key) <= chapter)
            .Select(map => map.Key)
            .Append(Map.Home).Where(map => !finds.ContainsKey(map))
            .OrderBy(map => map == Map.Home ? 1 : Map.ChapterOf(map) == chapter ? 0 : 2 + chapter - Map.ChapterOf(map))
            .FirstOrDefault();
    }

    /// <summary>
    /// When every map has been looked at in vain, the hint's map that is rich in the item, if it belongs to an earlier
    /// chapter, is played again afresh; the player then looks at it anew.
    /// </summary>
    string? MapToPlayAgain(string item)
    {
        var map = GameData.GetItem(item).hintTargetArgs;
        if (Map.ChapterOf(map) is not (> 0 and var chapter) || chapter >= MapSystem.Instance.CurrentChapterID
            || MapSystem.Instance.GetMap(map).passType is MapConditionType.Plot or MapConditionType.Repair)
            return null;

        finds.Remove(map);
        return map;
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
