/*
 * Runs the game as a child process that a test can watch, stop and question. The constructor
 * starts it and collects its error output, the waiting methods fail the test if it hangs, and
 * Dispose kills whatever still runs.
 */
using System.Diagnostics;

namespace Dunmere.Desktop.Tests;

/// <summary>The real executable, started on a display or on none.</summary>
sealed class GameProcess : IDisposable
{
    // Only a hang comes near this.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly Process process;
    readonly Task<string> errors;

    public GameProcess(string dataDir, VirtualDisplay? display)
    {
        // A null value removes the variable, so without a display the game cannot fall back on the
        // desktop of whoever runs the tests.
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopApp).Assembly.Location, "--data-dir", dataDir])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = Path.GetTempPath(),
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        process = Process.Start(start)!;
        // Reading starts at once, as a full pipe would block the game.
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Waits only for the shell that sends the signal, not for the process to end.
    /// </summary>
    public static void Terminate(Process process) => Process.Start("bash", ["-c", $"kill -TERM {process.Id}"]).WaitForExit();

    public void Terminate() => Terminate(process);

    public bool HasExited => process.WaitForExit(100);

    public void WaitUntil(Func<bool> condition, string goal = "there")
    {
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            // The wait also paces the polling.
            if (process.WaitForExit(100)) Assert.Fail($"The game ended early: {errors.Result}");
            Assert.True(waited.Elapsed < Patience, $"The game never got {goal}");
        }
    }

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end");
        return (process.ExitCode, errors.Result.Trim());
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
