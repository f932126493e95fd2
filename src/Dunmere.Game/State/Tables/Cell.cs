using System.Globalization;

namespace Dunmere.State;

/// <summary>One cell of a table, or one entry of it; a conversion that fails says where.</summary>
public readonly record struct Cell(TablePlace Place, string Text)
{
    public bool IsEmpty => Text == "";

    /// <summary>A text for the player, in which "*" stands for a comma.</summary>
    public string Prose => Text.Replace('*', ',');

    /// <summary>A cell key, which tables write "12_7".</summary>
    public string Position => Text.Replace('_', ',');

    public int Int => int.TryParse(Text, out var number) ? number : throw Fault("is not a whole number");

    public int LenientInt => int.TryParse(Text, out var number) ? number : 0;

    public float Float => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw Fault("is not a number");

    public bool Bool => bool.TryParse(Text, out var flag) ? flag : throw Fault("is neither True nor False");

    public bool LenientBool => bool.TryParse(Text, out var flag) && flag;

    /// <summary>This cell, or null when it is empty.</summary>
    public Cell? Optional => IsEmpty ? null : this;

    public string[] Names => Text.Split(Amount.ListSeparator);

    /// <summary>The names of a list of pairs "a^1&amp;b^2".</summary>
    public string[] PairNames => EachEntry(entry => entry.Pair.Name);

    public int[] PairCounts => EachEntry(entry => entry.Pair.Number.Int);

    public (string Name, Cell Number) Pair => Text.Split(Amount.CountSeparator) is [var name, var number, ..]
        ? (name, this with { Text = number })
        : throw Fault("is not of the form name^number");

    public T As<T>() where T : struct, Enum =>
        Enum.IsDefined(typeof(T), Text) ? Enum.Parse<T>(Text) : throw Fault($"is no {typeof(T).Name}");

    public T[] EachEntry<T>(Func<Cell, T> read)
    {
        var place = Place;
        return Array.ConvertAll(Names, entry => read(new Cell(place, entry)));
    }

    /// <summary>Adds a value under the key that this cell gave.</summary>
    public void AddTo<TKey, TValue>(IDictionary<TKey, TValue> table, TKey key, TValue value)
    {
        if (!table.TryAdd(key, value)) throw Fault("is already defined");
    }

    public void AddTo<TValue>(IDictionary<string, TValue> table, TValue value) => AddTo(table, Text, value);

    public TableException Fault(string cause) => new(Place, $"'{Text}' {cause}");
}
