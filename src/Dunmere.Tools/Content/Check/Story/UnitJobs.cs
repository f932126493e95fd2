/*
 * Turns a placed unit into the jobs that StoryWalk queues for it and takes from the front, one at
 * a time. Of picks a builder by the unit's kind, and the builders combine the loaded game tables
 * with the cells of the unit's map entry. A job states what it needs, gives and counts for, and
 * StoryWalk offers the next one only after the one before it is taken, so the order of the list is
 * part of the result.
 */
using static Dunmere.State.GameData;

namespace Dunmere.Tools;

/// <summary>Lists what can be done with a unit, in the order in which it must be done.</summary>
static class UnitJobs
{
    /// <summary>Drops are drawn by chance, so a quest may count on only this share of the average.</summary>
    const float BadLuck = 0.5f;

    /// <summary>
    /// Build never marks these as buyable, so StoryWalk must hold all their materials even when
    /// gems may be spent.
    /// </summary>
    static readonly string[] BuiltWithoutGems = ["zivu_cabin", "smelter"];

    /// <summary>
    /// The guards let a source, collectable, obstacle or building without a table row fall through
    /// to the empty list, so it offers no work. A building's construction jobs come before its
    /// recipes, which keeps the recipes out of reach until it is built.
    /// </summary>
    public static IEnumerable<Job> Of(PlacedUnit unit) => unit.Kind switch
    {
        "source" when allSource.ContainsKey(unit.Name) => QuestRule.Becomes(unit.Name).Where(allSource.ContainsKey).Select(Cut),
        "collectable" when allCollectable.TryGetValue(unit.Name, out var row) => [PickUp(row)],
        "obstacle" when allObstacle.TryGetValue(unit.Name, out var row) => [Overcome(row.obstacleType, unit.Entry)],
        "building" when allBuilding.TryGetValue(unit.Name, out var rows) => [.. Build(rows, unit.Entry), .. Use(rows)],
        "fixable" => Mend(unit),
        "trigger" => [Pay(ActionType.Fix, unit.Name, unit.Entry[7])],
        _ => [],
    };

    static Job Cut(string name)
    {
        var source = allSource[name];
        // Each drop counts for its weighted share of the hit points, halved and cut to a whole
        // number: 10 points with weights 3 and 1 count as 3 and 1. Without rates the Zip is empty,
        // so the sum is never taken.
        var drops = (source.drop ?? []).Zip(source.dropRate ?? [],
            (item, weight) => (ActionType.Get, item, (int)(source.maxHP * weight / source.dropRate!.Sum() * BadLuck)));
        // Gives lists every drop, even one whose count above came to 0: the item can then be had,
        // though it adds nothing to a quest that counts it.
        return new Job([(ActionType.Clear, name, 1), .. drops])
        {
            Needs = source.tool == Tool.Hand ? [] : [source.tool.ToString().ToLowerInvariant()],
            CanBeBought = source.tool == Tool.GoldAxe,
            Gives = source.drop ?? [],
            Opens = source.degrade == "",
        };
    }

    /// <summary>
    /// A trigger that is no known item is not a need, so such a find is free to take.
    /// </summary>
    static Job PickUp(Collectable row) => new((ActionType.Clear, row.name, 1))
    {
        Needs = FindItem(row.trigger) == null ? [] : [row.trigger],
        CanBeBought = true,
        Gives = [.. row.drop ?? [], .. allChest.GetValueOrDefault(row.chest)?.rewardNameArray ?? []],
        Opens = true,
    };

    /// <summary>
    /// The cells depend on the type: a vine has no price and its lock in cell 5, a ruin has its
    /// price in 3 and lock in 4, and the rest have their price in 3 and may leave out the lock in
    /// 5.
    /// </summary>
    static Job Overcome(ObstacleType type, MapEntry entry) => type switch
    {
        ObstacleType.Vine => new Job((ActionType.Clear, entry.Name, 1)) { Lock = entry[5], Opens = true },
        ObstacleType.Ruin => Pay(ActionType.Fix, entry.Name, entry[3]) with { Lock = entry[4], Opens = true },
        _ => Pay(ActionType.Clear, entry.Name, entry[3]) with { Lock = entry.Optional(5), Opens = true },
    };

