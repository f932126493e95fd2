/*
 * Opens maps with a save laid over their design and checks that units, people and stored items
 * come back as the player left them. The cases where the two disagree matter most: buildings that
 * swapped places, units moved from their designed cell, and designs that gained a unit where the
 * player had put something. Most tests open an Islet from texts, change something through the
 * registry, then save and reopen with the same design. Reopening again matters, because an error
 * in saving may only show as a lost or doubled unit afterwards.
 */
using Dunmere.Headless;
using Newtonsoft.Json.Linq;
using static Dunmere.Tests.Maps.Islet;

namespace Dunmere.Tests.Maps;

public class RestoringTests
{
    /// <summary>A state for every kind of unit on the test map, each different from the map file's.</summary>
    const string Progress = """
        {
          source: { boulder: [['28', '3', '1']] },
          building: {
            sawmill: [['9', '24', 'Craft', 'Normal', '1', '9,24', '3', 'plank&plank', '25', '1', '']],
            windmill: [['24', '30', 'House', 'Base', '1', '24,30', '0:True^1:False^2:True', 'True']] },
          decor: { d1_bench: [['21', '12', 'Left']], d1_fence: [['20', '18', 'Right']] },
          obstacle: { vine: [['5', '12', 'Vine', '1']], bridge: [['9', '11', 'Ruin', '2']] },
          trigger: { pump: [['25', '12', 'FixReward', 'Harvest', '1']] },
          hidden: { hollow_log: [['15', '12', 'True']] },
          fixable: {
            telescope: [['28', '15', 'Repair', '2', 'True^False^True', 'False']],
            moon_gate: [['13', '16', 'Gate', 'False', '1', '5,16']],
            altar: [['23', '15', 'Altar', '1', '40', 'False']] },
          workshop: {
            kiln: [['23', '20', 'Normal', '1', 'Craft', '2', 'clay_brick', '9', '0']],
            composter: [['27', '20', 'Base', '1', '0:False^1:True^2:False']] },
          buildingLandmark: {
            foodtruck: [['31', '20', 'Foodtruck', '500']],
            balloon: [['34', '16', 'Balloon', 'False', 'True^False^False^True^False^False']] },
          relic: { relic_star_jar: [['19', '12', 'True', '4', '900']] }
        }
        """;

    [Fact]
    public void WhatASaveHoldsIsWrittenBackUnchanged()
    {
        using var islet = new Islet();
        // The save is laid over the real test map, so each unit is restored onto one that the map
        // file already places.
        islet.Open(ReadWrite.ReadMapData("test_1")!, $"{{ unitData: {Progress} }}");

        var written = GameData.GetUserMapFileData()!.unitData!;
        // Kind, then unit name, then entries of text fields: the same nesting in which the written
        // data is looked up below.
        foreach (var (kind, units) in JObject.Parse(Progress).ToObject<Dictionary<string, Dictionary<string, string[][]>>>()!)
        {
            foreach (var (name, entries) in units)
            {
                // A building's type is written from its table row, whatever the save said.
                int[] skipped = kind == "building" ? [2] : [];
                // Joins an entry into one text without the skipped fields, so that a whole entry
                // is compared at once and a failure shows it in readable form.
                string Text(IEnumerable<string?> entry) =>
                    $"{name} {string.Join('|', entry.Where((_, i) => !skipped.Contains(i)))}";
                // Other units of the same name may be written too, so the entry only has to be
                // among them.
                Assert.Contains(Text(entries[0]), written[kind][name].Select(Text));
            }
        }
    }

    [Fact]
    public void EveryMapOpensAndSurvivesBeingSaved()
    {
        using var game = HeadlessGame.AtHome();
        foreach (var map in GameData.allMap.Values.SelectMany(group => group))
        {
            // The first opening ignores any earlier save and starts from the design. It clears the
            // mark, so the second opening reads what the first one saved.
            map.isReset = true;
            var first = OpenAndSave(map);
            Assert.Equal(first, OpenAndSave(map));
        }

        static string OpenAndSave(Map map)
        {
            MapGenerator.Instance.Clear();
            Assert.True(MapGenerator.Instance.OpenMap(map), map.mapName);
            GameSaver.Instance.SaveNow();
            // Creatures are left out of the comparison. The rest is sorted, so that only place and
            // name count and not the order of building.
            var standing = Registry.unitDict.Values.Where(unit => unit is not CreatureObject);
            return string.Join('\n', standing.Select(unit => $"{unit.Key} {unit.unit.name}").Order());
        }
    }

