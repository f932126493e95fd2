/*
 * Builds the two commands and leaves the work to FontCutter and EventColumns. Both of those
 * produce their report lines lazily, so files are written only while the loops here draw the
 * lines.
 */
using System.CommandLine;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary><c>./tool content fonts</c> and <c>./tool content texts fold</c>: what a new or changed language needs.</summary>
public static class TextsCommand
{
    public static Command CreateFonts()
    {
        var command = new Command("fonts", "Cut each language group's face to the letters its texts use.");
        command.SetAction(_ =>
        {
            // Each face is cut as its line is drawn. If a source font is missing, the exception
            // comes after the earlier faces have been written.
            foreach (var line in new FontCutter(HeadlessHost.InstalledContent).CutAll()) Console.WriteLine(line);
            return 0;
        });
        return command;
    }

    public static Command CreateTexts()
    {
        var code = new Argument<string>("code") { Description = "The language, as EnumType.Language names it." };
        var file = new Argument<string>("file") { Description = "A table of two columns, key and text." };
        var fold = new Command("fold", "Put a language's lines into its column of every event's table.") { code, file };
        fold.SetAction(args =>
        {
            var (language, path) = (args.GetRequiredValue(code), args.GetRequiredValue(file));
            // Checked before the file is read or a table touched, because Fold parses the code
            // strictly and throws on an unknown one when it has to add a column.
            if (!Enum.TryParse<Language>(language, out _))
            {
                Console.Error.WriteLine($"There is no language \"{language}\".");
                return 2;
            }
            foreach (var line in EventColumns.Fold(HeadlessHost.InstalledContent, language, File.ReadAllText(path)))
                Console.WriteLine(line);
            return 0;
        });
        return new Command("texts", "Look after the languages' texts.") { fold };
    }
}
