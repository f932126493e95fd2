/*
 * Loads the eight unit tables, each row in two halves. ReadUnits first stores the columns common
 * to all as a Unit in allUnit, then hands the same row to the table's own method, which stores the
 * rest in a collection of its kind. Both halves are found by the name in column 1. As the eight
 * tables share allUnit, a name may be used only once across all of them.
 */
using static Dunmere.State.GameData;

namespace Dunmere.State;

/// <summary>The columns of the eight unit tables.</summary>
public sealed partial class CSVLoader
{
    void ReadUnitTables()
    {
        ReadUnits("source_data", UnitType.Source, AddSource);
        ReadUnits("collectable_data", UnitType.Collectable, AddCollectable);
        ReadUnits("building_data", UnitType.Building, AddBuilding);
        // A block has no columns beyond those of its Unit, so nothing more is stored and null
        // tells Read that there is no second origin to note.
        ReadUnits("block_data", UnitType.Block, _ => null);
        ReadUnits("obstacle_data", UnitType.Obstacle, AddObstacle);
        ReadUnits("decor_data", UnitType.Decor, AddDecor);
        ReadUnits("relic_data", UnitType.Relic, AddRelic);
        ReadUnits("curio_data", UnitType.Curio, AddCurio);
    }

    void ReadUnits(string table, UnitType type, Func<TableRow, object?> addRow) => Read(table, row =>
    {
        // A building spans several rows, and only the first carries its name. The others add no
        // Unit, since their key would be empty, but still go to AddBuilding.
        var continuesBuilding = type == UnitType.Building && row[1].IsEmpty;
        // The Unit's origin is noted here because Read sees only what addRow returns.
        if (!continuesBuilding) origins[AddUnit(row, type)] = row.Place;
        return addRow(row);
    });

    /// <summary>
    /// Column 4 holds a facing in three of the tables only. In others it means something else, such
    /// as the theme of a source, and reading it as a Facing would throw.
    /// </summary>
    static Unit AddUnit(TableRow row, UnitType type) => Keyed(allUnit, row[1], new Unit
    {
        name = row[1].Text,
        displayName = row[2].Text,
        type = type,
        size = row[3].Int,
        facing = type is UnitType.Block or UnitType.Obstacle or UnitType.Decor ? row[4].As<Facing>() : Facing.None,
    });

    /// <summary>
    /// The theme has a register of its own, which no other table touches. Drop rates are whole
    /// numbers stored as floats: "a^30&amp;b^5" gives the names a, b and the rates 30, 5. Empty
    /// list cells give null, not empty arrays.
    /// </summary>
    Source AddSource(TableRow row) => Keyed(allSource, row[1], new Source
    {
        name = row[1].Text,
        theme = sourceTheme.Through(row[4]).Text,
        sourceType = row[5].As<SourceType>(),
        maxHP = row[6].Int,
        tool = row[7].As<Tool>(),
        degrade = row[8].Text,
        drop = row[9].Optional?.PairNames,
        dropRate = row[9].Optional?.EachEntry(entry => (float)entry.Pair.Number.Int),
        damagePhase = row[10].Optional?.Names,
        sfx = row[11].Text,
        fx = row[12].Text,
        split = row[13].Optional?.Names,
    });

    static Collectable AddCollectable(TableRow row) => Keyed(allCollectable, row[1], new Collectable
    {
        name = row[1].Text,
        trigger = row[4].Text,
        toolNum = row[5].Int,
        drop = row[6].Optional?.PairNames,
        dropNum = row[6].Optional?.PairCounts,
        chest = row[7].Text,
        leaveover = row[8].Text,
        vfx = row[9].Text,
        vfxLoop = row[10].Text,
        sfx = row[11].Text,
    });

    Building AddBuilding(TableRow row)
    {
        var name = first.Through(row[1]);
        // "n" marks a building without materials and leaves both arrays null. Any other text, even
        // an empty cell, is read as pairs, so an empty cell is a fault.
        Cell? materials = row[9].Text == "n" ? null : row[9];
        return Grouped(allBuilding, name, new Building
        {
            name = name.Text,
            buildingType = row[4].As<BuildingType>(),
            buildingPhase = row[5].As<BuildingPhase>(),
            level = row[6].Int,
            unlockLevel = row[7].Int,
            unlockChapter = row[8].Text,
            material = materials?.PairNames,
            materialNum = materials?.PairCounts,
            product = row[10].Text,
            isMovable = row[11].Bool,
            npcName = row[12].Text,
        });
    }

    static Obstacle AddObstacle(TableRow row) => Keyed(allObstacle, row[1], new Obstacle
    {
        name = row[1].Text,
        obstacleType = row[5].As<ObstacleType>(),
        isBreakable = row[6].Bool,
        sfx = row[7].Text,
    });

    Decor AddDecor(TableRow row)
    {
        // Theme, its shown name and the reward number may be left empty to repeat the row above.
        // The first decor row must fill in its theme, as the register still holds the last
        // building's name. A repeated decor name throws before the decor can join its theme's
        // list.
        var decor = Keyed(allDecorDict, row[1], new Decor
        {
            id = row[0].Int,
            name = row[1].Text,
            displayName = row[2].Text,
            theme = first.Through(row[5]).Text,
            displayThemeName = second.Through(row[6]).Text,
            unlockChapter = row[7].Optional?.Int ?? 0,
            limit = row[8].Int,
            costType = row[9].As<CurrencyType>(),
            cost = row[10].Int,
            beautyPoint = row[11].Int,
            rewardNum = third.Through(row[13]).Int,
        });
        return Append(allDecor.GetOrAdd(decor.theme), decor);
    }

    static Relic AddRelic(TableRow row) => Keyed(allRelic, row[1], new Relic
    {
        name = row[1].Text,
        reward = row[4].Text,
        rewardNum = row[5].Int,
        harvest = row[6].Int,
        cooldown = row[7].Int,
        beautyPoint = row[8].Int,
    });

    static Curio AddCurio(TableRow row) => Keyed(allCurio, row[1], new Curio
    {
        name = row[1].Text,
        curioType = row[4].As<CurioType>(),
        requestItem = row[5].Text,
        requestItemNum = row[6].Int,
        rewardItem = row[7].Text,
        rewardNum = row[8].Int,
    });
}
