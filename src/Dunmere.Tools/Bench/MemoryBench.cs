using System.CommandLine;
using System.Diagnostics;
using Dunmere.Desktop;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The most memory that the game holds in the real window while it travels from map to map.</summary>
public static class MemoryBench
{
    const string TravelVerb = "bench-journeys";
    const int Journeys = 20;

    /// <summary>Travels in a process of its own, so that the other benches do not count towards the peak.</summary>
    public static IEnumerable<Figure> Measure()
    {
        var dataDir = Directory.CreateTempSubdirectory("dunmere-bench-").FullName;
        try
        {
            new HeadlessGame(dataDir: dataDir, clock: new(DateTimeOffset.UtcNow)).Play().Dispose();
            // With the game's own settings for the runtime, so that the figure holds for the game that players start.
            var settings = Path.Combine(AppContext.BaseDirectory, "Dunmere.Desktop.runtimeconfig.json");
            var start = new ProcessStartInfo(
                "dotnet", ["exec", "--runtimeconfig", settings, typeof(MemoryBench).Assembly.Location, TravelVerb, dataDir]);
            start.RedirectStandardOutput = true;
            using var traveller = Process.Start(start)!;
            var output = traveller.StandardOutput.ReadToEnd();
            traveller.WaitForExit();
            if (!long.TryParse(output, out var bytes))
                throw new LaunchException($"The game did not finish its journeys. {output}");
            return [new("peak_memory_mb", bytes / 1048576.0, "MB")];
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    public static Command CreateTravelCommand()
    {
        var dataDir = new Argument<string>("data-dir");
        var command = new Command(TravelVerb) { dataDir };
        command.Hidden = true;
        command.SetAction(args => DesktopApp.Run(args.GetRequiredValue(dataDir), host =>
        {
            var game = new DesktopGame(host);
            Travel().Forget();
            return game;
        }));
        return command;
    }

    static async Task Travel()
    {
        try
        {
            await Arrival();
            var maps = GameData.allMap.Values.SelectMany(group => group)
                .Where(map => map.type == MapType.Chapter || map.mapName == Map.Home).ToList();
            for (var journey = 0; journey < Journeys; journey++)
            {
                // Spread over the whole road, so that the last chapters are visited too.
                var map = maps[journey * maps.Count / Journeys % maps.Count];
                Game.Instance.ChangeMap(map);
                await Arrival();
                if (GameData.currentMap != map.mapName) return;
            }
            Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64);
        }
        finally
        {
            Stage.Quit();
        }
    }

    static Routine Arrival() =>
        Wait.Until(() => Game.Exists && Game.Instance is { IsPlaying: true, State: GameStates.Normal or GameStates.UI });
}
