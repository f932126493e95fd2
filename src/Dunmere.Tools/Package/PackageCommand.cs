/*
 * Defines the package command and makes one download for each chosen system. MakeDownload stages a
 * folder under the output folder, publishes the program into it, adds content and fonts, has the
 * target's layout finish and pack it, and then checks the staged folder. Run takes the targets in
 * turn and stops at the first PackageException, printing its message and returning 1; other
 * exceptions pass through. With --try, PackageTrial also plays the Linux archive.
 */
using System.CommandLine;

namespace Dunmere.Tools;

/// <summary><c>./tool package DIR</c>: self-contained downloads of the game for Linux, Windows and macOS.</summary>
public static class PackageCommand
{
    /// <summary>
    /// Counted in units of 1,000,000 bytes over the unpacked folder, and applied to linux-x64
    /// alone. Exactly 150 still passes.
    /// </summary>
    public const int MostLinuxMegabytes = 150;
    const string FontFolder = "/usr/share/fonts/truetype/quicksand";
    const string FontLicence = "/usr/share/doc/fonts-quicksand/copyright";

    public static Command Create()
    {
        var output = new Argument<string>("dir") { Description = "Where the downloads go." };
        var only = new Option<string[]>("--only")
        {
            Description = "Build only these systems.",
            AllowMultipleArgumentsPerToken = true,
        };
        // The accepted names come from Target.All, so a target added there can be chosen without a
        // change here.
        only.AcceptOnlyFromAmong([.. Target.All.Select(target => target.Name)]);
        var trial = new Option<bool>("--try") { Description = "Start the Linux build from a fresh folder, as a player would." };
        var command = new Command("package", "Build the downloads that players run.") { output, only, trial };
        command.SetAction(args => Run(args.GetRequiredValue(output), args.GetValue(only) ?? [], args.GetValue(trial)));
        return command;
    }

    static int Run(string output, string[] only, bool trial)
    {
        try
        {
            // An empty list means that --only was not given, and selects every target.
            foreach (var target in Target.All.Where(target => only.Length == 0 || only.Contains(target.Name)))
            {
                var archive = MakeDownload(output, target.Name);
                // The trial needs the archive just built, so --try does nothing when --only leaves
                // linux-x64 out.
                if (trial && target.Name == "linux-x64") PackageTrial.Run(archive);
            }
            return 0;
        }
        catch (PackageException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>Builds one system's download, checks what it carries, and answers its path.</summary>
    public static string MakeDownload(string output, string name)
    {
        var root = RepositoryRoot();
        // Leaves an existing folder as it is, and gives the full path, so that the paths built
        // from it do not depend on the current folder.
        output = Directory.CreateDirectory(output).FullName;
        // Throws when the name matches no target, or more than one.
        var target = Target.All.Single(target => target.Name == name);
        var build = Make(root, target, output, Icon.Load(new AssetCatalogue(Path.Combine(root, "content"))));
        // Must come before the size and the checks, because it may add files to the build folder.
        // The archive is therefore already written when a check fails.
        var archive = target.Layout.Finish(build, output);
        var megabytes = Megabytes(build.Root);
        Console.WriteLine(
            $"{Path.GetFileName(archive)}: {megabytes:0} MB unpacked, {new FileInfo(archive).Length / 1e6:0} MB to download");

        // The list runs the lazy checks and takes the size fault as well, so one exception reports
        // them together.
        var faults = BuildCheck.Faults(build).ToList();
        if (target.Name == "linux-x64" && megabytes > MostLinuxMegabytes)
            faults.Add($"it is {megabytes:0} MB unpacked, more than {MostLinuxMegabytes}");
        if (faults.Count > 0) throw new PackageException(string.Join('\n', faults.Select(fault => $"{build.BaseName}: {fault}")));
        return archive;
    }

    static Build Make(string root, Target target, string output, Icon icon)
    {
        var layout = target.Layout;
        var build = new Build(target, Path.Combine(output, "staging", $"MimoDunmere-{Game.AppVersion}-{target.Name}"),
            Game.AppVersion, icon);
        // Files left from an earlier run would otherwise be packed too, and could hide that this
        // build lacks them.
        if (Directory.Exists(build.Root)) Directory.Delete(build.Root, recursive: true);
        Directory.CreateDirectory(build.Program);

        string? windowsIcon = null;
        // The icon has to be on disk before publishing, which builds it into the executable. It
        // lies beside the build folder, not in it, so it is not packed.
        if (layout.EmbedsIcon)
        {
            windowsIcon = Path.Combine(output, "staging", "MimoDunmere.ico");
            icon.WriteIco(windowsIcon);
        }
        Publisher.Publish(root, target, build.Program, windowsIcon);

        var (published, shipped) = layout.Executable;
        // Windows and macOS ship the executable under another name; on Linux the two are equal and
        // nothing moves. The layout and BuildCheck look for the shipped name, so this comes before
        // both.
        if (published != shipped) File.Move(Path.Combine(build.Program, published), Path.Combine(build.Program, shipped));
        Publisher.CopyContent(root, Path.Combine(build.Root, layout.ContentParent, "content"));
        CopyFonts(Path.Combine(build.Program, "fonts"));
        return build;
    }

    /// <summary>The rounded face the game is drawn in, which few systems have, with its licence.</summary>
    static void CopyFonts(string destination)
    {
        if (!Directory.Exists(FontFolder) || !File.Exists(FontLicence))
            throw new PackageException($"Quicksand is missing: install fonts-quicksand, which puts it in {FontFolder}.");

        Directory.CreateDirectory(destination);
        // The pattern is one exact name. If the folder lacks that font, nothing is copied here and
        // BuildCheck reports it missing.
        foreach (var font in Directory.EnumerateFiles(FontFolder, "Quicksand-Bold.ttf"))
            File.Copy(font, Path.Combine(destination, Path.GetFileName(font)), overwrite: true);
        File.Copy(FontLicence, Path.Combine(destination, "Quicksand-OFL.txt"), overwrite: true);
    }

    static double Megabytes(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) / 1e6;

    /// <summary>
    /// Takes the parent of the content folder that the catalogue finds, so content must lie
    /// directly under the root.
    /// </summary>
    static string RepositoryRoot()
    {
        var content = AssetCatalogue.FindContentDir() ?? throw new InvalidOperationException("No content folder found.");
        return Path.GetDirectoryName(content)!;
    }
}

/// <summary>A download that could not be made, or lacks something a player needs.</summary>
public sealed class PackageException(string message) : Exception(message);
