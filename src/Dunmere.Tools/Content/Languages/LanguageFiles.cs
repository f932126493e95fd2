namespace Dunmere.Tools;

/// <summary>One text as a language's file holds it.</summary>
public sealed record WrittenText(TablePlace Place, string Key, string Text);

/// <summary>The texts of each language as its files hold them, in the order they are written.</summary>
public sealed class LanguageFiles(AssetCatalogue assets)
{
    const string EventTablePrefix = "localization_event_";
    const int KeyColumn = 1, TextColumn = 2;

    /// <summary>The languages whose interface texts are installed, English first.</summary>
    public IEnumerable<string> Installed =>
        Enum.GetNames<Language>().Where(code => assets.HasText(UiTable(code)));

    public static string UiTable(string code) => $"localization_{code}_ui";

    public static string DialogTable(string code) => $"localization_{code}_dialog";

    public IEnumerable<string> EventTables => assets.TextKeys(EventTablePrefix);

    /// <summary>The rows of a two-column text table; none when it is missing.</summary>
    public List<WrittenText> Table(string table) =>
        assets.Text(table) is { } text
            ? [.. TableRow.DataRows(table, text).Select(row => Written(row, TextColumn))]
            : [];

    /// <summary>A language's column of an event's table; null when the table has no such column.</summary>
    public List<WrittenText>? EventColumn(string table, string code)
    {
        if (assets.Text(table) is not { } text) return null;

        var lines = TableRow.Split(table, text);
        // The first columns are "id" and "key", and "id" is also Indonesian's code.
        var column = lines[0].Cells().ToList().IndexOf(code, TextColumn);
        if (column < 0) return null;
        return [.. lines.Skip(1).Where(row => row.Count > KeyColumn).Select(row => Written(row, column))];
    }

    /// <summary>Everything a language shows: its two tables, and its column of every event's table.</summary>
    public IEnumerable<WrittenText> AllOf(string code) =>
        Table(UiTable(code)).Concat(Table(DialogTable(code)))
            .Concat(EventTables.SelectMany(table => EventColumn(table, code) ?? []));

    static WrittenText Written(TableRow row, int column) =>
        new(row.Place with { Column = column }, row[KeyColumn].Text, column < row.Count ? row[column].Prose : "");
}
