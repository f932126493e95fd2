namespace Dunmere.State;

/// <summary>
/// A unit's entry in the map's save, as text, kept with the values it was made from. Writing the values out again costs
/// more than comparing them, and most units are as they were at the last save. The entry is never changed once made, so
/// that saves in the background may go on reading it.
/// </summary>
sealed class SavedEntry(string cell, object?[] values)
{
    public List<string?> Entry { get; } = [.. cell.Split(','), .. values.Select(value => value?.ToString())];

    /// <summary>Only values that cannot change behind the entry's back are compared: others are written out each time.</summary>
    public bool IsFor(string cellNow, object?[] valuesNow)
    {
        if (cell != cellNow || values.Length != valuesNow.Length) return false;
        for (var i = 0; i < values.Length; i++)
            if (values[i] is not (null or string or ValueType) || !Equals(values[i], valuesNow[i])) return false;
        return true;
    }
}
