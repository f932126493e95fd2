using System.CommandLine;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary><c>./tool gallery</c>: a picture of every exhibit, each from a game of its own, and its faults.</summary>
public static class GalleryCommand
{
    const float SettleSeconds = 1.5f;

    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only")
        {
            Description = "Only names that contain one of these.",
            AllowMultipleArgumentsPerToken = true,
        };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var command = new Command("gallery", "Draw every page, popup, message box and map, and all art.") { folder, only, size };
        command.SetAction(args => Run(args.GetRequiredValue(folder), args.GetValue(only) ?? [], args.GetRequiredValue(size)));
        return command;
    }

    static int Run(string folder, string[] only, string size)
    {
        if (size.Split('x') is not [var w, var h] || !int.TryParse(w, out var width) || !int.TryParse(h, out var height))
        {
            Console.Error.WriteLine($"A size is written like 1280x720, not \"{size}\".");
            return 2;
        }

        var exhibits = Exhibits.All.Where(exhibit => only.Length == 0 || only.Any(exhibit.Name.Contains)).ToList();
        if (exhibits.Count == 0)
        {
            Console.Error.WriteLine($"No picture has {string.Join(" or ", only)} in its name.");
            return 2;
        }

        var faults = exhibits
            .SelectMany(e => Draw(e, folder, width, height).Distinct().Select(fault => $"{e.Name}: {fault}")).ToList();
        if (only.Length == 0)
        {
            var sheets = new ArtSheet(HeadlessHost.InstalledContent);
            sheets.Write(Path.Combine(folder, "art.png"), _ => true);
            faults.AddRange(sheets.Faults);
        }
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"pictures {exhibits.Count} faults {faults.Count}");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Writes the picture of one exhibit, and gives the faults in it.</summary>
    public static List<string> Draw(Exhibit exhibit, string folder, int width, int height)
    {
        try
        {
            using var game = HeadlessGame.AtHome();
            Screen.Resize(width, height);
            exhibit.Open(game);
            game.MovePointer(new Vector2(-1));
            game.Run(SettleSeconds);
            HeadlessHost.Screenshot(Path.Combine(folder, exhibit.Name + ".png"));
            return
            [
                .. game.Errors.TakeErrors(),
                .. LayoutCheck.Faults(),
                .. Catalogue.Missing.Select(key => $"missing asset {key}"),
                .. Texts.Missing.Select(key => $"missing text {key}"),
            ];
        }
        catch (Exception error)
        {
            return [error.ToString()];
        }
    }
}
