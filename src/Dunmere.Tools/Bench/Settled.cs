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

    /// <summary>Long enough for the largest crowd to play a few rounds.</summary>
    static readonly TimeSpan LeadIn = TimeSpan.FromSeconds(1);
    const int SettledPhases = 3, MostPhases = 16;

    readonly List<(List<double> Latencies, double Seconds, ServerSpent Spent)> phases = [];

    /// <summary>The calls a second over the settled phases.</summary>
    public double Rate => phases.Sum(phase => phase.Latencies.Count) / phases.Sum(phase => phase.Seconds);

    /// <summary>
    /// The processor time that the server spent on a call, over the settled phases, in microseconds: what the machine's
    /// other work changes less than the rate, which also counts the time that the server waited for its processor.
    /// </summary>
    public double ProcessorPerCall => Spent.Processor.TotalMicroseconds / Calls;

    /// <summary>The bytes that the server allocated for a call, over the settled phases.</summary>
    public double AllocatedPerCall => (double)Spent.Allocated / Calls;

    /// <summary>The server's collections a phase, of any generation, and of the second or older.</summary>
    public double CollectionsPerPhase => (double)Spent.Gen0 / phases.Count;

    public double OlderCollectionsPerPhase => (double)Spent.Gen1 / phases.Count;

    /// <summary>The share of the settled phases' time that the server's collections held it still.</summary>
    public double PausedShare => Spent.Paused.TotalSeconds / phases.Sum(phase => phase.Seconds);

    int Calls => phases.Sum(phase => phase.Latencies.Count);

    ServerSpent Spent => phases.Aggregate(default(ServerSpent), (sum, phase) => sum + phase.Spent);

    /// <summary>The time within which 99 of each 100 calls of the settled phases were answered.</summary>
    public double P99 => Figure.Percentile(phases.SelectMany(phase => phase.Latencies), 99);

    /// <summary>How many phases it took, the settled ones included.</summary>
    public int Phases { get; private set; }

    /// <summary>
    /// Phases of the crowd, every player at once and each call after the last is answered, until the rates of the last
    /// few lie within a twentieth of each other. The machine's other work moves a phase's rate either way, so a run that
    /// never settles is answered after the most phases, with its last ones.
    /// </summary>
    /// <param name="processor">What the server has spent so far.</param>
    public static async Task<Settled> PlayAsync<T>(
        T[] players, Func<T, PhaseCalls, Task> round, Func<Task<ServerSpent>> processor) =>
        (await InTurnsAsync([players], round, processor))[0];

    /// <summary>
    /// Crowds that play a phase each in turn, as <see cref="PlayAsync"/> plays one, until all of them have settled at
    /// once: the machine's other work comes and goes over minutes, and so falls on the phases of each alike.
    /// </summary>
    public static async Task<Settled[]> InTurnsAsync<T>(
        T[][] crowds, Func<T, PhaseCalls, Task> round, Func<Task<ServerSpent>> processor)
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

    /// <summary>Whether each phase is told on the standard error as it ends, for <c>--phases</c>.</summary>
    public static bool TellsPhases { get; set; }

    async Task PlayPhaseAsync<T>(T[] players, Func<T, PhaseCalls, Task> round, Func<Task<ServerSpent>> processor)
    {
        var phase = await PhaseAsync(players, round, processor);
        phases.Add(phase);
        Phases++;
        if (TellsPhases) Tell(players.Length, phase);
        if (phases.Count > SettledPhases) phases.RemoveAt(0);
        var rates = phases.Select(phase => phase.Latencies.Count / phase.Seconds).ToList();
        isSettled = rates.Count == SettledPhases && rates.Max() <= rates.Min() * Spread;
    }

    void Tell(int players, (List<double> Latencies, double Seconds, ServerSpent Spent) phase)
    {
        var (calls, spent) = (Math.Max(1, phase.Latencies.Count), phase.Spent);
        Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:HH:mm:ss} {players} players, phase {Phases}: {phase.Latencies.Count / phase.Seconds:F0} calls/s, " +
            $"p99 {Figure.Percentile(phase.Latencies, 99):F1} ms, {spent.Processor.TotalMicroseconds / calls:F1} us and " +
            $"{spent.Allocated / 1024.0 / calls:F2} KB a call, {spent.Gen0} collections ({spent.Gen1} older)"));
    }

    /// <summary>
    /// One phase: the crowd plays a lead-in unmeasured, then the calls answered within the phase's time are counted, and
    /// the rounds still running at its end finish uncounted. So each crowd is measured at its own pace, every player in
    /// play from the first counted call to the last, and not while the server still holds what the crowd before left, nor
    /// while the last players' rounds run out one by one.
    /// </summary>
    static async Task<(List<double>, double, ServerSpent)> PhaseAsync<T>(
        T[] players, Func<T, PhaseCalls, Task> round, Func<Task<ServerSpent>> processor)
    {
        var calls = new PhaseCalls();
        var playing = Task.WhenAll(players.Select(async player =>
        {
            while (!calls.IsOver) await round(player, calls);
        }));
        await Task.Delay(LeadIn);
        var spent = await processor();
        calls.Begin();
        var measuring = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(PhaseSeconds));
        var counted = calls.End();
        var seconds = measuring.Elapsed.TotalSeconds;
        var end = await processor();
        await playing;
        return (counted, seconds, end - spent);
    }
}

/// <summary>The times of the calls of a phase that were answered while it counted them, in milliseconds.</summary>
sealed class PhaseCalls
{
    readonly ConcurrentBag<double> counted = [];
    volatile bool isCounting, isOver;

    /// <summary>Whether the phase has ended, after which no player begins another round.</summary>
    public bool IsOver => isOver;

    public void Add(double milliseconds)
    {
        if (isCounting) counted.Add(milliseconds);
    }

    public void Begin() => isCounting = true;

    /// <summary>Stops the count and the players, and gives the calls counted.</summary>
    public List<double> End()
    {
        (isCounting, isOver) = (false, true);
        return [.. counted];
    }
}
