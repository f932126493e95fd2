namespace Dunmere.State;

/// <summary>A place in a table. Lines count from 1 as in an editor, columns from 0.</summary>
public readonly record struct TablePlace(string Table, int Line = 0, int? Column = null)
{
    public override string ToString() =>
        $"{Table}.csv" + (Line > 0 ? $", line {Line}" : "") + (Column is { } column ? $", column {column}" : "");
}

/// <summary>A table that cannot be loaded.</summary>
public class TableException(TablePlace place, string cause) : Exception($"{place}: {cause}")
{
    public TablePlace Place => place;
    public string Cause => cause;
}
