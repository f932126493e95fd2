/*
 * Turns the command line into a run over the exhibits. Create declares the options, Run settles
 * the languages, Show goes through the chosen exhibits for one language, and Draw plays a single
 * exhibit in a fresh game and returns its faults as text. Pictures are written only when Show is
 * given a folder. The exit code is 0 without faults, 1 with some and 2 for arguments that cannot
 * be used.
 */
using System.CommandLine;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary><c>./tool gallery</c>: a picture of every exhibit, each from a game of its own, and its faults.</summary>
public static class GalleryCommand
{
    /// <summary>
    /// Game time between opening an exhibit and taking its picture, so that windows come to rest.
    /// </summary>
    const float SettleSeconds = 1.5f;
    const string AllLanguages = "all", OtherLanguages = "others";

    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var only = new Option<string[]>("--only")
        {
            Description = "Only names that contain one of these.",
            AllowMultipleArgumentsPerToken = true,
        };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };
        var language = new Option<string>("--language")
        {
            Description = $"A language's code. Several, separated by commas, or '{AllLanguages}', or '{OtherLanguages}' (all but"
                + " English) check the layout in each, and draw no pictures.",
            DefaultValueFactory = _ => Utility.DefaultLanguage,
        };
        var command = new Command("gallery", "Draw every page, popup, message box and map, and all art.")
        {
            folder, only, size, language,
        };
        command.SetAction(args => Run(args.GetRequiredValue(folder), args.GetValue(only) ?? [], args.GetRequiredValue(size),
            args.GetRequiredValue(language)));
        return command;
    }

    /// <summary>
    /// Several languages are counted and not tested with Any, which would stop at the first one
    /// with faults. In that case every failure ends as 1, even a 2 from Show.
    /// </summary>
    static int Run(string folder, string[] only, string size, string language)
    {
        var installed = new LanguageFiles(HeadlessHost.InstalledContent).Installed.ToList();
        var codes = language switch
        {
            AllLanguages => installed,
            OtherLanguages => installed.Where(code => code != Utility.DefaultLanguage).ToList(),
            _ => [.. language.Split(',')],
        };
        // Checked before anything is drawn, so one unknown code in a list stops the whole run.
        if (codes.FirstOrDefault(code => !installed.Contains(code)) is { } unknown)
        {
            Console.Error.WriteLine($"There are no texts in \"{unknown}\".");
            return 2;
        }
        // The default language draws straight into the folder, any other into a subfolder named
        // after its code. This also applies when "all" or "others" comes down to a single
        // language.
        if (codes is [var one]) return Show(one == Utility.DefaultLanguage ? folder : Path.Combine(folder, one), only, size, one);

        // Several languages are only checked: the pictures of one are enough to look at.
        return codes.Count(code => Show(null, only, size, code) != 0) == 0 ? 0 : 1;
    }

    /// <param name="folder">Where the pictures go; without one, only the faults are looked for.</param>
    static int Show(string? folder, string[] only, string size, string language)
    {
        // Set before the first game starts, since Draw creates a new one for each exhibit.
        Utility.SystemLocale = Utility.LocaleOf(language);
        // Needs exactly two whole numbers around a small "x": "1280" and "1280x720x2" are both
        // refused.
        if (size.Split('x') is not [var w, var h] || !int.TryParse(w, out var width) || !int.TryParse(h, out var height))
        {
            Console.Error.WriteLine($"A size is written like 1280x720, not \"{size}\".");
            return 2;
        }

        // Matches any part of a name, with case: "page_shop" also picks "page_shop_book".
        var exhibits = Exhibits.All.Where(exhibit => only.Length == 0 || only.Any(exhibit.Name.Contains)).ToList();
        if (exhibits.Count == 0)
        {
            Console.Error.WriteLine($"No picture has {string.Join(" or ", only)} in its name.");
            return 2;
        }

        // ToList is what makes the drawing happen here, one exhibit after another. A fault
        // repeated within one exhibit is listed once, but two exhibits with the same fault both
        // report it.
        var faults = exhibits
            .SelectMany(e => Draw(e, folder, width, height).Distinct().Select(fault => $"{e.Name}: {fault}")).ToList();
        // The art belongs to the full gallery, so a filtered run or a mere check leaves it out.
        if (only.Length == 0 && folder != null)
        {
            var sheets = new ArtSheet(HeadlessHost.InstalledContent);
            sheets.Write(Path.Combine(folder, "art.png"), _ => true);
            faults.AddRange(sheets.Faults);
        }
        faults.ForEach(fault => Console.WriteLine($"{language} {fault}"));
        Console.WriteLine($"{language}: pictures {exhibits.Count} faults {faults.Count}");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Writes the picture of one exhibit, and gives the faults in it.</summary>
    public static List<string> Draw(Exhibit exhibit, string? folder, int width, int height)
    {
        // An exception becomes the exhibit's only fault, so one that breaks does not keep the rest
        // from being drawn.
        try
        {
            using var game = HeadlessGame.AtHome();
            Screen.Resize(width, height);
            exhibit.Open(game);
            // Puts the pointer outside the window, so that nothing is drawn as hovered.
            game.MovePointer(new Vector2(-1));
            game.Run(SettleSeconds);
            if (folder != null) HeadlessHost.Screenshot(Path.Combine(folder, exhibit.Name + ".png"));
            // The list is built before the game is disposed, while the layout it checks still
            // exists.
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
