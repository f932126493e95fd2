namespace Dunmere.State;

/// <summary>Shorthands for the dictionaries of lists and counts that tables and saves are made of.</summary>
public static class DictionaryExtensions
{
    /// <summary>The value under a key, added empty when the key is new.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : new()
    {
        if (!dictionary.TryGetValue(key, out var value)) dictionary[key] = value = new TValue();
        return value;
    }

    /// <summary>Adds to a count that starts at 0.</summary>
    public static void Increase<TKey>(this IDictionary<TKey, int> counts, TKey key, int amount = 1) =>
        counts[key] = counts.GetOrAdd(key) + amount;
}
