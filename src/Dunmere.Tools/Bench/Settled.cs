using System.Collections.Concurrent;
using System.Diagnostics;

namespace Dunmere.Tools;

/// <summary>
/// A crowd's calls over the last phases of a run that went on until its rate settled: a server that has run for a while
/// has compiled its paths fully, which on one processor takes tens of thousands of calls.
/// </summary>
sealed class Settled
{
    const double PhaseSeconds = 5, Spread = 1.05;
    const int SettledPhases = 3, MostPhases = 16;

    readonly List<(List<double> Latencies, double Seconds, TimeSpan Processor)> phases = [];

    /// <summary>The calls a second over the settled phases.</summary>
    public double Rate => phases.Sum(phase => phase.Latencies.Count) / phases.Sum(phase => phase.Seconds);

    /// <summary>
    /// The processor time that the server spent on a call, over the settled phases, in microseconds: what the machine's
    /// other work changes less than the rate, which also counts the time that the server waited for its processor.
    /// </summary>
    public double ProcessorPerCall =>
        phases.Sum(phase => phase.Processor.TotalMicroseconds) / phases.Sum(phase => phase.Latencies.Count);

    /// <summary>The time within which 99 of each 100 calls of the settled phases were answered.</summary>
    public double P99 => Figure.Percentile(phases.SelectMany(phase => phase.Latencies), 99);

    /// <summary>How many phases it took, the settled ones included.</summary>
    public int Phases { get; private set; }

    /// <summary>
    /// Phases of the crowd, every player at once and each call after the last is answered, until the rates of the last
    /// few lie within a twentieth of each other. The machine's other work moves a phase's rate either way, so a run that
    /// never settles is answered after the most phases, with its last ones.
    /// </summary>
    /// <param name="processor">The processor time that the server has spent so far.</param>
    public static async Task<Settled> PlayAsync<T>(T[] players, Func<T, ConcurrentBag<double>, Task> round, Func<TimeSpan> processor) =>
        (await InTurnsAsync([players], round, processor))[0];

    /// <summary>
    /// Crowds that play a phase each in turn, as <see cref="PlayAsync"/> plays one, until all of them have settled at
    /// once: the machine's other work comes and goes over minutes, and so falls on the phases of each alike.
    /// </summary>
    public static async Task<Settled[]> InTurnsAsync<T>(
        T[][] crowds, Func<T, ConcurrentBag<double>, Task> round, Func<TimeSpan> processor)
    {
        var settled = crowds.Select(_ => new Settled()).ToArray();
        do
        {
            for (var index = 0; index < crowds.Length; index++) await settled[index].PlayPhaseAsync(crowds[index], round, processor);
        }
        while (settled.Any(crowd => !crowd.isSettled) && settled[0].Phases < MostPhases);
        return settled;
    }

    bool isSettled;

    async Task PlayPhaseAsync<T>(T[] players, Func<T, ConcurrentBag<double>, Task> round, Func<TimeSpan> processor)
    {
        phases.Add(await PhaseAsync(players, round, processor));
        Phases++;
        if (phases.Count > SettledPhases) phases.RemoveAt(0);
        var rates = phases.Select(phase => phase.Latencies.Count / phase.Seconds).ToList();
        isSettled = rates.Count == SettledPhases && rates.Max() <= rates.Min() * Spread;
    }

    static async Task<(List<double>, double, TimeSpan)> PhaseAsync<T>(
        T[] players, Func<T, ConcurrentBag<double>, Task> round, Func<TimeSpan> processor)
    {
        var latencies = new ConcurrentBag<double>();
        var spent = processor();
        var running = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async player =>
        {
            while (running.Elapsed.TotalSeconds < PhaseSeconds) await round(player, latencies);
        }));
        return ([.. latencies], running.Elapsed.TotalSeconds, processor() - spent);
    }
}
