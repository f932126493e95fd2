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

    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    public override string ToString() => $"{Name} {Value:0.##} {Unit}";
}
