/*
 * Joins the command line to MapFolder: the action builds the folder when the command runs, prints
 * what was rewritten and returns 0, or 1 after a faulty drawing.
 */
using System.CommandLine;

namespace Dunmere.Tools;

/// <summary><c>./tool content maps</c>: brings the map files up to date with their drawings.</summary>
public static class MapsCommand
{
    public static Command Create()
    {
        var command = new Command("maps", "Compile the drawings in content/maps/source into map files.");
        command.SetAction(_ => Run(new MapFolder(Headless.HeadlessHost.InstalledContent.ContentDir)));
        return command;
    }

    static int Run(MapFolder folder)
    {
        try
        {
            // Update compiles all the maps before it writes any, so a faulty drawing leaves the
            // files untouched.
            var written = folder.Update();
            Console.WriteLine(written.Count == 0 ? "All maps are up to date." : "Wrote " + string.Join(' ', written));
            return 0;
        }
        catch (InvalidDataException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
