namespace Dunmere.State;

/// <summary>A dictionary that keeps its entries in the order they were added, also after removals.</summary>
public class GenericDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue> where TKey : notnull;
