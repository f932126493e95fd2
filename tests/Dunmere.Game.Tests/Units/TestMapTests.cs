/*
 * Checks that the test map offers a unit for each kind the game's enums name, and that it survives
 * being used. One test compares enum values with the registry, another clicks its way through the
 * units, and the rest buy animals or build a bed. Reopen does much of the checking, as it fails
 * when the map comes back different.
 */
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Units;

/// <summary>The map "test_1" as a whole: the place where every kind of unit can be tried out.</summary>
public sealed class TestMapTests : YardTests
{
    [Fact]
    public void ItHoldsEveryKindAndSubTypeOfUnit()
    {
        AssertEvery((UnitObject unit) => unit.unit.type, UnitType.None, UnitType.Free);
        AssertEvery((SourceObject unit) => unit.source.sourceType, SourceType.None);
        AssertEvery((SourceObject unit) => unit.source.tool);
        AssertEvery((BuildingObject unit) => unit.building.buildingType);
        AssertEvery((BuildingObject unit) => unit.phase);
        AssertEvery((CurioObject unit) => unit.curio.curioType);
        AssertEvery((ObstacleObject unit) => unit.obstacleType, ObstacleType.None);
        AssertEvery((TriggerObject unit) => unit.triggerType, TriggerType.None);
        AssertEvery((FixableObject unit) => unit.fixableType);
        Assert.Equal(3, Registry.GetUnitByType<WorkshopObject>().DistinctBy(unit => unit.GetType()).Count());
        Assert.Equal(2, Registry.GetUnitByType<BuildingLandmarkObject>().DistinctBy(unit => unit.GetType()).Count());

        // Takes the enum's values, removes the exceptions and the kinds found on the map, and
        // expects nothing to be left. A new enum value thus fails here until the map holds such a
        // unit or the value is excepted.
        static void AssertEvery<TUnit, TKind>(Func<TUnit, TKind> kindOf, params TKind[] except)
            where TUnit : UnitObject where TKind : struct, Enum =>
            Assert.Empty(Enum.GetValues<TKind>().Except(except).Except(Registry.GetUnitByType<TUnit>().Select(kindOf)));
    }

    [Fact]
    public void EveryUnitHasAPictureToClickAndTheMapComesBackAsEachClickLeftIt()
    {
        Hold("axe^1&hammer^1&pickaxe^1&custom^1");
        // Keys are copied up front because clicks can change the registry and each reopen replaces
        // it. A key must still exist when its turn comes, or the lookup throws.
        foreach (var key in Registry.unitDict.Values.Where(unit => unit is not BlockObject).Select(unit => unit.Key).ToList())
        {
            UnitManager.Instance.SetAllPeoplePatrol(false);
            yard.Click(Registry.unitDict[key]);
            yard.Quickly(() => yard.Game.Run(1));
            yard.Reopen();
        }
    }

    [Theory]
    [InlineData("goosecoop", "goose_0")]
    [InlineData("alpacafarm", "alpaca_0")]
    [InlineData("pigsty", "pig_0")]
    public void AnAnimalBoughtAtItsRanchStaysOnTheMap(string ranch, string animal)
    {
        Hold("coin^5000");
        yard.Click(ranch);
        yard.Press("btn_add");

        yard.Reopen();

        // The click is the check: it fails if no unit has the animal's name or if its picture
        // cannot be reached.
        yard.Click(animal);
    }

    [Fact]
    public void APlantWorkshopIsBuiltUnderItsOwnSprites()
    {
        Hold("wood^1&stick^1&clay^1");
        yard.Click("berry_bed");
        foreach (var slot in Enumerable.Range(0, 3)) yard.Press($"slot_{slot}/btn_fill");

        yard.Reopen();

        Assert.Equal("berry_bed_normal_1", ((SpriteNode)Named<WorkshopObject>("berry_bed").viewObject.Figure).Sprite!.Key);
    }
}
