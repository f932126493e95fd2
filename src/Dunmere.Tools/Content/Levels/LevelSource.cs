/*
 * Compiles text drawings into the JSON of tile-match levels. Parse collects a header and its rows
 * into a draft, checking each line as it comes, and Complete then turns the drafts into level
 * data, one Layer per column of the drawing. CompileAll does this for every source file in name
 * order, but lazily, so a bad line throws only when the result is enumerated.
 */
using Newtonsoft.Json;

namespace Dunmere.Tools;

/// <summary>Reads the drawings of tile-match levels. The format is described in docs/content.md.</summary>
public static class LevelSource
{
    /// <summary>In the order of <see cref="TileFunction"/>.</summary>
    const string Symbols = ".oclibm";

    /// <summary>Stands for the row that a layer of seven lacks beside one of eight.</summary>
    const string NoRow = "-";

    /// <summary>The level files that the drawings give, as their full paths and texts.</summary>
    public static IEnumerable<(string Path, string Json)> CompileAll(string contentDir)
    {
        var folder = Path.Combine(contentDir, "levels");
        return from source in Directory.GetFiles(Path.Combine(folder, "source"), "*.levels").Order()
               from level in Parse(File.ReadAllLines(source), Path.GetFileName(source))
               select (Path.Combine(folder, level.Name + ".json"), JsonConvert.SerializeObject(level.Data) + "\n");
    }

    /// <summary>
    /// A line's words decide its role, after anything from # on is cut off. A "level" line with a
    /// bad name or header is tried as a row next, and normally ends in the exception.
    /// </summary>
    public static List<(string Name, LevelFileData Data)> Parse(IEnumerable<string> lines, string fileName)
    {
        var drafts = new List<(string Name, LevelFileData Data, List<string[]> Rows)>();
        foreach (var (index, line) in lines.Index())
        {
            switch (line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case []:
                    break;
                case ["level", var name, "kinds", var kinds, .. var stacks] when IsName(name) && IsHeader(kinds, stacks):
                    // In "level a/b kinds 5 stacks 3 4" the list still starts with the word
                    // "stacks", hence the Skip.
                    drafts.Add((name,
                        new() { tileTypeNumber = int.Parse(kinds), stackdata = [.. stacks.Skip(1).Select(int.Parse)] }, []));
                    break;
                case var row when drafts.Count > 0 && Continues(drafts[^1].Rows, row):
                    drafts[^1].Rows.Add(row);
                    break;
                default:
                    throw new InvalidDataException(
                        $"{fileName}, line {index + 1}: this neither starts a level nor fits its drawing");
            }
        }
        return drafts.ConvertAll(draft => (draft.Name, Complete(draft.Name, draft.Data, draft.Rows)));
    }

    /// <summary>
    /// A leading slash is refused because Path.Combine would then drop the levels folder.
    /// </summary>
    static bool IsName(string name) => name[0] != '/' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '/');

    /// <summary>
    /// The kinds are checked even without stacks. Each number must fit a byte, 0 to 255, so the
    /// int.Parse calls in Parse cannot fail.
    /// </summary>
    static bool IsHeader(string kinds, string[] stacks) =>
        stacks is [] or ["stacks", ..] && stacks.Skip(1).Append(kinds).All(number => byte.TryParse(number, out _));

    static bool Continues(List<string[]> rows, string[] row)
    {
        // The first row is compared with itself, so it sets the number of layers and each layer's
        // width. It cannot hold "-", which leaves every layer at least one row.
        var first = rows.FirstOrDefault(row);
        return row.Length == first.Length && row.Zip(first).All(pair =>
            (pair.First == NoRow && rows.Count > 0)
                || (pair.First.Length == pair.Second.Length && pair.First.All(Symbols.Contains)));
    }

    static LevelFileData Complete(string name, LevelFileData level, List<string[]> rows)
    {
        // A header without rows gives a level of no layers.
        level.maxLayer = rows.FirstOrDefault([]).Length;
        level.griddata = [.. Enumerable.Range(0, level.maxLayer).Select(layer => Layer([.. rows.Select(row => row[layer])]))];
        level.tileTotalNumber = level.CountTiles();
        // The first kind whose prefix follows a slash in the name wins; if none does, the enum's
        // default value is used.
        level.difficulty =
            Enum.GetValues<LevelDifficulty>().FirstOrDefault(kind => name.Contains('/' + TileMatchLevels.PrefixOf(kind)));
        return level;
    }

    static GridData Layer(List<string> rows)
    {
        rows.RemoveAll(row => row == NoRow);
        var grid =
            new GridData { width = rows[0].Length, height = rows.Count, gridinfo = new TileFunction[rows[0].Length, rows.Count] };
        // The drawing is read from the bottom up: with three rows, y = 0 takes the last and y = 2
        // the first. A symbol's position in Symbols is its enum value.
        for (var x = 0; x < grid.width; x++)
            for (var y = 0; y < grid.height; y++)
                grid.gridinfo[x, y] = (TileFunction)Symbols.IndexOf(rows[^(y + 1)][x]);
        return grid;
    }
}
