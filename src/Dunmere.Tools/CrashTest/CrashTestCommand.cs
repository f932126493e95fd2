/*
 * Runs the crash test from both sides. RunAsync splits the wanted kills among several CrashLane
 * players that run at the same time, waits for them all, and prints their counts and losses. Each
 * lane starts this same program again with the hidden victim command, which plays and saves in the
 * lane's own folder through CrashVictim until it dies.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Dunmere.Tools;

/// <summary><c>./tool crash-test</c>: kills the game while it saves, and checks what every restart loads.</summary>
public static class CrashTestCommand
{
    public const string Name = "crash-test";
    /// <summary>
    /// CrashLane builds the victim's command line from this name and the two option names below, so
    /// both sides must keep using the same constants.
    /// </summary>
    public const string VictimName = "victim";
    public const string PowerCutName = "--power-cut";
    public const string FatalChangeName = "--fatal-change";

    /// <summary>Nearly all the time goes into starting the game, so several players are killed side by side.</summary>
    const int KillsPerLane = 10;

    public static Command Create()
    {
        var dataDir = new Argument<string>("data-dir");
        var powerCut = new Option<bool>(PowerCutName)
        {
            Description = "Also lose, at each kill, what the game had written but not yet made the disk keep, as in a power cut.",
        };
        // Left out, this is 0, and the victim then does not kill itself.
        var fatalChange = new Option<int>(FatalChangeName) { Description = "The change to the disk before which to die." };
        var victim = new Command(VictimName, "Play and save until killed.") { dataDir, powerCut, fatalChange };
        victim.Hidden = true;
        victim.SetAction(args =>
            CrashVictim.Play(args.GetRequiredValue(dataDir), args.GetValue(powerCut), args.GetValue(fatalChange)));

        var kills = new Option<int>("--kills") { Description = "How often to kill the game.", DefaultValueFactory = _ => 20 };
        var command = new Command(Name, "Kill the game while it saves, and check every restart.") { kills, powerCut, victim };
        command.SetAction((args, _) => RunAsync(args.GetValue(kills), args.GetValue(powerCut)));
        return command;
    }

    static async Task<int> RunAsync(int kills, bool isPowerCut)
    {
        // One lane for each 10 kills, but at most one for every two processors and never fewer
        // than one: 45 kills on 6 processors give 3 lanes, not 4.
        var laneCount = Math.Clamp(kills / KillsPerLane, 1, Math.Max(1, Environment.ProcessorCount / 2));
        var lanes = Enumerable.Range(0, laneCount).Select(_ => new CrashLane(isPowerCut)).ToList();
        // Six files at six changes make 36 steps, so 2 lanes begin at steps 0 and 18 and try
        // different ones.
        var stepsPerLane = CrashLane.SetAsideSteps.Count / laneCount;
        // Adding the index before dividing hands the remainder to the last lanes, and the shares
        // add up to the whole: 23 kills in 2 lanes become 11 and 12.
        await Task.WhenAll(lanes.Select((lane, index) => lane.RunAsync((kills + index) / laneCount, index * stepsPerLane)));

        var lost = lanes.Count(lane => lane.Loss != null);
        foreach (var lane in lanes.Where(lane => lane.Loss != null)) Console.WriteLine(lane.Loss);
        Console.WriteLine($"killed while writing copies {lanes.Sum(lane => lane.KillsWhileWriting)}");
        Console.WriteLine($"killed while replacing files {lanes.Sum(lane => lane.KillsWhileReplacing)}");
        // A file that no lane got to is listed too, with 0, which shows what a short run left
        // untested.
        var settingAside = Enum.GetValues<SpoiltFile>()
            .Select(file => (file, kills: lanes.Sum(lane => lane.KillsWhileSettingAside.GetValueOrDefault(file)))).ToList();
        Console.WriteLine($"killed while setting a damaged file aside {settingAside.Sum(file => file.kills)}: "
            + string.Join(", ", settingAside.Select(file => $"{Words(file.file)} {file.kills}")));
        foreach (var (lane, index) in lanes.Select((lane, index) => (lane, index)))
        {
            Console.WriteLine($"lane {index + 1}: kills {lane.Kills}, while writing {lane.KillsWhileWriting}, while replacing "
                + $"{lane.KillsWhileReplacing}, while setting aside {lane.KillsWhileSettingAside.Values.Sum()}");
        }
        Console.WriteLine($"kills {lanes.Sum(lane => lane.Kills)} lost {lost}");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>"home map" for <see cref="SpoiltFile.HomeMap"/>.</summary>
    static string Words(SpoiltFile file) => Regex.Replace(file.ToString(), "(?<=.)(?=[A-Z])", " ").ToLowerInvariant();
}
