namespace Dunmere.Maps;

/// <summary>One unit or creature in a map file or a map save: its name, and fields that begin with its column and row.</summary>
public readonly struct MapEntry(string name, IReadOnlyList<string?> fields)
{
    public string Name => name;
    public int X => Int(0);
    public int Y => Int(1);
    public string Key => CellKey.Of(X, Y);

    public string this[int index] => Has(index) ? fields[index] ?? "" : throw new FormatException($"field {index} is missing");

    public bool Has(int index) => index < fields.Count;

    /// <summary>Empty when the entry ends before the field.</summary>
    public string Optional(int index) => Has(index) ? this[index] : "";

    public int Int(int index) => MapText.Int(this[index]);

    public bool Bool(int index) => MapText.Bool(this[index]);

    /// <summary>False when the entry ends before the field.</summary>
    public bool OptionalBool(int index) => Has(index) && Bool(index);

    /// <summary>Flags joined by "^".</summary>
    public bool[] Bools(int index) => Array.ConvertAll(this[index].Split('^'), MapText.Bool);

    public T Enum<T>(int index) where T : struct, Enum => MapText.Enum<T>(this[index]);

    /// <summary>Text that names no value reads as the first one.</summary>
    public T LenientEnum<T>(int index) where T : struct, Enum =>
        System.Enum.TryParse<T>(this[index], out var value) ? value : default;

    /// <summary>The items of a field, which are joined by "&amp;".</summary>
    public string[] Items(int index) => this[index].Split('&');

    /// <summary>The stages or parallel lists of a field, which are joined by "*".</summary>
    public string[] Stages(int index) => this[index].Split('*');

    /// <summary>Reads the entry, and names it in any failure.</summary>
    public void Read(Action<MapEntry> read)
    {
        try
        {
            read(this);
        }
        catch (Exception fault)
        {
            throw new FormatException($"\"{name}\" [{string.Join(", ", fields ?? [])}]: {fault.Message}", fault);
        }
    }

    /// <summary>Reads every entry of one kind of unit, in file order.</summary>
    public static void ReadAll(
        Dictionary<string, Dictionary<string, List<List<string?>>>>? unitData, string kind, Action<MapEntry> read)
    {
        foreach (var entry in All(unitData, kind)) entry.Read(read);
    }

    /// <summary>Every entry of one kind of unit, in file order.</summary>
    public static IEnumerable<MapEntry> All(
        Dictionary<string, Dictionary<string, List<List<string?>>>>? unitData, string kind)
    {
        foreach (var (name, entries) in unitData?.GetValueOrDefault(kind) ?? [])
        {
            foreach (var fields in entries) yield return new MapEntry(name, fields);
        }
    }
}
