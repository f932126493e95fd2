using System.Diagnostics;
using System.Text.RegularExpressions;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>Times the real executable from its start to a returning player's first playable frame.</summary>
public static partial class StartupBench
{
    const int Runs = 3;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The median, in seconds, less the waits that the start-up makes on purpose.</summary>
    public static IEnumerable<Figure> Measure()
    {
        var dataDir = Directory.CreateTempSubdirectory("dunmere-bench-").FullName;
        try
        {
            new HeadlessGame(dataDir: dataDir, clock: new(DateTimeOffset.UtcNow)).Play().Dispose();

            // The first start registers the player with the built-in backend.
            TimeOneStart(dataDir);
            return [new("startup_overhead_s", Figure.Median(Enumerable.Range(0, Runs).Select(_ => TimeOneStart(dataDir))), "s")];
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    static double TimeOneStart(string dataDir)
    {
        var log = Path.Combine(dataDir, "logs", "game.log");
        if (File.Exists(log)) File.Delete(log);

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            "dotnet", [Path.Combine(AppContext.BaseDirectory, "Dunmere.Desktop.dll"), "--data-dir", dataDir]);
        try
        {
            while (!game.WaitForExit(10) && watch.Elapsed < Limit)
            {
                if (PlayableLine().Match(ReadShared(log)) is { Success: true } line)
                    return watch.Elapsed.TotalSeconds - double.Parse(line.Groups[1].Value);
            }
            throw new InvalidOperationException($"The game did not become playable. Its log:\n{ReadShared(log)}");
        }
        finally
        {
            Close(game);
        }
    }

    /// <summary>Asks first: only a game that ends in good order leaves the profile that speeds up its next start.</summary>
    static void Close(Process game)
    {
        if (game.HasExited) return;

        if (OperatingSystem.IsWindows()) game.CloseMainWindow();
        else Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).Dispose();
        if (!game.WaitForExit(Limit)) game.Kill();
        game.WaitForExit();
    }

    static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"Playable, after ([\d.]+) s of fixed waits")]
    private static partial Regex PlayableLine();
}
