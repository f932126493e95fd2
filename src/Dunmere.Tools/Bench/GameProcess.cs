using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Dunmere.Tools;

/// <summary>The real game in a process of its own, watched through its log.</summary>
public static partial class GameProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The game built beside these tools, started by the SDK's host.</summary>
    public static ProcessStartInfo FromBuild(string dataDir) =>
        Start("dotnet", Path.Combine(AppContext.BaseDirectory, "Dunmere.Desktop.dll"), "--data-dir", dataDir);

    public static ProcessStartInfo Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    public static string Log(string dataDir) => ReadShared(Path.Combine(dataDir, "logs", "game.log"));

    /// <summary>The waits that the start-up made on purpose, once a returning player's map is playable.</summary>
    public static double? FixedWaits(string dataDir) =>
        PlayableLine().Match(Log(dataDir)) is { Success: true } line ? double.Parse(line.Groups[1].Value) : null;

    /// <summary>Polls until the condition holds; false when the game ended or the limit passed first.</summary>
    public static bool WaitFor(Process game, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!game.WaitForExit(10) && watch.Elapsed < Limit)
        {
            if (condition()) return true;
        }
        return condition();
    }

    /// <summary>Asks first, as closing the window does, and answers the exit code.</summary>
    public static int Close(Process game)
    {
        if (!game.HasExited)
        {
            if (OperatingSystem.IsWindows()) game.CloseMainWindow();
            else Process.Start("kill", ["-TERM", game.Id.ToString()]).WaitForExit();
            if (!game.WaitForExit(Limit)) game.Kill(entireProcessTree: true);
        }
        game.WaitForExit();
        return game.ExitCode;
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
