namespace Dunmere.Tools;

/// <summary>
/// Plays the main quests as the player most likely to get stuck: before each quest's own work they do everything else
/// within reach. Only what is done while a quest is current counts, so a target used up early shows as a dead end.
/// It follows which items can be had, not how many.
/// </summary>
sealed class StoryWalk(IReadOnlyDictionary<string, MapPlan> plans, bool spendsGems)
{
    public const string Portal = "portal";

    readonly Dictionary<PlacedUnit, Queue<Job>> jobs =
        plans.Values.SelectMany(plan => plan.Units).ToDictionary(unit => unit, unit => new Queue<Job>(UnitJobs.Of(unit)));

    readonly HashSet<PlacedUnit> cleared = [];
    readonly HashSet<string> items = [];
    readonly HashSet<string> visited = [Map.Home];
    readonly List<Job> repeatable = [];
    Quest quest = new();

    /// <summary>Plays one quest and says whether it could be finished.</summary>
    public bool Finish(Quest next)
    {
        quest = next;
        for (var count = 0; count < quest.targetNum;)
        {
            DoEverythingElse();
            var progress = DoQuestWork();
            if (progress == 0) return false;
            count += progress;
        }
        items.UnionWith(GameData.allChest.GetValueOrDefault(quest.reward)?.rewardNameArray ?? []);
        return true;
    }

    public bool CanStandOn(string map, Cell cell) => plans[map].Open(cleared.Contains).Contains(cell);

    void DoEverythingElse()
    {
        visited.UnionWith(plans.Keys.Where(map => CanTravelTo(map) && !quest.CheckAction(ActionType.OpenMap, map)).ToList());
        while (Available(visited).Where(unit => jobs[unit].Peek().CountFor(quest) == 0).ToList() is [_, ..] units)
        {
            units.ForEach(Do);
        }
    }

    int DoQuestWork()
    {
        if (quest.aciontType == ActionType.OpenMap) return CanTravelTo(quest.target) ? 1 : 0;
        // A portable building is set down at home once it has been picked up.
        if (quest.aciontType == ActionType.Place) return items.Contains(quest.target) ? 1 : 0;
        if (repeatable.Any(job => job.CountFor(quest) > 0)) return quest.targetNum;
        if (Available(visited.Where(map => map == quest.location)).FirstOrDefault() is not { } unit) return 0;

        var progress = jobs[unit].Peek().CountFor(quest);
        Do(unit);
        return progress;
    }

    IEnumerable<PlacedUnit> Available(IEnumerable<string> maps) =>
        from map in maps
        from unit in plans[map].InReach(cleared.Contains)
        where jobs[unit].TryPeek(out var job) && CanDo(job, plans[map])
        select unit;

    bool CanDo(Job job, MapPlan plan) =>
        (items.IsSupersetOf(job.Needs) || (spendsGems && job.CanBeBought)) &&
        !(StoryPoint.Parse(job.Lock) is { } opensAt && opensAt.IsPast(Now)) &&
        job.Keys.All(key => plan.Units.Exists(unit => unit.Anchor == key && jobs[unit].Count == 0));

    void Do(PlacedUnit unit)
    {
        var job = jobs[unit].Dequeue();
        items.UnionWith(job.Gives);
        if (job.Opens) cleared.Add(unit);
        if (job.IsRepeatable) repeatable.Add(job);
    }

    StoryPoint Now => new(Map.ChapterOf(quest.group), quest.questID);

    bool CanTravelTo(string name)
    {
        if (visited.Contains(name)) return true;

        var road = GameData.allMap.Values.SelectMany(group => group).Where(map => map.type == MapType.Chapter).ToList();
        var index = road.FindIndex(map => map.mapName == name);
        if (index < 0 || (StoryPoint.Parse(road[index].unlockCondition) is { } after && !Now.IsPast(after))) return false;
        return index == 0 || IsPassed(road[index - 1].mapName);
    }

    bool IsPassed(string map) =>
        visited.Contains(map) && plans[map].Units.Where(unit => unit.Name == Portal).All(portal => jobs[portal].Count == 0);
}
