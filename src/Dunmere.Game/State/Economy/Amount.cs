namespace Dunmere.State;

/// <summary>A count of one item, written "energy^30" in tables, saves and server replies.</summary>
public readonly record struct Amount(string Name, int Count)
{
    public const char CountSeparator = '^';
    public const char ListSeparator = '&';

    public static bool TryParse(string? text, out Amount amount)
    {
        amount = default;
        if (text?.Split(CountSeparator) is not [var name, var digits, ..] || !int.TryParse(digits, out var count)) return false;

        amount = new Amount(name, count);
        return true;
    }

    public static Amount Parse(string text) =>
        TryParse(text, out var amount) ? amount : throw new FormatException($"'{text}' is not of the form name^count.");

    /// <summary>Reads "wood^2&amp;coin^50"; an empty text is an empty list.</summary>
    public static Amount[] ParseList(string? text) =>
        string.IsNullOrEmpty(text) ? [] : [.. text.Split(ListSeparator).Select(Parse)];

    /// <summary>Pairs up parallel lists of names and counts; absent lists give nothing.</summary>
    public static IEnumerable<Amount> Zip(IEnumerable<string>? names, IEnumerable<int>? counts) =>
        (names ?? []).Zip(counts ?? [], (name, count) => new Amount(name, count));

    public override string ToString() => $"{Name}{CountSeparator}{Count}";
}
