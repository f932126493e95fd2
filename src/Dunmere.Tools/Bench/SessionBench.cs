using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Dunmere.Desktop;

namespace Dunmere.Tools;

/// <summary>
/// Sessions in the real window that travel to every map of the story: the most memory the game holds, and the longest
/// frame that a change of map shows.
/// </summary>
public static class SessionBench
{
    const string TravelVerb = "bench-journeys";
    const string ChapterTen = "chapter_10";

    /// <summary>In the travelling process: the longest time from one frame to the next while a map changes.</summary>
    static TimeSpan longestFrame;

    /// <summary>A brand-new player, from the game's own opening, and a player at the start of chapter ten.</summary>
    public static IEnumerable<Figure> Measure()
    {
        var newPlayer = Travel(Directory.CreateTempSubdirectory("dunmere-bench-").FullName, ownsFolder: true);
        using var kept = new KeptSave(ChapterTen);
        var chapterTen = Travel(kept.DataDir, ownsFolder: false);
        return
        [
            new("session_new_peak_mb", newPlayer.PeakBytes / 1048576.0, "MB"),
            new("session_c10_peak_mb", chapterTen.PeakBytes / 1048576.0, "MB"),
            new("session_peak_mb", Math.Max(newPlayer.PeakBytes, chapterTen.PeakBytes) / 1048576.0, "MB"),
            new("session_maps", newPlayer.Maps + chapterTen.Maps, "maps"),
            new("map_change_longest_ms", Math.Max(newPlayer.LongestMs, chapterTen.LongestMs), "ms"),
        ];
    }

    /// <summary>Travels in a process of its own, so that the other benches do not count towards the peak.</summary>
    static (long PeakBytes, double LongestMs, int Maps) Travel(string dataDir, bool ownsFolder)
    {
        try
        {
            // With the game's own settings for the runtime, so that the figure holds for the game that players start.
            var settings = Path.Combine(AppContext.BaseDirectory, "Dunmere.Desktop.runtimeconfig.json");
            var start = new ProcessStartInfo(
                "dotnet", ["exec", "--runtimeconfig", settings, typeof(SessionBench).Assembly.Location, TravelVerb, dataDir]);
            start.RedirectStandardOutput = true;
            using var traveller = Process.Start(start)!;
            var output = traveller.StandardOutput.ReadToEnd();
            traveller.WaitForExit();
            var words = output.Split(' ', StringSplitOptions.TrimEntries);
            if (words.Length != 3 || !long.TryParse(words[0], out var bytes))
                throw new LaunchException($"The game did not finish its journeys. {output}");
            return (bytes, double.Parse(words[1], CultureInfo.InvariantCulture), int.Parse(words[2]));
        }
        finally
        {
            if (ownsFolder) Directory.Delete(dataDir, recursive: true);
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
            TravelAsync().Forget();
            return game;
        }));
        return command;
    }

    /// <summary>Every map of the chapters in their order, and home again; prints the peak, the longest frame and the maps.</summary>
    static async Task TravelAsync()
    {
        try
        {
            await Arrival(travel: null);
            var maps = GameData.allMap.Values.SelectMany(group => group).Where(map => map.type == MapType.Chapter).ToList();
            maps.Add(GameData.allMap.Values.SelectMany(group => group).First(map => map.mapName == Map.Home));
            foreach (var map in maps)
            {
                await Arrival(travel: map);
                if (GameData.currentMap != map.mapName) return;
            }
            var peak = Process.GetCurrentProcess().PeakWorkingSet64;
            Console.WriteLine(FormattableString.Invariant($"{peak} {longestFrame.TotalMilliseconds:0.0} {maps.Count}"));
        }
        finally
        {
            Stage.Quit();
        }
    }

    /// <summary>
    /// Waits for the map to be playable. With a map to travel to, asks for it in the first frame, as a click would, and
    /// counts the time from one frame to the next towards the longest from that frame on, so that the work the request
    /// does at once is counted too.
    /// </summary>
    static Routine Arrival(Map? travel)
    {
        var (counts, last) = (travel != null, Stopwatch.GetTimestamp());
        return Wait.Until(() =>
        {
            if (travel != null)
            {
                last = Stopwatch.GetTimestamp();
                Game.Instance.ChangeMap(travel);
                travel = null;
                return false;
            }
            var now = Stopwatch.GetTimestamp();
            if (counts && Stopwatch.GetElapsedTime(last, now) is var frame && frame > longestFrame) longestFrame = frame;
            last = now;
            return Game.Exists && Game.Instance is { IsPlaying: true, State: GameStates.Normal or GameStates.UI };
        });
    }
}
