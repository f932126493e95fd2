/*
 * Turns a command line into one run of ArtSheet. Create declares the arguments and passes the
 * parsed values to Run, which has the pages drawn, then prints their paths to standard output and
 * the faults to standard error.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Dunmere.Tools;

/// <summary><c>./tool content sheet</c>: contact sheets of the art.</summary>
public static class SheetCommand
{
    public static Command Create()
    {
        var output = new Argument<string>("out") { Description = "The PNG to write. Further pages get _2, _3 and so on." };
        var patterns = new Argument<string[]>("keys") { Description = "Such as 'icon_*' or 'puppet_mimo*'; none means all." };
        var cell = new Option<int>("--cell") { Description = "Pixels for each picture.", DefaultValueFactory = _ => 160 };
        var skin = new Option<string?>("--skin") { Description = "The skin in which animations are shown." };
        var command = new Command("sheet", "Draw contact sheets of sprites and puppets.") { output, patterns, cell, skin };
        command.SetAction(args =>
        {
            var sheet = new ArtSheet(Headless.HeadlessHost.InstalledContent, args.GetValue(cell)) { Skin = args.GetValue(skin) };
            return Run(sheet, args.GetRequiredValue(output), args.GetValue(patterns) ?? []);
        });
        return command;
    }

    static int Run(ArtSheet sheet, string path, string[] patterns)
    {
        // Without patterns every key is wanted; otherwise one matching pattern is enough.
        var pages = sheet.Write(path,
            key => patterns.Length == 0 || patterns.Any(p => FileSystemName.MatchesSimpleExpression(p, key)));
        pages.ForEach(Console.WriteLine);
        sheet.Faults.ForEach(Console.Error.WriteLine);
        if (pages.Count == 0) Console.Error.WriteLine("There is nothing to draw under those keys.");
        // One file that could not be drawn gives 1 even though pages were written. Faults fills up
        // while Write runs, so it is read only afterwards.
        return pages.Count > 0 && sheet.Faults.Count == 0 ? 0 : 1;
    }
}
