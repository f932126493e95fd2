using System.Runtime.CompilerServices;

namespace Dunmere.State;

/// <summary>
/// A unit's entry in the map's save, as text, kept with the values it was made from and the list it is filed in. Writing
/// the values out again costs more than comparing them, and most units are as they were at the last save. The entry is
/// never changed once made, so that saves in the background may go on reading it.
/// </summary>
sealed class SavedEntry
{
    readonly UnitValues.Value[] values;

    public SavedEntry(string cell, EntryGroup group, UnitValues valuesNow)
    {
        (Cell, Group) = (cell, group);
        values = valuesNow.ToArray();
        Entry = [.. cell.Split(','), .. values.Select(value => value.Text)];
    }

    public string Cell { get; }

    public EntryGroup Group { get; }

    public List<string?> Entry { get; }

    public bool IsFor(string cellNow, EntryGroup groupNow, UnitValues valuesNow) =>
        Cell == cellNow && Group == groupNow && valuesNow.SameAs(values);
}

/// <summary>
/// The values of one unit's save entry as they are read, kept without boxing, so that a save can tell the units that
/// changed from the others without allocating. One buffer serves every unit in turn.
/// </summary>
sealed class UnitValues
{
    Value[] items = new Value[16];
    int count;

    public void Clear() => count = 0;

    /// <summary>A number, a flag, an enum or another small value that is written as its own text.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public UnitValues Add<T>(T value) where T : unmanaged
    {
        if (Unsafe.SizeOf<T>() > sizeof(long)) throw new ArgumentException($"{typeof(T).Name} is too large to be saved.");

        long bits = 0;
        Unsafe.As<long, T>(ref bits) = value;
        return Push(new(bits, Format<T>.Instance));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public UnitValues Add(string? text) => Push(new(0, text));

    public UnitValues Add(IReadOnlyList<string> texts)
    {
        for (var i = 0; i < texts.Count; i++) Add(texts[i]);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SameAs(Value[] saved)
    {
        if (saved.Length != count) return false;
        for (var i = 0; i < count; i++)
            if (!items[i].Equals(saved[i])) return false;
        return true;
    }

    public Value[] ToArray() => items.AsSpan(0, count).ToArray();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    UnitValues Push(Value value)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count++] = value;
        return this;
    }

    /// <summary>The bits of a small value and how to write it, or a text and no bits.</summary>
    public readonly record struct Value(long Bits, object? TextOrFormat)
    {
        public string? Text => TextOrFormat is Format format ? format.Write(Bits) : (string?)TextOrFormat;

        public bool Equals(Value other) =>
            Bits == other.Bits && (ReferenceEquals(TextOrFormat, other.TextOrFormat) ||
                                   TextOrFormat is string text && text == other.TextOrFormat as string);

        public override int GetHashCode() => HashCode.Combine(Bits, TextOrFormat);
    }

    abstract class Format
    {
        public abstract string? Write(long bits);
    }

    sealed class Format<T> : Format where T : unmanaged
    {
        public static readonly Format<T> Instance = new();

        public override string? Write(long bits) => Unsafe.As<long, T>(ref bits).ToString();
    }
}
