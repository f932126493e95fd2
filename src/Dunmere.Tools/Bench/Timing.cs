namespace Dunmere.Tools;

/// <summary>The median, 95th and 99th percentile of some milliseconds.</summary>
readonly record struct Timing(double Median, double P95, double P99)
{
    public static Timing Of(IEnumerable<double> samples)
    {
        var list = samples.ToList();
        return new(Figure.Median(list), Figure.Percentile(list, 95), Figure.Percentile(list, 99));
    }

    /// <summary>Milliseconds of each, after some untimed turns. They take turns, so that both meet the same load.</summary>
    public static (Timing First, Timing Second) InTurns(int warmUp, int timed, Action first, Action second)
    {
        var samples = Enumerable.Range(0, warmUp + timed)
            .Select(_ => (First: Figure.Milliseconds(first), Second: Figure.Milliseconds(second))).ToList()[warmUp..];
        return (Of(samples.Select(s => s.First)), Of(samples.Select(s => s.Second)));
    }
}
