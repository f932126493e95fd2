using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Dunmere.Tools;

/// <summary>A file that a lane spoils, to have the game die while it sets it aside.</summary>
enum SpoiltFile { Root, HomeMap, ChapterMap, Event, Arcade, Preferences }

/// <summary>One player whose game is started, killed in the middle of saving, and started again.</summary>
sealed class CrashLane(bool isPowerCut)
{
    const int LongestPlayMilliseconds = 60;

    /// <summary>
    /// Setting a damaged file aside takes two moves and two flushes (the preferences: one move, and the two changes of their
    /// next write), and the start's first save follows: a victim that dies before each of these changes to the disk is
    /// killed at every step of it.
    /// </summary>
    public const int SetAsideChanges = 6;

    /// <summary>Each file that can be spoilt, at each change before which to die.</summary>
    public static readonly IReadOnlyList<(SpoiltFile File, int Change)> SetAsideSteps =
        [.. Enum.GetValues<SpoiltFile>().SelectMany(file => Enumerable.Range(1, SetAsideChanges).Select(change => (file, change)))];

    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("dunmere-crash-").FullName;

    /// <summary>The last save that the game reported to be on the disk.</summary>
    int confirmed;

    /// <summary>The file that was spoilt, and the number of the generation it went back to, until a start has shown it.</summary>
    (SpoiltFile File, int Number)? wentBack;

    public int Kills { get; private set; }
    public int KillsWhileWriting { get; private set; }
    public int KillsWhileReplacing { get; private set; }

    /// <summary>The kills while a damaged file was set aside, by the file.</summary>
    public Dictionary<SpoiltFile, int> KillsWhileSettingAside { get; } = [];

    /// <summary>What went wrong, if anything did. The lane ends there, and its folder is kept for a look.</summary>
    public string? Loss { get; private set; }

    /// <param name="firstStep">Where in <see cref="SetAsideSteps"/> this lane begins, so that the lanes share them out.</param>
    public async Task RunAsync(int kills, int firstStep)
    {
        // Each step of a set-aside costs two kills of the lane's share, which takes at most half of it.
        var steps = Enumerable.Range(firstStep, kills / 4).Select(step => SetAsideSteps[step % SetAsideSteps.Count]).ToList();
        while (Loss == null && Kills < kills - 2 * steps.Count) await StartAndKillAsync(whileSaving: true);
        foreach (var (file, change) in steps)
        {
            // A few saves first, so that the file has a previous generation to go back to.
            await StartAndKillAsync(whileSaving: true);
            if (Loss != null) break;
            await DamageAndDieAsync(file, change);
        }

        // Only a further start shows what the last kill left behind.
        if (Loss == null) await StartAndKillAsync(whileSaving: false);
        if (Loss == null) Directory.Delete(folder, recursive: true);
    }

    async Task StartAndKillAsync(bool whileSaving)
    {
        using var game = StartGame();
        try
        {
            CheckLoaded(await game.StandardOutput.ReadLineAsync().WaitAsync(StartLimit));
            if (Loss != null || !whileSaving) return;

            Confirm(await game.StandardOutput.ReadLineAsync().WaitAsync(StartLimit));
            await Task.Delay(Random.Shared.Next(LongestPlayMilliseconds));
            if (game.HasExited) Fail("the game stopped by itself");
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync();
        }

        while (await game.StandardOutput.ReadLineAsync() is { } line) Confirm(line);
        CountKill();
    }

    /// <summary>
    /// Spoils a file, and starts a victim that dies at one change to the disk while it sets the file aside: every later
    /// start must find the file's previous generation in its place, and the other files as they were.
    /// </summary>
    async Task DamageAndDieAsync(SpoiltFile spoilt, int fatalChange)
    {
        var file = PathOf(spoilt);
        var previous = file + FileTransaction.PreviousSuffix;
        for (var tries = 0; ; tries++)
        {
            // Settles what the last kill left, as the next start would.
            _ = new SaveFolder(Path.Combine(folder, SaveFiles.Folder));
            if (File.Exists(file) && File.Exists(previous)) break;

            // The preferences' last write may have been cut between its renames, which the next start takes up.
            if (tries == 3) Fail($"{file} and its previous generation are not both there");
            else await StartAndKillAsync(whileSaving: true);
            if (Loss != null) return;
        }
        wentBack = (spoilt, NumberIn(spoilt, SaveFolder.Decode(File.ReadAllBytes(previous))));
        File.WriteAllBytes(file, new byte[new FileInfo(file).Length]);

        using var game = StartGame(fatalChange);
        await game.WaitForExitAsync().WaitAsync(StartLimit);
        while (await game.StandardOutput.ReadLineAsync() is { } line)
        {
            if (SavedNumbers.IsReport(line)) CheckLoaded(line);
            else Confirm(line);
        }
        Kills++;
        KillsWhileSettingAside[spoilt] = KillsWhileSettingAside.GetValueOrDefault(spoilt) + 1;
    }

