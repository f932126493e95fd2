namespace Dunmere.Tools;

/// <summary>A map as its designer writes it: settings, a legend and a grid of characters. See docs/content.md.</summary>
public sealed class MapSource
{
    const string GridLine = "grid";

    /// <summary>
    /// The settings, each with the values that follow it: w for a word, i for a whole number, f for any number.
    /// </summary>
    static readonly Dictionary<string, string> Keywords = new()
    {
        ["look"] = "w",
        ["background"] = "w",
        ["music"] = "ww",
        ["quest"] = "wwiw",
        ["piece"] = "wwff",
        ["effect"] = "wi",
        ["spot"] = "wff",
        ["glades"] = "f",
        ["waves"] = "ww",
        ["series"] = "iii",
        ["theme"] = "wwwww",
    };

    static readonly Symbol OpenWater = Symbol.Parse(["@" + Symbol.Water]);

    readonly List<string[]> settings = [];
    readonly Dictionary<char, Symbol> legend = [];
    readonly List<string> rows = [];

    public int Width => rows.Max(row => row.Length);
    public int Height => rows.Count;

    public IEnumerable<Cell> Cells =>
        from y in Enumerable.Range(0, Height) from x in Enumerable.Range(0, Width) select new Cell(x, y);

    public Symbol this[Cell cell] =>
        cell is { X: >= 0, Y: >= 0 } && cell.Y < Height && cell.X < rows[cell.Y].Length
            ? legend[rows[cell.Y][cell.X]] : OpenWater;

    /// <summary>Every use of a setting, as the words that follow its keyword.</summary>
    public IEnumerable<string[]> All(string keyword) => settings.Where(words => words[0] == keyword).Select(words => words[1..]);

    /// <summary>The last use of a setting, so that a map overrides the common file.</summary>
    public string[] Setting(string keyword) =>
        All(keyword).LastOrDefault() ?? throw new InvalidDataException($"the setting \"{keyword}\" is missing");

    /// <summary>Adds the lines of one file to what was read before.</summary>
    public MapSource Read(string file, IEnumerable<string> lines)
    {
        var inGrid = false;
        foreach (var (index, line) in lines.Index())
        {
            try
            {
                if (inGrid) ReadRow(line);
                else if (line == GridLine) inGrid = true;
                else if (!line.StartsWith("//")) ReadWords(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException fault)
            {
                throw new InvalidDataException($"{file}:{index + 1}: {fault.Message}", fault);
            }
        }
        return this;
    }

    void ReadWords(string[] words)
    {
        if (words is [[var character], "=", .. var meaning]) legend[character] = Symbol.Parse(meaning);
        else if (words is [var keyword, .. var values]) ReadSetting(keyword, values);
    }

    void ReadSetting(string keyword, string[] values)
    {
        var form = Keywords.GetValueOrDefault(keyword) ?? throw new FormatException($"unknown setting \"{keyword}\"");
        if (values.Length != form.Length) throw new FormatException($"\"{keyword}\" needs {form.Length} values");
        foreach (var (value, kind) in values.Zip(form))
        {
            var fits = kind switch { 'i' => int.TryParse(value, out _), 'f' => float.TryParse(value, out _), _ => true };
            if (!fits) throw new FormatException($"\"{value}\" is not a number");
        }
        settings.Add([keyword, .. values]);
    }

    void ReadRow(string row)
    {
        var unknown = string.Concat(row.Where(character => !legend.ContainsKey(character)).Distinct());
        if (unknown.Length > 0) throw new FormatException($"not in the legend: \"{unknown}\"");
        rows.Add(row);
    }
}
