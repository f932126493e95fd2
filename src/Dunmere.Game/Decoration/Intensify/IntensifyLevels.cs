namespace Dunmere.Decoration;

/// <summary>One enhancement: what it improves and what it costs. Its level counts from 0.</summary>
public sealed record ScrollIntensifyData(int level, IntensifyAttribute intenAttr, int cost, IReadOnlyList<Amount> ingots);

/// <summary>The enhancement levels, which are the same for every building.</summary>
public static class IntensifyLevels
{
    const int LevelsPerIngot = 10, FirstCost = 100, CostStep = 300;

    static readonly IntensifyAttribute[] Cycle =
        [IntensifyAttribute.Accelerate, IntensifyAttribute.CoinValue, IntensifyAttribute.Boost];

    public static IReadOnlyList<string> Ingots { get; } =
        ["copper_ingot", "silver_ingot", "gold_ingot", "peacock_ingot", "lava_ingot", "lunar_ingot"];

    public static IReadOnlyList<ScrollIntensifyData> All { get; } =
        [.. Enumerable.Range(0, UserIntensifyData.MaxLevel).Select(Row)];

    /// <summary>Every ten levels bring in a new ingot beside the last one, and end in a slot or a double by turns.</summary>
    static ScrollIntensifyData Row(int index)
    {
        var (tier, step) = Math.DivRem(index, LevelsPerIngot);
        var attribute = step < LevelsPerIngot - 1 ? Cycle[index % Cycle.Length]
            : tier % 2 == 0 ? IntensifyAttribute.Slot : IntensifyAttribute.Double;
        var ingots = Ingots.Take(tier + 1).TakeLast(2).Select(ingot => new Amount(ingot, step + 1));
        return new ScrollIntensifyData(index, attribute, FirstCost + CostStep * index, [.. ingots]);
    }
}
