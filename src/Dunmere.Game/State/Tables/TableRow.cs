namespace Dunmere.State;

/// <summary>One line of a table. There is no quoting, so a cell can never hold a comma.</summary>
public sealed class TableRow(TablePlace place, string line)
{
    readonly string[] cells = line.Split(',');

    public TablePlace Place => place;
    public int Count => cells.Length;

    public IReadOnlyList<string> Cells() => cells;

    public Cell this[int column] => column < cells.Length
        ? new Cell(place with { Column = column }, cells[column])
        : throw new TableException(place with { Column = column }, $"the row has only {cells.Length} cells");

    /// <summary>Every line of a table's text, with the header and whatever follows the last line break.</summary>
    public static TableRow[] Split(string table, string text) =>
        [.. text.Replace("\r", "").Split('\n').Select((line, index) => new TableRow(new TablePlace(table, index + 1), line))];

    /// <summary>The data rows. The last line is never read: a table ends with a line break.</summary>
    public static IEnumerable<TableRow> DataRows(string table, string text) => Split(table, text).Skip(1).SkipLast(1);
}
