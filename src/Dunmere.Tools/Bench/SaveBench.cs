using System.Diagnostics;
using Dunmere.Desktop;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>How long a save holds up the frame loop on a crowded map, and the frames that save in the real window.</summary>
static class SaveBench
{
    const int Units = 4000, Side = 64, Saves = 30, WarmUpFrames = 120, FramesBetweenSaves = 10, MostFramesOfASave = 30;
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

        // Frames that save and frames that do not take turns, in the window, paced as the game's loop paces them, with the
        // saver's work on its other thread given frames to finish in between. A save's frames are the one that asks for it
        // and those that follow until its files are written, since the work on the other thread may fall into any of them;
        // the plain frames as many.
        var pace = new Pace();
        var (plainCollections, savingCollections, unmeasured) = (0, 0, 0);
        for (var i = 0; i < WarmUpFrames; i++) Frame(saves: false, ref unmeasured);
        var turns = Enumerable.Range(0, Saves).Select(_ =>
        {
            var saving = new List<double> { Frame(saves: true, ref savingCollections) };
            while (Background.IsBusy && saving.Count < MostFramesOfASave) saving.Add(Frame(saves: false, ref savingCollections));
            for (var i = 0; i < FramesBetweenSaves; i++) Frame(saves: false, ref unmeasured);
            var plain = saving.Select(_ => Frame(saves: false, ref plainCollections)).ToList();
            for (var i = 0; i < FramesBetweenSaves; i++) Frame(saves: false, ref unmeasured);
            return (plain: plain.Max(), saving: saving.Max(), frames: saving.Count);
        }).ToList();
        var (longestPlain, longestSaving) = (turns.Max(turn => turn.plain), turns.Max(turn => turn.saving));
        yield return new("save_frame_longest_ms", longestSaving, "ms");
        yield return new("plain_frame_longest_ms", longestPlain, "ms");
        yield return new("save_frame_vs_plain", longestSaving / longestPlain, "x");
        yield return new("save_frames", Figure.Median(turns.Select(turn => (double)turn.frames).ToList()), "frames");
        yield return new("save_frame_collections", savingCollections, "collections");
        yield return new("plain_frame_collections", plainCollections, "collections");
        game.Errors.ThrowIfAny();

        // As the game's loop runs one, after the wait for the next sixtieth of a second: its milliseconds, and the
        // collections of the youngest objects that ran meanwhile, on whichever thread asked for them.
        double Frame(bool saves, ref int collections)
        {
            pace.Wait();
            var (start, before) = (Stopwatch.GetTimestamp(), GC.CollectionCount(0));
            window.PumpEvents();
            if (saves) GameSaver.Instance.SaveNow();
            Stage.Frame(FrameSeconds);
            window.Present(Stage.Draw, Stage.DrawingHandedOver);
            window.Finish();
            Background.FrameShown();
            collections += GC.CollectionCount(0) - before;
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>Sixty frames a second at most, as the game's loop runs them.</summary>
    sealed class Pace
    {
        static readonly long FrameTicks = Stopwatch.Frequency / 60;
        long nextFrameAt = Stopwatch.GetTimestamp();

        public void Wait()
        {
            var now = Stopwatch.GetTimestamp();
            if (nextFrameAt > now) Thread.Sleep(Stopwatch.GetElapsedTime(now, nextFrameAt));
            nextFrameAt = Math.Max(nextFrameAt + FrameTicks, Stopwatch.GetTimestamp());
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
