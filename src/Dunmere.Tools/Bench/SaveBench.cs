using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>How long a save holds up the frame loop on a crowded map.</summary>
static class SaveBench
{
    const int Units = 4000, Side = 64, Saves = 30;

    public static IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.AtHome();
        OpenCrowdedMap();

        // As a change of map does before the clouds part: it collects, and its first save writes every entry.
        GC.Collect();
        GameSaver.Instance.SaveNow();
        game.Run(1);

        var stalls = Enumerable.Range(0, Saves).Select(_ =>
        {
            var stall = Figure.Milliseconds(GameSaver.Instance.SaveNow);
            game.Step();
            return stall;
        }).ToList();
        yield return new("saved_units", Controller.unitSystem.userUnitDict.Count, "units");
        yield return new("save_stall_ms", stalls.Max(), "ms");
        yield return new("save_stall_median_ms", Figure.Median(stalls), "ms");
    }

    static void OpenCrowdedMap()
    {
        var source = GameData.allUnit.Values.First(unit => unit is { type: UnitType.Source, size: 1 }).name;
        var design = new MapFileData
        {
            width = Side,
            height = Side,
            boundary = [-Side, Side, -Side, Side],
            mainTile = GameData.allTile.First(tile => tile.Value == TileType.Ground).Key,
            bgType = nameof(BgType.Sea),
            characterData = { [UserCharacter.Hero] = $"{Side - 1},{Side - 1}" },
            unitData = new() { ["source"] = new() { [source] = [.. Enumerable.Range(0, Units).Select(Entry)] } },
        };
        MapGenerator.Instance.Clear();
        MapGenerator.Instance.OpenMap(new Map { group = "bench", mapName = "bench_1" }, SaveJson.Write(design));

        // Only units that the player has touched are saved.
        foreach (var unit in Controller.unitSystem.unitDict.Values) unit.SetDirty();

        static List<string?> Entry(int index) => [$"{index % Side}", $"{index / Side}"];
    }
}
