using System.Diagnostics;
using System.Text;
using Dunmere.Ui;

namespace Dunmere.Tools;

/// <summary>
/// Cuts each language group's face down to the letters that its languages' texts use, so that the download carries a few
/// thousand glyphs instead of whole fonts. Run again after any change to the texts.
/// </summary>
public sealed class FontCutter(AssetCatalogue assets)
{
    const string NotoCore = "/usr/share/fonts/truetype/noto";
    const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    const string Python = "/usr/bin/python3";

    /// <summary>Always kept: what numbers, names and placeholders may put into any text.</summary>
    const string Printable = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    /// <summary>The groups that Quicksand cannot draw, each with the face it is cut from and the licence of that face.</summary>
    static readonly (string Group, string Source, int FontNumber, string Licence)[] Faces =
    [
        ("cyrillic", $"{NotoCore}/NotoSans-Bold.ttf", 0, "fonts-noto-core"),
        ("ar", $"{NotoCore}/NotoSansArabic-Bold.ttf", 0, "fonts-noto-core"),
        ("th", $"{NotoCore}/NotoSansThai-Bold.ttf", 0, "fonts-noto-core"),
        ("devanagari", $"{NotoCore}/NotoSansDevanagari-Bold.ttf", 0, "fonts-noto-core"),
        ("ja", NotoCjk, 0, "fonts-noto-cjk"),
        ("ko", NotoCjk, 1, "fonts-noto-cjk"),
        ("zhs", NotoCjk, 2, "fonts-noto-cjk"),
        ("zht", NotoCjk, 3, "fonts-noto-cjk"),
    ];

    public static IEnumerable<string> CutGroups => Faces.Select(face => face.Group);

    /// <summary>The licence texts that must travel with the cut faces.</summary>
    public static IEnumerable<string> Licences => Faces.Select(face => LicenceFile(face.Licence)).Distinct();

    static string LicenceFile(string package) => $"{package}-OFL.txt";

    /// <summary>The file name of a group's cut face.</summary>
    public static string FileOf(string group) =>
        $"{LanguageFont.KeyOf(group)}{(Faces.First(face => face.Group == group).Source.EndsWith(".ttc") ? ".otf" : ".ttf")}";

    /// <summary>Writes every group's face and licence into the content's font folder, and says what each weighs.</summary>
    public IEnumerable<string> CutAll()
    {
        var folder = Directory.CreateDirectory(Path.Combine(assets.ContentDir, "fonts")).FullName;
        foreach (var (group, source, number, licence) in Faces)
        {
            if (!File.Exists(source)) throw new FileNotFoundException($"{source} is missing: apt-get install {licence}");

            var output = Path.Combine(folder, FileOf(group));
            Subset(source, number, LettersOf(group), output);
            File.Copy($"/usr/share/doc/{licence}/copyright", Path.Combine(folder, LicenceFile(licence)), overwrite: true);
            yield return $"{Path.GetFileName(output)} {new FileInfo(output).Length / 1024} KiB";
        }
    }

    /// <summary>Every letter that a group's languages write, and the languages' own names in that script.</summary>
    string LettersOf(string group)
    {
        var files = new LanguageFiles(assets);
        var codes = Enum.GetNames<Language>().Where(code => Utility.CheckLanguageGroup(code) == group).ToList();
        var texts = codes.SelectMany(files.AllOf).Select(text => text.Text)
            .Concat(PopupLanguage.Choices.Where(choice => codes.Contains($"{choice.Code}")).Select(choice => choice.Name));
        var letters = new SortedSet<int>(Printable.Select(letter => (int)letter));
        foreach (var text in texts) letters.UnionWith(text.EnumerateRunes().SelectMany(rune => ShapedLetters.DrawnAs(rune.Value)));
        return string.Concat(letters.Select(char.ConvertFromUtf32));
    }

    static void Subset(string source, int fontNumber, string letters, string output)
    {
        var textFile = Path.GetTempFileName();
        try
        {
            File.WriteAllText(textFile, letters, new UTF8Encoding(false));
            var start = new ProcessStartInfo(File.Exists(Python) ? Python : "python3")
            {
                ArgumentList =
                {
                    "-m", "fontTools.subset", source, $"--font-number={fontNumber}", $"--text-file={textFile}",
                    $"--output-file={output}", "--layout-features=*", "--no-hinting", "--notdef-outline",
                },
                RedirectStandardError = true,
            };
            using var process = Process.Start(start) ?? throw new InvalidOperationException("python3 does not start");
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"fontTools could not cut {source}: {errors}");
        }
        finally
        {
            File.Delete(textFile);
        }
    }
}
