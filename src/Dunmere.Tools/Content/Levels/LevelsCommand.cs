/*
 * Writes each compiled level to its file and prints one line on its tiles and how often it can be
 * won. Levels are written and rated in parallel.
 */
using System.CommandLine;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>
/// <c>./tool content levels</c>: writes the tile-match level files from their drawings, and says how hard each is.
/// </summary>
public static class LevelsCommand
{
    const int Deals = 60;

    public static Command Create()
    {
        var command = new Command("levels", "Compile the drawings in content/levels/source into tile-match levels.");
        command.SetAction(_ => Run(HeadlessHost.InstalledContent.ContentDir));
        return command;
    }

    static int Run(string contentDir)
    {
        try
        {
            // ToList parses every drawing before the first file is written, so a bad line leaves
            // all level files untouched and its exception arrives unwrapped for the catch below.
            // AsOrdered keeps the printed order.
            foreach (var line in LevelSource.CompileAll(contentDir).ToList().AsParallel().AsOrdered().Select(Write))
                Console.WriteLine(line);
            return 0;
        }
        catch (InvalidDataException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    static string Write((string Path, string Json) file)
    {
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
        File.WriteAllText(file.Path, file.Json);

        // Reads back the JSON just written, so the verdict is on what the file holds. A fault
        // replaces the win share, and the solver is then not run.
        var level = LevelFileData.Parse(file.Json);
        var verdict = level.Faults().FirstOrDefault() ?? $"{100 * TileSolver.WinShare(level, Deals):0}% of deals won";
        return $"{folder.Name}/{Path.GetFileNameWithoutExtension(file.Path)}: {level.tileTotalNumber} tiles, {verdict}";
    }
}
