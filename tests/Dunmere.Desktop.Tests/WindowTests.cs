/*
 * Runs the real game as a process on a virtual display and judges it from outside: by its pixels,
 * its logs, its exit code and what it writes to its error output. Each test has a data folder of
 * its own, since xUnit makes a new instance per test, and some put files there before the game
 * starts. Progress is awaited by polling a visible sign rather than by sleeping. `AssertRefused`
 * holds the shared course for a game that must not start.
 */
using System.Text.RegularExpressions;
using Dunmere.Engine.Assets;

namespace Dunmere.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// More distinct colours than this on the screen are taken as the sign that the game has drawn
    /// a picture.
    /// </summary>
    const int ColoursInAPicture = 200;
    const string FindWindow = "search --onlyvisible --name Dunmere";

    readonly string dataDir = Directory.CreateTempSubdirectory("dunmere-").FullName;

    string PreferencesPath => Path.Combine(dataDir, "preferences.json");

    string SettingsPath => Path.Combine(dataDir, "settings.json");

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [LinuxFact]
    public void ANewGameDrawsPlaysItsOpeningAndRemembersItsSizeWhenClosed()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(dataDir, display);
        game.WaitUntil(() => display.CountColours() > ColoursInAPicture);

        var window = display.Do(FindWindow);
        // Escape is sent only once the opening is logged as started, so that there is something
        // for it to end.
        game.WaitUntil(() => ReadLog("analytics.log").Contains("opening_started"));
        display.Do($"windowfocus --sync {window} key Escape windowsize --sync {window} 1000 600");
        game.WaitUntil(() => ReadLog("analytics.log").Contains("opening_ended"));
        display.AskToClose(window);

        Assert.Equal(0, game.WaitForExit().Code);
        // The size is read back from the preferences file after the exit, so it shows what was
        // saved and not what the window had.
        Assert.Equal(new WindowPlacement(1000, 600), WindowPlacement.Read(new Preferences(PreferencesPath)));
        Assert.DoesNotMatch(@"\[(ERR|FTL)\].*", ReadLog("game.log"));
    }

    [LinuxFact]
    public void AClickOnTheTimeoutBoxAsksTheBackendAgain()
    {
        // Requests go to port 1 of this machine, where normally nothing listens, so they fail at
        // once and no network is needed.
        File.WriteAllText(SettingsPath, """{"backendAddress":"http://127.0.0.1:1"}""");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(dataDir, display);
        int Attempts() => Regex.Count(ReadLog("game.log"), "The request to .* failed");
        game.WaitUntil(() => Attempts() == 1);

        // The box's only button is somewhere below the middle of the window.
        var (window, clicks) = (display.Do(FindWindow), 0);
        // Each poll clicks 30 pixels lower, from 400 to 610, and then starts again at 400, until a
        // second failed request shows that the button was hit.
        game.WaitUntil(() =>
        {
            display.Do($"mousemove --window {window} 640 {400 + clicks++ % 8 * 30} click 1");
            return Attempts() > 1;
        });
    }

    [LinuxFact]
    public void DamagedSettingsAreNamedAndLeftAsTheyAre()
    {
        File.WriteAllText(SettingsPath, "{ damaged");
        using var display = new VirtualDisplay();

        AssertRefused(display, SettingsPath);

        Assert.Equal("{ damaged", File.ReadAllText(SettingsPath));
    }

    [LinuxFact]
    public void ASecondCopyIsRefusedAndTheFirstLeavesCleanlyOnSigterm()
    {
        // Damaged preferences, unlike damaged settings, do not stop the start: the first copy must
        // run, exit with 0 and merely name the file among its errors.
        File.WriteAllText(PreferencesPath, "{ damaged");
        using var display = new VirtualDisplay();
        using var first = new GameProcess(dataDir, display);
        first.WaitUntil(() => display.CountColours() > ColoursInAPicture);

        AssertRefused(display, "already running");
        first.Terminate();

        var (code, errors) = first.WaitForExit();
        Assert.Equal(0, code);
        Assert.Contains(PreferencesPath, errors);
    }

    [LinuxFact]
    public void WithoutADisplayThereIsOneClearLine() => AssertRefused(null, "needs a display");

    /// <summary>
    /// Gives empty text while the log does not exist, so the polls can begin before the game has
    /// created it.
    /// </summary>
    string ReadLog(string name) =>
        Path.Combine(dataDir, "logs", name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>On a display, the refusal waits in a box of the system until it is seen.</summary>
    void AssertRefused(VirtualDisplay? display, string cause)
    {
        // The box's title is of a text type that a search by name does not read.
        const string FindAny = "search --class \"\"";
        // Windows already open, such as those of a first copy, are set apart so that Return goes
        // only to new ones.
        var before = display?.Do(FindAny).Split('\n') ?? [];
        using var game = new GameProcess(dataDir, display);
        var boxes = 0;
        for (var tries = 0; display != null && !game.HasExited; tries++)
        {
            Assert.True(tries < 1000, "The refusal never showed a box that could be closed");
            // Splitting an empty answer gives one empty id, which has to be dropped. A box still
            // open at the next look is sent Return again.
            foreach (var window in display.Do(FindAny).Split('\n').Except(before).Where(id => id != ""))
            {
                display.Do($"windowfocus {window} key Return");
                boxes++;
            }
        }
        Assert.True(display == null || boxes > 0, "No box showed the refusal");
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        // The whole error output must be a single line, without even an empty one after it.
        Assert.Contains(cause, Assert.Single(errors.Split('\n')));
    }
}
