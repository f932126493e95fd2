using System.Diagnostics;

namespace Dunmere.Tools;

/// <summary>Publishes the game for one system, self-contained and trimmed, and strips what it never loads.</summary>
public static class Publisher
{
    // Debugger support, crash dumps, symbols and the server's own launcher: the game hosts the server in-process.
    static readonly string[] NeverLoaded =
    [
        "*.pdb", "*.dbg", "*.dwarf", "createdump", "createdump.exe", "libmscordbi.*", "mscordbi.dll", "libmscordaccore.*",
        "mscordaccore*.dll", "Dunmere.Server", "Dunmere.Server.exe", "*.xml",
    ];

    public static void Publish(string root, Target target, string program, string? windowsIcon)
    {
        string[] arguments =
        [
            "publish", Path.Combine(root, "src", "Dunmere.Desktop"), "-c", "Release", "-r", target.Runtime,
            "--self-contained", "-o", program, "-v", "quiet", "-nologo",
            "-p:UseCurrentRuntimeIdentifier=false",
            "-p:PublishTrimmed=true",

            // Only the framework is trimmed: the game, its libraries and what they reach by reflection stay whole.
            "-p:TrimMode=partial",
            "-p:SuppressTrimAnalysisWarnings=true",

            // Trimming writes the framework anew without the machine code it came with, which the start would then
            // compile; so all of it is compiled ahead once more, as the framework that the SDK runs the game on is.
            "-p:PublishReadyToRun=true",
            "-p:DebugType=none",
            "-p:GenerateDocumentationFile=false",
            .. windowsIcon is null ? Array.Empty<string>() : [$"-p:ApplicationIcon={windowsIcon}"],
        ];
        Run("dotnet", arguments);
        foreach (var pattern in NeverLoaded)
            foreach (var file in Directory.EnumerateFiles(program, pattern))
                File.Delete(file);
    }

    public static void CopyContent(string root, string destination)
    {
        var content = Path.Combine(root, "content");
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(content, file);

            // Map and level sources are compiled into the files beside them; only the tools read them.
            if (relative.Split(Path.DirectorySeparatorChar).Contains("source")) continue;

            var copy = Path.Combine(destination, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    static void Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new PackageException($"{program} {string.Join(' ', arguments)} failed:\n{output.Result}{errors}");
    }
}
