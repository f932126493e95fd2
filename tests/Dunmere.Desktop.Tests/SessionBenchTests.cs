using Dunmere.Tools;

namespace Dunmere.Desktop.Tests;

public sealed class SessionBenchTests : IDisposable
{
    // Only a bench left waiting on a game that has stopped comes near this.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly string dataDir = Directory.CreateTempSubdirectory("dunmere-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>On a display, where the game's refusal would wait in a box for a click that the bench never gives.</summary>
    [LinuxFact]
    public void ASessionWhoseGameCannotStartEndsWithTheGamesError()
    {
        var settings = Path.Combine(dataDir, "settings.json");
        File.WriteAllText(settings, "{ damaged");
        using var display = new VirtualDisplay();
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        try
        {
            var travel = Task.Run(() => SessionBench.Travel(dataDir, ownsFolder: false));
            var ended = Task.WhenAny(travel, Task.Delay(Patience)).GetAwaiter().GetResult();
            Assert.True(ended == travel, "The bench kept waiting on a game that could not start");
            var refusal = Assert.Throws<LaunchException>(() => travel.GetAwaiter().GetResult());
            Assert.Contains("exit code 1", refusal.Message);
            Assert.Contains(settings, refusal.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }
}
