/*
 * Unpacks a Linux archive into a temporary folder and starts its launcher twice, first with a new
 * data folder and then with one that HeadlessGame has prepared. Each start must reach its goal and
 * close with 0; the second must also write the save again, and neither log may hold an error. Run
 * prepares the folders and judges the results, while Play handles one start. A failed check throws
 * PackageException, and the temporary folder is deleted either way.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>Unpacks the Linux download into a fresh folder and plays it as a player would, with no .NET installed.</summary>
public static class PackageTrial
{
    // All that the launcher script itself calls.
    static readonly string[] Commands = ["sh", "dirname", "readlink", "sed", "mkdir"];

    public static void Run(string archive)
    {
        // The unpacked download, the command links and both players' data go in here, so one
        // delete clears them all.
        var folder = Directory.CreateTempSubdirectory("dunmere-package-").FullName;
        try
        {
            var launcher = Unpack(archive, folder);
            var paths = CommandsOnly(Path.Combine(folder, "bin"));

            // A new player is registered as the opening begins.
            var fresh = Path.Combine(folder, "new");
            Play(launcher, fresh, paths, "started a new game", () => File.Exists(Path.Combine(fresh, "user", "userinfo.json")));

            // A returning player reaches the map, and closing saves the game.
            var returning = Path.Combine(folder, "returning");
            // Played and disposed before the launcher starts, so that the two do not share the
            // data folder at the same time.
            new HeadlessGame(dataDir: returning, clock: new(DateTimeOffset.UtcNow)).Play().Dispose();
            var save = new FileInfo(Path.Combine(returning, "user", "userdata.json"));
            var before = save.LastWriteTimeUtc;
            Play(launcher, returning, paths, "reached the saved game's map", () => GameProcess.FixedWaits(returning) != null);
            // FileInfo keeps the values it has read. Without this the time would still equal the
            // earlier one, and the check below would fail even after a save.
            save.Refresh();
            if (save.LastWriteTimeUtc <= before) throw new PackageException("The build closed without saving.");

            foreach (var data in new[] { fresh, returning })
            {
                if (GameProcess.Log(data).Contains("[ERR]", StringComparison.Ordinal))
                    throw new PackageException("The build logged an error:\n" + GameProcess.Log(data));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the launcher found in the download, for timing.</summary>
    public static ProcessStartInfo Start(string launcher, string dataDir, string paths)
    {
        var start = GameProcess.Start(launcher, "--data-dir", dataDir);
        start.Environment["PATH"] = paths;
        // The names are copied to a list first, because the loop removes entries from the
        // collection they come from.
        foreach (var name in start.Environment.Keys.Where(name => name.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        // Has to follow the loop, which would remove it again. It points the .NET host at a folder
        // that should not exist, so an installed runtime is not found that way.
        start.Environment["DOTNET_ROOT"] = "/nonexistent";
        return start;
    }

    public static string Unpack(string archive, string folder)
    {
        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
        // The archive's top folder has the archive's name without its ending:
        // MimoDunmere-1.0-linux-x64.tar.gz unpacks to MimoDunmere-1.0-linux-x64.
        var root = Path.GetFileName(archive)[..^".tar.gz".Length];
        return Path.Combine(folder, root, LinuxBundle.Launcher);
    }

    /// <summary>A search path that holds the launcher's few commands, so that no SDK can be found on it.</summary>
    public static string CommandsOnly(string bin)
    {
        Directory.CreateDirectory(bin);
        foreach (var command in Commands)
        {
            // Takes the first match, /usr/bin before /bin. Linking single commands keeps
            // everything else in those folders, such as dotnet, off the path.
            var found = new[] { "/usr/bin", "/bin" }.Select(dir => Path.Combine(dir, command)).FirstOrDefault(File.Exists)
                ?? throw new PackageException($"{command} is missing");
            File.CreateSymbolicLink(Path.Combine(bin, command), found);
        }
        return bin;
    }

    static void Play(string launcher, string data, string paths, string goal, Func<bool> reached)
    {
        using var game = Process.Start(Start(launcher, data, paths))!;
        var done = GameProcess.WaitFor(game, reached);
        // The game is closed before either result is judged, so that a missed goal does not leave
        // it running and its log can be read after the close.
        var exit = GameProcess.Close(game);
        if (!done) throw new PackageException($"The build never {goal}. Its log:\n{GameProcess.Log(data)}");
        if (exit != 0) throw new PackageException($"The build {goal}, then closed with {exit}.");
        Console.WriteLine($"The Linux build {goal} with no .NET on the path, and closed with 0.");
    }
}
