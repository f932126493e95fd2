using System.Diagnostics;

namespace Dunmere.Tools;

/// <summary>One player whose game is started, killed in the middle of saving, and started again.</summary>
sealed class CrashLane(bool isPowerCut)
{
    const int LongestPlayMilliseconds = 60;

    /// <summary>
    /// Setting a damaged save root aside takes two moves and two flushes, and the start's first save follows: a victim
    /// that dies before each of these changes to the disk is killed at every step of it.
    /// </summary>
    const int SetAsideChanges = 6;
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("dunmere-crash-").FullName;

    /// <summary>The last save that the game reported to be on the disk.</summary>
    int confirmed;

    /// <summary>The generation that a damaged save root went back to, until a start has shown it.</summary>
    int? wentBack;

    public int Kills { get; private set; }
    public int KillsWhileWriting { get; private set; }
    public int KillsWhileReplacing { get; private set; }
    public int KillsWhileSettingAside { get; private set; }

    /// <summary>What went wrong, if anything did. The lane ends there, and its folder is kept for a look.</summary>
    public string? Loss { get; private set; }

    public async Task RunAsync(int kills)
    {
        // Each step of a set-aside costs two kills of the lane's share.
        var setAsideSteps = Math.Min(SetAsideChanges, kills / 4);
        while (Loss == null && Kills < kills - 2 * setAsideSteps) await StartAndKillAsync(whileSaving: true);
        for (var change = 1; Loss == null && change <= setAsideSteps; change++)
        {
            // A few saves first, so that the root has a previous generation to go back to.
            await StartAndKillAsync(whileSaving: true);
            if (Loss == null) await DamageAndDieAsync(change);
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
    /// Spoils the save root, and starts a victim that dies at one change to the disk while it sets the root aside: every
    /// later start must find the root's previous generation in its place, and the other files as they were.
    /// </summary>
    async Task DamageAndDieAsync(int fatalChange)
    {
        var save = Path.Combine(folder, SaveFiles.Folder);

        // Settles what the last kill left, as the next start would.
        _ = new SaveFolder(save);
        var root = Path.Combine(save, SaveFiles.Root);
        wentBack = SaveJson.Parse<UserFileData>(SaveFolder.Decode(File.ReadAllBytes(root + FileTransaction.PreviousSuffix)))
            .userProfile!.crown;
        File.WriteAllBytes(root, new byte[new FileInfo(root).Length]);

        using var game = StartGame(fatalChange);
        await game.WaitForExitAsync().WaitAsync(StartLimit);
        while (await game.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith("loaded")) CheckLoaded(line);
            else Confirm(line);
        }
        Kills++;
        KillsWhileSettingAside++;
    }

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

    /// <summary>The save after the confirmed one may have been completed too, but then in every file.</summary>
    void CheckLoaded(string? report)
    {
        var root = wentBack;
        wentBack = null;
        string Expected(int save) =>
            root is { } previous ? CrashVictim.LoadReportWithRoot(previous, save) : CrashVictim.LoadReport(save);
        if (report == Expected(confirmed + 1)) confirmed++;
        if (report == Expected(confirmed)) return;

        Fail($"save {confirmed} was confirmed, but the next start {report ?? "failed"}");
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
