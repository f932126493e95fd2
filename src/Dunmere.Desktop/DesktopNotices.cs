using System.Diagnostics;

namespace Dunmere.Desktop;

/// <summary>
/// The desktop's own notices, through the notification tool of the free desktops. The texts go to it as arguments, never
/// through a shell. Where there is no such tool, the game's log line is all that remains.
/// </summary>
public static class DesktopNotices
{
    const string Tool = "notify-send";

    static readonly Lazy<string?> toolPath = new(FindTool);

    public static void Show(string title, string text)
    {
        if (toolPath.Value is not { } path) return;
        try
        {
            var start = new ProcessStartInfo(path) { UseShellExecute = false };
            foreach (var argument in new[] { "--app-name", title, "--", title, text }) start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("The desktop notice could not be shown: {Cause}", error.Message);
        }
    }

    static string? FindTool() => OperatingSystem.IsLinux()
        ? (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, Tool)).FirstOrDefault(File.Exists)
        : null;
}
