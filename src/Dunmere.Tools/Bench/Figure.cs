using System.Diagnostics;

namespace Dunmere.Tools;

/// <summary>One measurement, and the ways to take one.</summary>
public sealed record Figure(string Name, double Value, string Unit)
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    /// <summary>The sample that this share of all samples do not exceed.</summary>
    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, sorted.Count * percent / 100)];
    }

    public override string ToString() => $"{Name} {Value:0.##} {Unit}";
}
