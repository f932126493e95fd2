namespace Dunmere.Tools;

/// <summary>The cheapest ways from the land that the player has reached to everything else on the open map.</summary>
public sealed class Routes
{
    /// <summary>What anything in the way costs on top of its strikes, and what a gate or a price is reckoned as.</summary>
    const int Bother = 1, ObstacleCost = 4;

    const int UncoveringCost = 40;

    readonly Dictionary<(int x, int y), UnitObject> blockers = [];

    /// <summary>For each cell: the strikes that open it, and the first unit that they go to.</summary>
    readonly Dictionary<(int x, int y), Route> routes = [];

    readonly IReadOnlySet<UnitObject> hidden;

    /// <param name="hidden">Units that others must be cleared for before they can be clicked.</param>
    public Routes(IReadOnlySet<UnitObject> hidden)
    {
        this.hidden = hidden;
        foreach (var unit in Controller.unitSystem.unitDict.Values.Where(unit => unit is not CreatureObject))
        {
            foreach (var cell in CellsOf(unit)) blockers[cell] = unit;
        }
        Spread();
    }

    /// <param name="First">Null when nothing is in the way.</param>
    public readonly record struct Route(int Cost, UnitObject? First);

    static Grid<GridObject> Grid => Controller.gridSystem.Grid;

    /// <summary>Null when no way can be opened with the tools held, at this point of the story.</summary>
    public Route? To(UnitObject unit)
    {
        if (unit.CheckAccessibilityNoTips()) return new Route(CostToUncover(unit), null);

        var beside = CellsOf(unit).SelectMany(Neighbours).Where(routes.ContainsKey).Select(cell => routes[cell]).ToList();
        return beside.Count == 0 ? null : beside.MinBy(route => route.Cost);
    }

    /// <summary>Null for what cannot be cleared now.</summary>
    public static int? CostToClear(UnitObject unit) => unit switch
    {
        SourceObject { HoldsTool: true, source.tool: not Tool.GoldAxe } source => Bother + source.hp,
        CollectableObject { collectable.trigger: "Hand" } => Bother,
        ObstacleObject obstacle when IsDue(obstacle.UnlockCondition) => ObstacleCost,
        FixableObject { fixableType: FixableType.Gate or FixableType.Ruin } => ObstacleCost,
        _ => null,
    };

    static bool IsDue(string quest) => quest == "" || QuestSystem.Instance.CheckIsReachMainQuestCondition(quest);

    static IEnumerable<(int x, int y)> CellsOf(UnitObject unit) =>
        Footprint.Of(unit.unit.size, unit.facing).Select(offset => (unit.x + offset.x, unit.y + offset.y));

    static IEnumerable<(int x, int y)> Neighbours((int x, int y) cell) =>
        GridFill.Steps.Select(step => (cell.x + step.x, cell.y + step.y));

    int CostToUncover(UnitObject unit) => hidden.Contains(unit) ? UncoveringCost : 0;

    void Spread()
    {
        var frontier = new PriorityQueue<((int x, int y) cell, Route route), int>();
        foreach (var cell in Grid.GridArray)
        {
            if (cell.isUnlock) frontier.Enqueue(((cell.x, cell.y), new Route(0, null)), 0);
        }

        while (frontier.TryDequeue(out var next, out _))
        {
            if (!routes.TryAdd(next.cell, next.route)) continue;
            foreach (var cell in Neighbours(next.cell))
            {
                if (!routes.ContainsKey(cell) && Onto(cell, next.route) is { } route)
                    frontier.Enqueue((cell, route), route.Cost);
            }
        }
    }

    Route? Onto((int x, int y) cell, Route soFar)
    {
        if (Grid.GetGridObject(cell.x, cell.y) is not { } ground) return null;
        if (ground.isAvailable) return soFar;
        return blockers.GetValueOrDefault(cell) is { } unit && CostToClear(unit) is { } cost
            ? new Route(soFar.Cost + cost + CostToUncover(unit), soFar.First ?? unit)
            : null;
    }
}
