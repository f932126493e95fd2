/*
 * Judges each level file by itself, then the set as a whole: the tutorials' levels, the tile
 * pictures, the size of each rank and the match between drawings and compiled files. FaultsOf
 * works in stages, from the level's own faults through its shape to its lesson and the solver, and
 * a level that fails one of the first two goes no further. It hands its findings back as text, and
 * Check reports them.
 */
using Newtonsoft.Json;

namespace Dunmere.Tools;

/// <summary>
/// Every tile-match level is sound and fair, every tutorial can be followed, and every level number has a level.
/// </summary>
public sealed class LevelRule : IContentRule
{
    const int Deals = 16, LeastLevelsInRank = 10;
    /// <summary>
    /// Of 16 deals a hard level may be won in 14 (0.875), but 15 (0.9375) is too easy.
    /// </summary>
    const float EasiestHardShare = 0.9f;

    public void Check(CheckedContent content)
    {
        var levels = new TileMatchLevels(content.Assets);
        var files = levels.Names.Select(name => (Name: name, Json: content.Assets.Text(TileMatchLevels.Folder + name)!)).ToList();
        // The levels are solved in parallel, but the loop body reports them on the calling thread,
        // and AsOrdered keeps them in the order of the names. FaultsOf runs on several threads at
        // once, so it must not report or change shared state itself.
        foreach (var (name, faults) in files.AsParallel().AsOrdered().Select(file => (file.Name, FaultsOf(file.Name, file.Json))))
            faults.ForEach(fault => content.Report($"levels/{name}.json", fault));

        content.Require("levels", "level", levels.Names.Contains,
            TileLesson.All.Select(lesson => TileMatchLevels.FixedName(lesson.Level)));
        content.RequirePictures("levels",
            Enumerable.Range(0, LevelFileData.MostKinds + 1).Select(number => $"matchtile_{number:00}"));
        for (var rank = 1; rank <= TileMatchLevels.RankCount; rank++)
        {
            // There is one count for each difficulty, so a rank of 12 levels still fails if one
            // difficulty has none.
            var counts = Enum.GetValues<LevelDifficulty>().Select(difficulty => levels.OfRank(rank, difficulty).Count()).ToList();
            if (counts.Contains(0) || counts.Sum() < LeastLevelsInRank)
                content.Report($"levels/rank_{rank}", $"a rank needs {LeastLevelsInRank} levels, and some of every difficulty");
        }
        CheckDrawings(content);
    }

    public static List<string> FaultsOf(string name, string json)
    {
        try
        {
            var level = LevelFileData.Parse(json);
            // The steps below read the layers and play the level, so they get only one that has
            // passed its own check.
            if (level.Faults().ToList() is [_, ..] unplayable) return unplayable;
            if (ShapeFaults(level).ToList() is [_, ..] misshapen) return misshapen;

            List<string> faults =
                TileLesson.Of(TileMatchLevels.TutorialOf(name)) is { } lesson ? [.. LessonFaults(level, lesson)] : [];
            // The slash ties the prefix to the start of a part of the path, so the same letters in
            // the middle of a name do not make a level hard.
            var isHard = name.Contains('/' + TileMatchLevels.PrefixOf(LevelDifficulty.Hard))
                || name.Contains('/' + TileMatchLevels.PrefixOf(LevelDifficulty.SuperHard));
            var share = TileSolver.WinShare(level, Deals);
            // A hard level needs at least one win, any other more than half: 8 of 16 deals is
            // exactly 0.5 and fails, 9 passes.
            if (share <= (isHard ? 0 : 0.5f)) faults.Add($"the solver wins only {share * Deals} of {Deals} deals");
            if (isHard && share > EasiestHardShare)
                faults.Add($"it is not hard: the solver wins {share * Deals} of {Deals} deals");
            return faults;
        }
        catch (JsonException error)
        {
            return [error.Message];
        }
    }

    static IEnumerable<string> ShapeFaults(LevelFileData level)
    {
        // The count starts at 1 because the bottom layer has none below it. Only width and height
        // are compared, not which cells are filled.
        for (var layer = 1; layer < level.maxLayer; layer++)
        {
            var (upper, lower) = (level.griddata[layer], level.griddata[layer - 1]);
            if ((upper.width, upper.height) == (lower.width, lower.height))
                yield return $"layer {layer} has the shape of the one below";
        }

        var cells = level.Cells().ToDictionary();
        foreach (var (cell, function) in cells)
        {
            if (function is < TileFunction.Plain or > TileFunction.Maker)
                yield return $"{cell} holds the unknown number {function:d}";
            if (function != TileFunction.Maker) continue;

            if (cell.Y == 0) yield return $"the maker at {cell} has no cell below it";
            if (level.Overlapping(cell.Output, 1).Any(cells.ContainsKey))
                yield return $"a tile lies over the output of the maker at {cell}";
        }
    }

    /// <summary>Whether a tile is free never depends on the kinds, so one deal shows it for all.</summary>
    static IEnumerable<string> LessonFaults(LevelFileData level, TileLesson lesson)
    {
        // A lesson's fixed pool must have one entry for each tile and no kind above the level's
        // highest. The board below is built from that pool, so a mismatch ends the check here.
        if (lesson.Pool is { } pool && (pool.Length != level.tileTotalNumber || pool.Max() > level.tileTypeNumber))
        {
            yield return $"its tutorial deals {pool.Length} tiles of {pool.Max()} kinds";
            yield break;
        }

        var board = new TileBoard(level, lesson.Pool ?? level.SortedPool());
        if (lesson.Special != TileFunction.None && !board.Tiles.Any(tile => tile.Function == lesson.Special && !tile.IsCovered))
            yield return $"no {lesson.Special} is in sight";

        // The taps are played in order on one board, since taking a tile can free the next. A tap
        // that fails takes nothing, so later taps that relied on it may be reported as well.
        foreach (var cell in lesson.ForcedTaps)
        {
            if (board.At(cell) is { } tile && board.CanTake(tile)) board.Take(tile);
            else yield return $"the forced tap {cell} is not free in its turn";
        }
    }

    static void CheckDrawings(CheckedContent content)
    {
        try
        {
            foreach (var (path, json) in LevelSource.CompileAll(content.Assets.ContentDir))
            {
                // The whole text is compared, so a level file edited by hand is reported just as
                // one whose drawing has changed since.
                if (!File.Exists(path) || File.ReadAllText(path) != json)
                    content.Report(Path.GetRelativePath(content.Assets.ContentDir, path),
                        "it is out of date: run ./tool content levels");
            }
        }
        catch (Exception error) when (error is InvalidDataException or DirectoryNotFoundException)
        {
            content.Report("levels/source", error.Message);
        }
    }
}
