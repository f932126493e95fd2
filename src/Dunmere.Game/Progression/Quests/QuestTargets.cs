namespace Dunmere.Progression;

/// <summary>Reads from the open map whether a quest's work has been done ahead of it, so that nothing is left to count.</summary>
public static class QuestTargets
{
    static IEnumerable<UnitObject> Units => Controller.unitSystem.unitDict.Values;

    public static bool AreUsedUp(Quest quest) => quest.aciontType switch
    {
        ActionType.Build => Named(quest).OfType<BuildingObject>().Any(building => IsPastStage(building, StageOf(quest))),
        ActionType.BuildDone => Named(quest).ToList() is [_, ..] buildings
            && buildings.TrueForAll(unit => unit is BuildingObject { phase: BuildingPhase.Normal }),
        ActionType.Fix => Named(quest).All(IsMended),
        ActionType.Clear => !Named(quest).Any(),
        ActionType.Get => GameData.FindItem(quest.target) is { hintType: HintType.Source } && !CanGather(quest.target),
        _ => false,
    };

    /// <summary>The targets, and the sources that leave one behind.</summary>
    static IEnumerable<UnitObject> Named(Quest quest) =>
        Units.Where(unit => unit.unit.name == quest.target || (unit as SourceObject)?.source.degrade == quest.target)
            .Where(unit => quest.targetXY is "" or "0,0" || unit.Key == quest.targetXY || unit is BuildingObject);

    /// <summary>A chain asks for the stages of a building one after another.</summary>
    static int StageOf(Quest quest) => GameData.allQuest[quest.QuestChain].Values
        .Where(other => other.questID <= quest.questID && other.CheckAction(ActionType.Build, quest.target))
        .Sum(other => other.targetNum);

    static bool IsPastStage(BuildingObject building, int stage) => building.phase != BuildingPhase.Base || building.level > stage;

    static bool IsMended(UnitObject unit) => unit is ObstacleObject { IsRebuilt: true } or FixableObject { IsFinished: true };

    /// <summary>Whether something drops the item, short of the gates that only later quests open.</summary>
    static bool CanGather(string item)
    {
        var givers = HintSearch.UnitsDropping(item);
        var clearable = Units.Where(unit => unit is SourceObject or CollectableObject).SelectMany(unit =>
            Footprint.Of(unit.unit.size, unit.facing).Select(offset => (cell: (unit.x + offset.x, unit.y + offset.y), unit)))
            .ToLookup(entry => entry.cell, entry => entry.unit.unit.name);

        var (grid, player) = (Controller.gridSystem.Grid, UnitManager.Instance.playerObject!);
        List<(int x, int y)> reached = [(player.x, player.y)];
        var seen = reached.ToHashSet();
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var step in GridFill.Steps)
            {
                var (x, y) = (reached[i].x + step.x, reached[i].y + step.y);
                if (clearable[(x, y)].Any(givers.Contains)) return true;

                var isOpen = clearable.Contains((x, y)) || grid.GetGridObject(x, y) is { isAvailable: true };
                if (isOpen && seen.Add((x, y))) reached.Add((x, y));
            }
        }
        return false;
    }
}
