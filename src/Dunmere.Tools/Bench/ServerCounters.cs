using System.Globalization;

namespace Dunmere.Tools;

/// <summary>
/// What a server process has spent so far: its processor time, the bytes it has allocated, its collections (each of a
/// generation or older, so the first counts them all) and the time they paused it, which
/// the bench takes at the start and end of each phase.
/// </summary>
public readonly record struct ServerSpent(TimeSpan Processor, long Allocated, int Gen0, int Gen1, int Gen2, TimeSpan Paused)
{
    public static ServerSpent operator -(ServerSpent end, ServerSpent start) => new(end.Processor - start.Processor,
        end.Allocated - start.Allocated, end.Gen0 - start.Gen0, end.Gen1 - start.Gen1, end.Gen2 - start.Gen2, end.Paused - start.Paused);

    public static ServerSpent operator +(ServerSpent one, ServerSpent other) => new(one.Processor + other.Processor,
        one.Allocated + other.Allocated, one.Gen0 + other.Gen0, one.Gen1 + other.Gen1, one.Gen2 + other.Gen2, one.Paused + other.Paused);

    /// <summary>The line that a process confined by the bench answers with, given its processor time apart.</summary>
    public const string Asking = "dunmere-bench-counters";

    public static string Line() => string.Join(' ', Asking, GC.GetTotalAllocatedBytes(precise: true).ToString(CultureInfo.InvariantCulture),
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().Ticks);

    /// <summary>The counters of an answer, with the processor time read from outside; null for any other line.</summary>
    public static ServerSpent? Parse(string line, TimeSpan processor)
    {
        var parts = line.Split(' ');
        if (parts is not [Asking, var allocated, var gen0, var gen1, var gen2, var paused]) return null;
        return new(processor, long.Parse(allocated, CultureInfo.InvariantCulture), int.Parse(gen0, CultureInfo.InvariantCulture),
            int.Parse(gen1, CultureInfo.InvariantCulture), int.Parse(gen2, CultureInfo.InvariantCulture),
            TimeSpan.FromTicks(long.Parse(paused, CultureInfo.InvariantCulture)));
    }
}
