namespace Dunmere.Tools;

/// <summary>Puts a language's lines into the events' tables, which hold one column per language.</summary>
public static class EventColumns
{
    const int KeyColumn = 1;

    /// <summary>Fills the language's column of every event's table from a table of key and text, and says what changed.</summary>
    public static IEnumerable<string> Fold(AssetCatalogue assets, string code, string keyedTexts)
    {
        var texts = keyedTexts.Replace("\r", "").Split('\n').Skip(1).Select(line => line.Split(',', 2))
            .Where(cells => cells.Length == 2).ToDictionary(cells => cells[0], cells => cells[1]);
        var folder = Path.Combine(assets.ContentDir, "events");
        foreach (var path in Directory.EnumerateFiles(folder, "localization_event_*.csv", SearchOption.AllDirectories).Order())
        {
            var lines = File.ReadAllText(path).TrimEnd('\n').Split('\n').Select(line => line.Split(',').ToList()).ToList();
            var width = lines[0].Count;
            var column = ColumnOf(lines[0], code);
            var filled = 0;
            foreach (var row in lines.Skip(1))
            {
                while (row.Count < width) row.Add("");
                if (lines[0].Count > width) row.Insert(column, "");
                if (texts.TryGetValue(row[KeyColumn], out var text)) (row[column], filled) = (text, filled + 1);
            }
            File.WriteAllText(path, string.Concat(lines.Select(row => string.Join(',', row) + "\n")));
            yield return $"{Path.GetFileName(path)}: {filled} of {lines.Count - 1} lines in {code}";
        }
    }

    /// <summary>The language's column, added where the order of <see cref="Language"/> puts it when it is new.</summary>
    static int ColumnOf(List<string> header, string code)
    {
        // The first columns are "id" and "key", and "id" is also Indonesian's code.
        if (header.IndexOf(code, KeyColumn + 1) is var known and >= 0) return known;

        var rank = (int)Enum.Parse<Language>(code);
        var column = header.FindIndex(KeyColumn + 1, cell => Enum.TryParse<Language>(cell, out var other) && (int)other > rank);
        if (column < 0) column = header.Count;
        header.Insert(column, code);
        return column;
    }
}