    string PathOf(SpoiltFile file) => file switch
    {
        SpoiltFile.Preferences => Path.Combine(folder, "preferences.json"),
        _ => Path.Combine(folder, SaveFiles.Folder, file switch
        {
            SpoiltFile.Root => SaveFiles.Root,
            SpoiltFile.HomeMap => SaveFiles.MapFile(Map.Home, isEvent: false),
            SpoiltFile.ChapterMap => SaveFiles.MapFile(CrashVictim.ChapterMap, isEvent: false),
            SpoiltFile.Event => SaveFiles.Event,
            _ => SaveFiles.Arcade(ArcadeSaves.Merge),
        }),
    };

    /// <summary>The number of the save that a generation of the file belongs to.</summary>
    static int NumberIn(SpoiltFile file, string text) => file switch
    {
        SpoiltFile.Root => SaveJson.Parse<UserFileData>(text).userProfile!.crown,
        SpoiltFile.HomeMap or SpoiltFile.ChapterMap => SaveJson.Parse<UserMapFileData>(text).eventQuestDoneNum,
        SpoiltFile.Event => SaveJson.Parse<UserEventFileData>(text).eventID,
        SpoiltFile.Arcade => SaveJson.Parse<UserArcadeMergeData>(text).moves,
        _ => int.Parse((string?)JObject.Parse(text)[CrashVictim.Preference] ?? "0"),
    };

    Process StartGame(int fatalChange = 0)
    {
        string[] arguments =
        [
            typeof(CrashLane).Assembly.Location, CrashTestCommand.Name, CrashTestCommand.VictimName, folder,
            .. isPowerCut ? [CrashTestCommand.PowerCutName] : Array.Empty<string>(),
            .. fatalChange > 0 ? [CrashTestCommand.FatalChangeName, $"{fatalChange}"] : Array.Empty<string>(),
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };

        // A killed process cannot clear up its temporary files.
        start.Environment["TMPDIR"] = folder;
        return Process.Start(start)!;
    }

    /// <summary>
    /// Every file of the save holds the confirmed save, or every one the save after it, but for a spoilt file, which holds
    /// its previous generation. The preferences, written just before each save, may be one ahead; the chapter map, which
    /// the next save reaches after the rest, may be one behind a save that was not confirmed.
    /// </summary>
    void CheckLoaded(string? report)
    {
        var spoilt = wentBack;
        wentBack = null;
        if (SavedNumbers.Parse(report) is not { } loaded)
        {
            Fail($"save {confirmed} was confirmed, but the next start {report ?? "failed"}");
            return;
        }

        var save = loaded.Room;
        var isUnconfirmed = save == confirmed + 1;
        if (isUnconfirmed) confirmed++;
        int Expected(SpoiltFile file) => spoilt is (var which, var number) && which == file ? number : save;
        var faults = new List<string>();
        if (save != confirmed) faults.Add($"the room holds save {save}");
        foreach (var (file, number) in new[]
                 {
                     (SpoiltFile.Root, loaded.Root), (SpoiltFile.HomeMap, loaded.HomeMap), (SpoiltFile.Event, loaded.Event),
                     (SpoiltFile.Arcade, loaded.Arcade),
                 })
        {
            if (number != Expected(file)) faults.Add($"the {file} holds {number}, not {Expected(file)}");
        }
        var chapter = Expected(SpoiltFile.ChapterMap);
        if (loaded.ChapterMap != chapter && !(isUnconfirmed && spoilt?.File != SpoiltFile.ChapterMap && loaded.ChapterMap == save - 1))
            faults.Add($"the {SpoiltFile.ChapterMap} holds {loaded.ChapterMap}, not {chapter}");
        if (loaded.Preferences != Expected(SpoiltFile.Preferences) && loaded.Preferences != save + 1)
            faults.Add($"the preferences hold {loaded.Preferences}");
        if (faults.Count > 0) Fail($"save {confirmed} was confirmed, but the next start found {string.Join(", ", faults)}");
    }

    void Confirm(string? line)
    {
        if (int.TryParse(line, out var save)) confirmed = save;
        else Fail($"the game stopped saving: {line}");
    }

    void CountKill()
    {
        Kills++;
        var save = Path.Combine(folder, SaveFiles.Folder);
        var files = Directory.Exists(save) ? Directory.GetFiles(save, "*", SearchOption.AllDirectories) : [];
        if (files.Any(file => Path.GetFileName(file) == FileTransaction.MarkerName)) KillsWhileReplacing++;
        else if (files.Any(file => file.EndsWith(FileTransaction.CopySuffix))) KillsWhileWriting++;
    }

    void Fail(string cause) => Loss ??= $"{folder}: {cause}";
}
