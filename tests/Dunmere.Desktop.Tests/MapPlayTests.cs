/*
 * Plays the real game on a virtual display and compares its save with the one in the rehearsal's
 * folder. Rehearsal supplies the steps of two visits, and Perform sends each step's input, then
 * waits until the screen shows its result. The second visit starts the game again on the same data
 * folder, so it depends on what the first one saved.
 */
using Dunmere.Engine.Assets;

namespace Dunmere.Desktop.Tests;

public sealed class MapPlayTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dunmere-");

    public void Dispose() => folder.Delete(recursive: true);

    [LinuxFact]
    public void WalkingClearingArrangingAndLookingAroundWorkByMouse_AndAllIsAsItWasLeftAtTheNextStart()
    {
        var (stageDir, dataDir) = (Path.Combine(folder.FullName, "rehearsal"), Path.Combine(folder.FullName, "real"));
        var rehearsal = new Rehearsal(stageDir, dataDir);
        var preferences = new Preferences(Path.Combine(dataDir, "preferences.json"));
        // Must be saved before the first start for the game to find it.
        new WindowPlacement(Rehearsal.Width, Rehearsal.Height).Write(preferences);
        preferences.Save();

        using var display = new VirtualDisplay();
        Perform(display, dataDir, rehearsal.FirstVisit, start: 1);
        Perform(display, dataDir, rehearsal.SecondVisit, start: 2);

        Assert.Equal(SavedUnits(stageDir), SavedUnits(dataDir));
        Assert.DoesNotMatch(@"\[(ERR|FTL)\].*", ReadLog(dataDir));
    }

    static void Perform(VirtualDisplay display, string dataDir, List<Rehearsal.Step> steps, int start)
    {
        using var game = new GameProcess(dataDir, display);
        // Splitting gives one part more than there are matches. The second start needs three
        // parts, so the first run's "Playable" does not count for it.
        game.WaitUntil(() => ReadLog(dataDir).Split("Playable").Length > start);
        foreach (var step in steps)
        {
            // A step without input only waits for its picture.
            if (step.Input != "") display.Do(step.Input);
            game.WaitUntil(() => step.IsSeenIn(display.Pixels()), $"past \"{step.Name}\"");
        }

        display.AskToClose(display.Do("search --onlyvisible --name Dunmere"));
        Assert.Equal(0, game.WaitForExit().Code);
    }

    static string SavedUnits(string dataDir)
    {
        var save = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(dataDir, "user", "map", "main_1.json")));
        return $"{save["unitData"]!["decor"]} {save["cleanupUnitData"]}";
    }

    /// <summary>
    /// Before the log exists the text is empty, which splits into one part and keeps the wait
    /// going.
    /// </summary>
    static string ReadLog(string dataDir) =>
        Path.Combine(dataDir, "logs", "game.log") is var path && File.Exists(path) ? File.ReadAllText(path) : "";
}
