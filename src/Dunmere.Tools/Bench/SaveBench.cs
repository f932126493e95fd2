using Dunmere.Desktop;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>How long a save holds up the frame loop on a crowded map, and the frames that save in the real window.</summary>
static class SaveBench
{
    const int Units = 4000, Side = 64, Saves = 30, WarmUpFrames = 120, FramesBetweenSaves = 10;
    const float FrameSeconds = 1f / 60;

    public static IEnumerable<Figure> Measure()
    {
        using var game = HeadlessGame.AtHome();
        using var window = new GameWindow("Bench", new WindowPlacement(1280, 720), waitsForDisplay: false);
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

        // A frame that saves and one that does not take turns, in the window, with the saver's work on its other thread
        // given frames to finish in between.
        for (var i = 0; i < WarmUpFrames; i++) Frame(saves: false);
        var (plainCollections, savingCollections) = (0, 0);
        var turns = Enumerable.Range(0, Saves).Select(_ =>
        {
            var plain = Collected(() => Frame(saves: false), ref plainCollections);
            var saving = Collected(() => Frame(saves: true), ref savingCollections);
            for (var i = 0; i < FramesBetweenSaves; i++) Frame(saves: false);
            return (plain, saving);
        }).ToList();
        var (longestPlain, longestSaving) = (turns.Max(turn => turn.plain), turns.Max(turn => turn.saving));
        yield return new("save_frame_longest_ms", longestSaving, "ms");
        yield return new("plain_frame_longest_ms", longestPlain, "ms");
        yield return new("save_frame_vs_plain", longestSaving / longestPlain, "x");
        yield return new("save_frame_collections", savingCollections, "collections");
        yield return new("plain_frame_collections", plainCollections, "collections");
        game.Errors.ThrowIfAny();

        // The collections that ran in the frame, on whichever thread asked for them, and its milliseconds.
        static double Collected(Action frame, ref int collections)
        {
            var before = GC.CollectionCount(0);
            var milliseconds = Figure.Milliseconds(frame);
            collections += GC.CollectionCount(0) - before;
            return milliseconds;
        }

        void Frame(bool saves)
        {
            window.PumpEvents();
            if (saves) GameSaver.Instance.SaveNow();
            Stage.Frame(FrameSeconds);
            window.Present(Stage.Draw);
            window.Finish();
        }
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
