namespace Dunmere.Units;

/// <summary>
/// A source that degrades takes the hits of every form it goes through before it is gone: a big bush of two and the bush
/// of two that it leaves make four.
/// </summary>
public static class SourceChain
{
    /// <summary>Guards against a table in which two sources degrade into each other.</summary>
    const int LongestChain = 16;

    /// <summary>The hits that the forms after this one still take.</summary>
    public static int HitsAfter(Source source)
    {
        var hits = 0;
        var next = source.degrade;
        for (var form = 0; form < LongestChain && GameData.allSource.TryGetValue(next, out var remnant); form++)
        {
            hits += remnant.maxHP;
            next = remnant.degrade;
        }
        return hits;
    }

    /// <summary>The hits of the whole chain, from the first form that leaves this one.</summary>
    public static int HitsInAll(Source source)
    {
        var first = source;
        for (var form = 0; form < LongestChain && FormBefore(first) is { } before; form++) first = before;
        return first.maxHP + HitsAfter(first);
    }

    static Source? FormBefore(Source source) => GameData.allSource.Values.FirstOrDefault(row => row.degrade == source.name);
}