    [Theory]
    [InlineData("", false)] // a file from before the flag was written for it
    [InlineData(", 'True'", true)]
    public void ABuildingBuiltButNotYetTappedKeepsItsPortableFlag(string flag, bool portable)
    {
        using var islet = new Islet();
        // The flag is the seventh field, placed after the cell the building came from. An entry of
        // six fields must still load, and reads as not portable.
        islet.Open(
            ReadWrite.ReadMapData("test_1")!,
            $"{{ unitData: {{ building: {{ stonemason: [['4', '30', 'Craft', 'Ready', '1', '4,30'{flag}]] }} }} }}");

        var mason = Registry.Find<BuildingObject>(4, 30)!;
        Assert.Equal((BuildingPhase.Ready, portable), (mason.phase, mason.isPickup));
        // The field is written even when the save lacked it, as False, so the file is complete
        // after one save.
        Assert.Equal($"{portable}", GameData.GetUserMapFileData()!.unitData!["building"]["stonemason"][0][6]);
    }

    [Fact]
    public void BuildingsMayHaveSwappedPlaces()
    {
        using var islet = new Islet();
        // The last field of a saved building is its cell in the design: the well from 2,2 now
        // stands at 7,7 and the wardrobe the other way round. Placing them one by one must not
        // fail because the other's designed cell looks taken. The rock with an unreadable row must
        // not cost the buildings their places either.
        islet.Open(
            "{ unitData: { building: { well: [['2', '2', 'Normal', '1']], wardrobe: [['7', '7', 'Normal', '1']] } } }",
            """
            { unitData: { source: { rock: [['5', 'x', '2']] }, building: {
                well: [['7', '7', 'Well', 'Normal', '1', '2,2']], wardrobe: [['2', '2', 'Wardrobe', 'Normal', '1', '7,7']] } } }
            """);

        Assert.Equal("wardrobe", Registry.unitDict["2,2"].unit.name);
        Assert.Equal("well", Registry.unitDict["7,7"].unit.name);
    }

    [Fact]
    public void ABuildingFromACellWhereTheMapFileNowHasALandmarkGivesWayToIt()
    {
        // The player had moved the cart before it became a landmark.
        using var islet = new Islet();
        // The saved cart stands at 5,5 but names 2,2 as its origin, where the design now has a
        // landmark. The landmark stays and the saved building is dropped, so there are not two
        // carts.
        islet.Open(
            "{ unitData: { landmark: { snack_cart: [['2', '2', 'None', '4', 'Foodtruck', 'pinenut_salad']] } } }",
            "{ unitData: { building: { snack_cart: [['5', '5', 'Foodtruck', 'Normal', '1', '2,2']] } } }");

        Assert.Equal("pinenut_salad", Assert.IsType<FoodtruckObject>(Registry.unitDict["2,2"]).foodtruck.foodName);
        Assert.Empty(Registry.GetUnitByType<BuildingObject>());
    }

    [Fact]
    public void WhatThePlayerPlacedWhereTheMapFileNowHasAUnitGoesIntoStorageOrHome()
    {
        // The map file gained a kitchen where the player had put a well, two decorations and a relic, and moved the sawmill.
        const string Design = "{ unitData: { building: { kitchen: [['4', '4', 'Normal', '1']], sawmill: [['8', '8', 'Normal', '1']] } } }";
        using var islet = new Islet();
        var collection = GameData.userDecorCollection;
        // Creates the decor group if the collection has none yet, so that the counts before and
        // after are read from the same dictionary.
        var decor = collection.collectionDict.GetOrAdd(nameof(DecorType.Decor));
        var before = (decor.GetValueOrDefault("d1_bench"), decor.GetValueOrDefault("d1_fence"),
            collection.BuildingDict.GetValueOrDefault("well"), collection.relicDict.GetValueOrDefault("relic_star_jar"));

        // The well, the bench at 4,4, the fence and the relic are in the way of the kitchen. The
        // sawmill is saved at 2,5 but belongs to 8,8 in the design, and the bench at 1,9 has free
        // ground.
        islet.Open(Design, """
            { unitData: {
                building: {
                  well: [['3', '3', 'Well', 'Normal', '1', 'non-preset']],
                  sawmill: [['2', '5', 'Craft', 'Normal', '1', '8,8', '3', 'plank&plank', '25', '1', '']] },
                decor: { d1_bench: [['4', '4', 'Left'], ['1', '9', 'Left']], d1_fence: [['5', '5', 'Right']] },
                relic: { relic_star_jar: [['5', '4', 'True', '4', '900']] } } }
            """);

        Assert.Equal("kitchen", Registry.unitDict["4,4"].unit.name);
        // The sawmill goes home to its designed cell and keeps the three slots of the save; only
        // its place is lost.
        Assert.Equal(3, Registry.Find<BuildingCraftObject>(8, 8)!.slotNum);
        Assert.Equal("d1_bench", Registry.Find<DecorObject>(1, 9)!.unit.name);
        foreach (var key in new[] { "3,3", "2,5", "5,5", "5,4" }) Assert.False(Registry.unitDict.ContainsKey(key), key);
        var stored = (decor.GetValueOrDefault("d1_bench"), decor.GetValueOrDefault("d1_fence"),
            collection.BuildingDict.GetValueOrDefault("well"), collection.relicDict.GetValueOrDefault("relic_star_jar"));
        // One of each displaced kind is added to storage. The bench counts once, since the one at
        // 1,9 stays on the map.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3 + 1, before.Item4 + 1), stored);
        // Four units were stored. The sawmill is not among them, as it went to its designed cell
        // instead.
        Assert.Equal(4, islet.Game.Errors.Lines.Count(line => line.Contains("is back in storage")));

        // After a save the displaced units are no longer in the file, so reopening neither places
        // them nor stores them a second time.
        islet.SaveAndReopen(Design);
        Assert.Single(Registry.GetUnitByType<BuildingCraftObject>());
        Assert.Single(Registry.GetUnitByType<DecorObject>());
        Assert.Empty(Registry.GetUnitByType<RelicObject>());
    }

