/*
 * Checks that changes made to units on the map reach the save. The Changes table pairs a unit's
 * name with one change and a way to read the changed value. One test applies them all between two
 * saves, restarts the yard and compares what comes back; the other moves one unit, kills another
 * and looks at the snapshot too. Both mark their units dirty and save first, so that an entry
 * exists which would go stale if a change went untold.
 */
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.State;

/// <summary>A save reads only the units that told of a change; these make sure that no change goes untold.</summary>
public sealed class SavedUnitsTests : YardTests
{
    // Each value of the entries of the kinds that tell of their changes, set as plainly as code can set it, and a
    // fixable, whose lists change in place and which is read at every save.
    static readonly (string Name, Action<UnitObject> Change, Func<UnitObject, object> Read)[] Changes =
    [
        ("pine", unit => ((SourceObject)unit).hp = 1, unit => ((SourceObject)unit).hp),
        ("vine", unit => ((ObstacleObject)unit).hp = 1, unit => ((ObstacleObject)unit).hp),
        ("pump", unit => ((TriggerObject)unit).phase = TriggerPhase.Normal, unit => ((TriggerObject)unit).phase),
        ("hollow_log", unit => ((HiddenObject)unit).isReceive = true, unit => ((HiddenObject)unit).isReceive),
        ("relic_chocolate", unit => ((RelicObject)unit).rewardRemainNum = 1, unit => ((RelicObject)unit).rewardRemainNum),
        ("d1_bench", unit => unit.facing = Other(unit.facing), unit => unit.facing),
        ("moon_gate", unit => ((FixableObject)unit).unlockData.Add("key"),
            unit => string.Join(",", ((FixableObject)unit).unlockData)),
    ];

    [Fact]
    public void A_unit_changed_between_two_saves_comes_back_changed()
    {
        var units = Changes.Select(change => Named<UnitObject>(change.Name)).ToList();
        foreach (var unit in units) unit.SetDirty();
        // Only a relic placed at home keeps what it has left to give.
        Named<RelicObject>("relic_chocolate").isPlaced = true;
        Save();

        // ToList makes the changes happen here. Left lazy, they would run only at the comparison,
        // after the second save and the restart.
        var expected = Changes.Zip(units, (change, unit) =>
        {
            var before = change.Read(unit);
            change.Change(unit);
            // If the value were the same before and after, the comparison at the end would prove
            // nothing.
            Assert.NotEqual(before, change.Read(unit));
            return (change.Name, unit.Key, Value: change.Read(unit));
        }).ToList();
        Save();
        yard.Restart();

        // The old objects do not outlive the restart, so units are looked up by key. A missing one
        // gives "gone", which fails with its name in the message.
        Assert.Equal(expected, expected.Select(saved => (saved.Name, saved.Key, Registry.Find<UnitObject>(saved.Key) is { } unit
            ? Changes.Single(change => change.Name == saved.Name).Read(unit)
            : "gone")));
    }

    [Fact]
    public void A_unit_that_moves_or_leaves_the_save_is_written_where_it_is()
    {
        var pine = Named<SourceObject>("pine");
        var bench = Named<DecorObject>("d1_bench");
        pine.SetDirty();
        bench.SetDirty();
        Save();

        pine.hp = 1;
        // The bench changes only its cell and keeps its facing, so the move alone must get it
        // written again.
        var cell = FreeCellBeside(bench);
        Registry.Relocate(bench.x, bench.y, cell.X, cell.Y, bench.facing);
        Save();
        Registry.Kill(pine);
        Save();

        var units = MapSnapshot.Take().unitData!;
        // The whole key must go with the last pine, not just its entry.
        Assert.False(units["source"].ContainsKey("pine"));
        // One cell is expected, so an entry left behind at the old place fails as surely as a
        // missing new one.
        Assert.Equal([$"{cell.X},{cell.Y}"], Cells(units["decor"]["d1_bench"]));
        yard.Restart();
        Assert.Equal((false, true), (Stands("pine"), Registry.Find<DecorObject>(cell.X, cell.Y)?.unit.name == "d1_bench"));

        static List<string> Cells(List<List<string?>> entries) => [.. entries.Select(entry => $"{entry[0]},{entry[1]}")];
    }

    void Save()
    {
        GameSaver.Instance.SaveNow();
        yard.Game.Step();
    }

    /// <summary>
    /// Differs from its argument for every value: Left gives Right, and anything else gives Left.
    /// </summary>
    static Facing Other(Facing facing) => facing == Facing.Left ? Facing.Right : Facing.Left;


    /// <summary>
    /// Searches offsets -3 to 3 both ways, without the unit's own cell, for one that is available,
    /// unlocked and empty. First throws if there is none.
    /// </summary>
    static (int X, int Y) FreeCellBeside(UnitObject unit) =>
        (from dx in Enumerable.Range(-3, 7)
         from dy in Enumerable.Range(-3, 7)
         let cell = (X: unit.x + dx, Y: unit.y + dy)
         where (dx, dy) != (0, 0) && Controller.gridSystem.CheckAvailbility(cell.X, cell.Y, 1, Facing.None) &&
               Controller.gridSystem.CheckUnlock(cell.X, cell.Y) &&
               Registry.Find<UnitObject>(cell.X, cell.Y) == null
         select cell).First();
}
