using Dunmere.Engine.Assets;

namespace Dunmere.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    const int ColoursInAPicture = 200;
    const string FindWindow = "search --onlyvisible --name Dunmere";

    readonly string dataDir = Directory.CreateTempSubdirectory("dunmere-").FullName;

    string PreferencesPath => Path.Combine(dataDir, "preferences.json");

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [LinuxFact]
    public void TheGameDrawsTakesInputAndRemembersItsSizeWhenClosed()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(dataDir, display);
        game.WaitUntil(() => display.CountColours() > ColoursInAPicture);

        var window = display.Do(FindWindow);
        display.Do($"mousemove --window {window} 500 300 click 1 click 4 windowsize --sync {window} 1000 600");
        display.AskToClose(window);

        Assert.Equal(0, game.WaitForExit().Code);
        Assert.Equal(new WindowPlacement(1000, 600), WindowPlacement.Read(new Preferences(PreferencesPath)));
        Assert.DoesNotMatch(@"\[(ERR|FTL)\].*", File.ReadAllText(Path.Combine(dataDir, "logs", "game.log")));
    }

    [LinuxFact]
    public void ASecondCopyIsRefusedAndTheFirstLeavesCleanlyOnSigterm()
    {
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

    void AssertRefused(VirtualDisplay? display, string cause)
    {
        using var game = new GameProcess(dataDir, display);
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(cause, Assert.Single(errors.Split('\n')));
    }

    sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
    }
}