    [Fact]
    public void ABuildingWithinReachFromTheStartKeepsItsProgress()
    {
        const string Design = "{ unitData: { building: { sawmill: [['3', '3', 'Normal', '1']] } } }";
        using var islet = new Islet();
        islet.Open(Design);

        // The number is set on the object without SetDirty, and the save has to notice the change
        // all the same.
        Registry.Find<BuildingCraftObject>(3, 3)!.slotNum = 4;
        islet.SaveAndReopen(Design);

        Assert.Equal(4, Registry.Find<BuildingCraftObject>(3, 3)!.slotNum);
    }

    [Fact]
    public void DecorOfTheMapFileDoesNotMultiplyWhenMoved()
    {
        const string Design = "{ unitData: { decor: { d1_bench: [['3', '3', 'Right']] } } }";
        using var islet = new Islet();
        islet.Open(Design);
        // The first save brings the bench into the save file while it still stands where the
        // design has it. Only then is it moved, so both sources know it at 3,3.
        islet.SaveAndReopen(Design);

        Registry.Relocate(3, 3, 6, 6, Facing.Left);
        islet.SaveAndReopen(Design);

        // One bench at the new cell: the design must not add another at 3,3.
        Assert.True(Assert.Single(Registry.GetUnitByType<DecorObject>()) is { x: 6, y: 6, facing: Facing.Left });
    }

    [Fact]
    public void UnitsChangedSinceTheLastSaveComeBackChanged_AndTheOthersAsTheyWere()
    {
        const string Design =
            "{ unitData: { decor: { d1_bench: [['3', '3', 'Right'], ['5', '3', 'Right']] }, " +
            "building: { sawmill: [['3', '6', 'Normal', '1']] } } }";
        using var islet = new Islet();
        islet.Open(Design);
        // Marking every unit makes this save hold an entry for each, against which the later
        // changes are compared.
        foreach (var unit in Registry.unitDict.Values) unit.SetDirty();
        GameSaver.Instance.SaveNow();

        // An enum, and a number beside texts, each compared with the entry of the last save.
        Registry.Find<DecorObject>(3, 3)!.facing = Facing.Left;
        Registry.Find<BuildingCraftObject>(3, 6)!.slotNum = 4;
        islet.SaveAndReopen(Design);

        // The bench at 5,3 was not touched after the first save and must still face right, so a
        // save that writes only changes may not drop the others.
        Assert.Equal(
            (Facing.Left, Facing.Right, 4),
            (Registry.Find<DecorObject>(3, 3)!.facing, Registry.Find<DecorObject>(5, 3)!.facing,
                Registry.Find<BuildingCraftObject>(3, 6)!.slotNum));
    }

    [Fact]
    public void PeopleReturnToWhereTheyStood()
    {
        using var islet = new Islet();
        // The save overrides the design's place and waiting time for jaki_1: 5,5 and 30 instead of
        // 2,2 and 60. The goose is not in the design at all and comes from the save alone.
        islet.Open(
            "{ npcData: { a: ['2', '2', 'jaki_1', '', 'True', 'False', '60', 'wood^2', 'n'] } }",
            """
            { characterData: { mimo: '4,7' }, npcData: { jaki_1: ['5', '5', '30'] },
              animalData: { goose_0: '8,8,1,0,carrot,40' } }
            """);

        Assert.True(UnitManager.Instance.playerObject is { x: 4, y: 7 });
        Assert.True(Registry.Find<NPCObject>("jaki_1") is { x: 5, y: 5, coonldown: 30, isComplete: false });
        Assert.True(Registry.Find<AnimalObject>("goose_0") is { x: 8, y: 8, hungerTime: 40 });
    }
}
