using System.Diagnostics;

namespace Dunmere.Tools;

/// <summary>One player whose game is started, killed in the middle of saving, and started again.</summary>
sealed class CrashLane(bool isPowerCut)
{
    const int LongestPlayMilliseconds = 60;
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);

    readonly string folder = Directory.CreateTempSubdirectory("dunmere-crash-").FullName;

    /// <summary>The last save that the game reported to be on the disk.</summary>
    int confirmed;

    public int Kills { get; private set; }
    public int KillsWhileWriting { get; private set; }
    public int KillsWhileReplacing { get; private set; }

    /// <summary>What went wrong, if anything did. The lane ends there, and its folder is kept for a look.</summary>
    public string? Loss { get; private set; }

    public async Task RunAsync(int kills)
    {
        while (Loss == null && Kills < kills) await StartAndKillAsync(whileSaving: true);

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

    Process StartGame()
    {
        string[] arguments =
        [
            typeof(CrashLane).Assembly.Location, CrashTestCommand.Name, CrashTestCommand.VictimName, folder,
            .. isPowerCut ? [CrashTestCommand.PowerCutName] : Array.Empty<string>(),
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };

        // A killed process cannot clear up its temporary files.
        start.Environment["TMPDIR"] = folder;
        return Process.Start(start)!;
    }

    /// <summary>The save after the confirmed one may have been completed too, but then in every file.</summary>
    void CheckLoaded(string? report)
    {
        if (report == CrashVictim.LoadReport(confirmed + 1)) confirmed++;
        if (report == CrashVictim.LoadReport(confirmed)) return;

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
