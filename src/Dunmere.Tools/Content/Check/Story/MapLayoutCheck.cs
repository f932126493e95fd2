/*
 * Checks the layout of one map from its parsed plan and its raw file, and reports each fault under
 * the map's file. Run joins three iterators: Footing for units and characters on the ground, Goals
 * for stars, portals and the way to them, and MapQuests for what the map's own quests ask for.
 * StoryRule calls it before it walks the story.
 */
namespace Dunmere.Tools;

/// <summary>What must hold on one map: units on free ground, the right number of stars, and a way to every goal.</summary>
static class MapLayoutCheck
{
    const string Star = "star";

    /// <summary>Where a creature goes when it finds no free cell.</summary>
    static readonly Cell Fallback = new(2, 2);

    static readonly Dictionary<MapType, int> Stars = new() { [MapType.Chapter] = 3, [MapType.Daily] = 3, [MapType.Star] = 10 };

    public static void Run(CheckedContent content, Map map, MapPlan plan)
    {
        var file = content.Maps[map.mapName];
        // The list is filled before the first report, so a FormatException in any check leaves the
        // map with no layout faults, only the message that StoryRule reports.
        IEnumerable<string> faults = [.. Footing(plan, file), .. Goals(map, plan), .. MapQuests(plan, file)];
        foreach (var fault in faults) content.Report(CheckedContent.MapFile(map.mapName), fault);
    }

    static IEnumerable<string> Footing(MapPlan plan, MapFileData file)
    {
        Dictionary<Cell, PlacedUnit> taken = [];
        foreach (var unit in plan.Units)
        {
            // All is true for an empty list, so a unit without cells needs the count test.
            if (unit.Cells.Count == 0 || !unit.Cells.All(plan.Ground.Contains))
            {
                yield return $"{unit} does not stand on the ground";
            }
            // TryAdd keeps the first unit on a cell, so later ones are reported against that one,
            // once for each shared cell.
            foreach (var cell in unit.Cells.Where(cell => !taken.TryAdd(cell, unit)))
            {
                yield return $"{unit} overlaps {taken[cell]}";
            }
        }
        foreach (var (name, place) in file.characterData)
        {
            var cell = MapPlan.Parse(place);
            if (!plan.Ground.Contains(cell) || taken.ContainsKey(cell)) yield return $"'{name}' has no free ground at {cell}";
        }
    }

    static IEnumerable<string> Goals(Map map, MapPlan plan)
    {
        var goals = plan.Units.FindAll(unit => unit.Name is Star or StoryWalk.Portal);
        var stars = goals.Count(unit => unit.Name == Star);
        if (Stars.TryGetValue(map.type, out var wanted) && !map.IsPlotMap())
        {
            if (stars != wanted) yield return $"the map has {stars} stars and needs {wanted}";
            // Goals holds only stars and portals, so 4 goals with 3 stars leave 1 portal.
            if (goals.Count - stars != 1) yield return "the map needs exactly one portal";
        }
        else if (map.mapName == Map.Home)
        {
            foreach (var goal in goals) yield return $"{goal} does not belong on the home map";
            if (!plan.Ground.Contains(Fallback)) yield return $"cell {Fallback} must be ground";
        }

        // Units with an opening job count as gone here, whatever that job needs or is locked by.
        var inReach = plan.InReach(unit => UnitJobs.Of(unit).ToList().Exists(job => job.Opens));
        foreach (var goal in goals.Except(inReach)) yield return $"no way leads to {goal}";
    }

    static IEnumerable<string> MapQuests(MapPlan plan, MapFileData file)
    {
        var jobs = plan.Units.SelectMany(UnitJobs.Of).ToList();
        foreach (var row in file.questData ?? [])
        {
            var quest = new Quest { aciontType = MapText.Enum<ActionType>(row.action), target = row.target };
            // A repeatable job counts as done row.num times: for 5 wanted, a single job worth 2
            // and a repeatable one worth 1 supply 2 + 5 = 7.
            var supply = jobs.Sum(job => job.CountFor(quest) * (job.IsRepeatable ? row.num : 1));
            if (supply < row.num) yield return $"map quest {row.id} needs {row.num} of '{row.target}', but the map has {supply}";
        }
    }
}
