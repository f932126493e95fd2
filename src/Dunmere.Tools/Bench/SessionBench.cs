using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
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
    const string FramesFlag = "--frames";

    /// <summary>The lines of the game's error stream that a bench stopped by the game's fault repeats.</summary>
    const int LastWords = 10;

    /// <summary>A frame of a change of map that took at least so long is told with what it did.</summary>
    static readonly TimeSpan LongFrame = TimeSpan.FromMilliseconds(25);

    /// <summary>In the travelling process: the longest time from one frame to the next while a map changes.</summary>
    static TimeSpan longestFrame;

    /// <summary>Set by <c>--frames</c>: each change of map's longest frame, and what its long frames did, go to the error stream.</summary>
    public static bool TellsFrames { get; set; }

    /// <summary>In the travelling process, with <see cref="TellsFrames"/>: the frames of the change under way.</summary>
    static readonly List<ChangeFrame> frames = [];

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

    /// <summary>
    /// Travels in a process of its own, so that the other benches do not count towards the peak. What the game tells on its
    /// error stream is passed on as it comes; a game that stopped without finishing ends the bench with its last words.
    /// </summary>
    public static (long PeakBytes, double LongestMs, int Maps) Travel(string dataDir, bool ownsFolder)
    {
        try
        {
            // With the game's own settings for the runtime, so that the figure holds for the game that players start.
            var settings = Path.Combine(AppContext.BaseDirectory, "Dunmere.Desktop.runtimeconfig.json");
            var start = new ProcessStartInfo(
                "dotnet", ["exec", "--runtimeconfig", settings, typeof(SessionBench).Assembly.Location, TravelVerb, dataDir,
                    .. TellsFrames ? [FramesFlag] : Array.Empty<string>()]);
            (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
            using var traveller = Process.Start(start)!;
            var lastWords = new Queue<string>();
            traveller.ErrorDataReceived += (_, line) =>
            {
                if (line.Data == null) return;
                Console.Error.WriteLine(line.Data);
                lock (lastWords)
                {
                    lastWords.Enqueue(line.Data);
                    if (lastWords.Count > LastWords) lastWords.Dequeue();
                }
            };
            traveller.BeginErrorReadLine();
            var output = traveller.StandardOutput.ReadToEnd();
            traveller.WaitForExit();
            var words = output.Split(' ', StringSplitOptions.TrimEntries);
            if (traveller.ExitCode != 0 || words.Length != 3 || !long.TryParse(words[0], out var bytes))
            {
                lock (lastWords)
                {
                    var (code, told) = (traveller.ExitCode, string.Join('\n', lastWords));
                    throw new LaunchException($"The game did not finish its journeys (exit code {code}). {output}{told}");
                }
            }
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
        var tellsFrames = new Option<bool>(FramesFlag);
        var command = new Command(TravelVerb) { dataDir, tellsFrames };
        command.Hidden = true;
        command.SetAction(args => DesktopApp.Run(args.GetRequiredValue(dataDir), host =>
        {
            TellsFrames = args.GetValue(tellsFrames);
            var game = new DesktopGame(host);
            TravelAsync().Forget();
            return game;
        }, showsFaults: false));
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
        var (counts, last, name) = (travel != null, Stopwatch.GetTimestamp(), travel?.mapName);
        var before = ChangeFrame.Now(TimeSpan.Zero);
        return Wait.Until(() =>
        {
            if (travel != null)
            {
                last = Stopwatch.GetTimestamp();
                before = ChangeFrame.Now(TimeSpan.Zero);
                Game.Instance.ChangeMap(travel);
                travel = null;
                return false;
            }
            var now = Stopwatch.GetTimestamp();
            var frame = Stopwatch.GetElapsedTime(last, now);
            if (counts && frame > longestFrame) longestFrame = frame;
            if (counts && TellsFrames)
            {
                var seen = ChangeFrame.Now(frame);
                frames.Add(seen.Since(before));
                before = seen;
            }
            last = now;
            var isPlayable = Game.Exists && Game.Instance is { IsPlaying: true, State: GameStates.Normal or GameStates.UI };
            if (isPlayable && counts && TellsFrames) TellFrames(name!);
            return isPlayable;
        });
    }

    /// <summary>The longest frame of the change of map to this one, and each long frame with what it did.</summary>
    static void TellFrames(string map)
    {
        var longest = frames.Max(frame => frame.Duration);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{map}: longest {longest.TotalMilliseconds:0.0} ms over {frames.Count} frames"));
        for (var i = 0; i < frames.Count; i++)
            if (frames[i].Duration >= LongFrame) Console.Error.WriteLine($"  frame {i}: {frames[i]}");
        frames.Clear();
    }

    const int ProcessClock = 2, ThreadClock = 3;

    /// <summary>The processor time of the process or of this thread: the machine's load moves it less than the time of a frame.</summary>
    static double CpuMilliseconds(int clock) =>
        OperatingSystem.IsLinux() && ClockGetTime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>One frame of a change of map, and what it did: the painting, the collections, and where the change was.</summary>
    readonly record struct ChangeFrame(
        TimeSpan Duration, GameStates State, bool IsCovered, bool HasClouds, float CameraSize, long SpritePixels,
        long GroundSquares, int Young, int Middle, int Full, long Allocated, double ThreadCpuMs, double ProcessCpuMs)
    {
        public static ChangeFrame Now(TimeSpan duration) => new(
            duration, Game.Exists ? Game.Instance.State : GameStates.StartGame, World.IsCovered, TransitionSystem.Exists,
            Stage.Camera.Size, SpriteAtlas.PaintedPixels, World.GroundSquaresPainted, GC.CollectionCount(0),
            GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalAllocatedBytes(), CpuMilliseconds(ThreadClock),
            CpuMilliseconds(ProcessClock));

        /// <summary>The counts of this frame alone.</summary>
        public ChangeFrame Since(ChangeFrame before) => this with
        {
            SpritePixels = SpritePixels - before.SpritePixels,
            GroundSquares = GroundSquares - before.GroundSquares,
            Young = Young - before.Young,
            Middle = Middle - before.Middle,
            Full = Full - before.Full,
            Allocated = Allocated - before.Allocated,
            ThreadCpuMs = ThreadCpuMs - before.ThreadCpuMs,
            ProcessCpuMs = ProcessCpuMs - before.ProcessCpuMs,
        };

        public override string ToString() => FormattableString.Invariant(
            $"{Duration.TotalMilliseconds:0.0} ms (processor {ThreadCpuMs:0.0} on this thread, {ProcessCpuMs:0.0} on all), {State}{(IsCovered ? " covered" : "")}{(HasClouds ? " clouds" : "")}, camera {CameraSize:0.00}, {SpritePixels} sprite pixels, {GroundSquares} ground squares, collections {Young}/{Middle}/{Full}, {Allocated / 1024} KB allocated");
    }
}