    /// <summary>
    /// A gate costs no items: cell 7 lists the anchors of units on the same map, and StoryWalk
    /// opens it once all of those have no jobs left. A repair has its price in cell 9 and can be
    /// bought whatever Pay decided.
    /// </summary>
    static IEnumerable<Job> Mend(PlacedUnit unit) => unit.FixableType switch
    {
        FixableType.Gate =>
            [new((ActionType.Fix, unit.Name, 1)) { Keys = [.. unit.Entry.Items(7).Select(MapPlan.Parse)], Opens = true }],
        FixableType.Restore => [Pay(ActionType.Fix, unit.Name, unit.Entry[7])],
        FixableType.Ruin => [Pay(ActionType.Fix, unit.Name, unit.Entry[7]) with { Opens = true }],
        FixableType.Repair => [Pay(ActionType.Fix, unit.Name, unit.Entry[9]) with { CanBeBought = true }],
        _ => [],
    };

    static Job Pay(ActionType action, string name, string price)
    {
        // Only the names matter: "wood^5&stone^3" becomes wood and stone, and a name that is no
        // known item is dropped. With no needs left, All is true and the job counts as buyable.
        var needs = price.Split('&', '*').Select(amount => amount.Split('^')[0]).Where(item => FindItem(item) != null).ToList();
        return new Job((action, name, 1)) { Needs = needs, CanBeBought = needs.All(item => GetItem(item).isGemPurchase) };
    }

    static IEnumerable<Job> Build(List<Building> rows, MapEntry entry)
    {
        if (entry.LenientEnum<BuildingPhase>(2) != BuildingPhase.Base) return [];

        // Construction goes on from the level in cell 3: with base rows for levels 1 to 3 and a 2
        // there, two stages remain.
        var stages = rows.FindAll(row => row.buildingPhase == BuildingPhase.Base && row.level >= entry.Int(3));
        // A filled cell 4 adds a last job that gives the building's own name as an item, which is
        // what StoryWalk looks for in a Place quest.
        var carried = !entry.Has(4) ? [] : new[] { new Job((ActionType.Pickup, entry.Name, 1)) { Gives = [entry.Name] } };
        return stages.Select(stage =>
            new Job((ActionType.Build, entry.Name, 1), (ActionType.BuildDone, entry.Name, stage == stages[^1] ? 1 : 0))
            {
                // A portal is won at tile-match, whatever its row lists.
                Needs = stage.buildingType == BuildingType.Portal ? [] : stage.material ?? [],
                CanBeBought = !BuiltWithoutGems.Contains(entry.Name) && (stage.material ?? []).All(CanBeBoughtWithGems),
            }).Concat(carried);
    }

    /// <summary>Gems buy what a site lacks, but not an item that only a chest or a find gives.</summary>
    static bool CanBeBoughtWithGems(string material) => FindItem(material) is not { } item || item.isGemPurchase;

    /// <summary>A level's recipe also needs what the upgrade to that level costs.</summary>
    static IEnumerable<Job> Use(List<Building> rows)
    {
        // Holds the material of the row before, since a row lists the cost of the next level. The
        // first recipe therefore needs only its own ingredients.
        string[] upgrade = [];
        foreach (var row in rows.Where(row => row.buildingPhase == BuildingPhase.Normal))
        {
            if (row.buildingType == BuildingType.Order)
            {
                yield return new Job((ActionType.Order, row.name, 1)) { IsRepeatable = true };
            }
            if (FindItem(row.product.Split('^')[0]) is not { } product) continue;

            var action = product.type == ItemType.Crop ? ActionType.Harvest : ActionType.CraftGet;
            yield return new Job((action, product.name, 1), (ActionType.Get, product.name, 1))
            {
                Needs = [.. upgrade, .. product.craftMat ?? []],
                Gives = [product.name],
                IsRepeatable = true,
            };
            upgrade = row.material ?? [];
        }
    }
}
