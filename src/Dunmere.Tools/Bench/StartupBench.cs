using System.Diagnostics;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>Times the real executable from its start to a returning player's first playable frame.</summary>
public static class StartupBench
{
    const int Runs = 3;

    /// <summary>The median, in seconds, less the waits that the start-up makes on purpose.</summary>
    public static IEnumerable<Figure> Measure() => [Measure("startup_overhead_s", GameProcess.FromBuild)];

    /// <param name="start">How to start the game on a data folder.</param>
    public static Figure Measure(string name, Func<string, ProcessStartInfo> start)
    {
        var dataDir = Directory.CreateTempSubdirectory("dunmere-bench-").FullName;
        try
        {
            new HeadlessGame(dataDir: dataDir, clock: new(DateTimeOffset.UtcNow)).Play().Dispose();

            // The first start registers the player with the built-in backend.
            TimeOneStart(dataDir, start(dataDir));
            return new(name, Figure.Median(Enumerable.Range(0, Runs).Select(_ => TimeOneStart(dataDir, start(dataDir)))), "s");
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    static double TimeOneStart(string dataDir, ProcessStartInfo start)
    {
        var log = Path.Combine(dataDir, "logs", "game.log");
        if (File.Exists(log)) File.Delete(log);

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            if (GameProcess.WaitFor(game, () => GameProcess.FixedWaits(dataDir) != null))
                return watch.Elapsed.TotalSeconds - GameProcess.FixedWaits(dataDir)!.Value;
            throw new InvalidOperationException($"The game did not become playable. Its log:\n{GameProcess.Log(dataDir)}");
        }
        finally
        {
            GameProcess.Close(game);
        }
    }
}
