using System.Text.RegularExpressions;

namespace Dunmere.Tools;

/// <summary>The keys of texts, icons and sounds that the game's code spells out exist.</summary>
sealed partial class CodeKeyRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        var code = Path.GetFullPath(Path.Combine(content.Assets.ContentDir, "..", "src", "Dunmere.Game"));
        if (!Directory.Exists(code)) return;

        foreach (var path in Directory.EnumerateFiles(code, "*.cs", SearchOption.AllDirectories).Order())
        {
            foreach (var (index, line) in File.ReadLines(path).Index())
            {
                if (line.TrimStart().StartsWith("//")) continue;

                CheckLine(content, $"{Path.GetRelativePath(code, path)}, line {index + 1}", line);
            }
        }
    }

    static void CheckLine(CheckedContent content, string place, string line)
    {
        foreach (var groups in Key().Matches(line).Select(match => match.Groups))
        {
            content.RequireTexts(place, groups["text"].Value);
            content.RequirePictures(place, groups["picture"].Value);
            content.RequireSounds(place, groups["sound"].Value);
        }
    }

    // A literal that ends in "_" or "/", or is added to, is only the beginning of a key.
    [GeneratedRegex("""
        "(?: (?<text>(?:ui|tip|msg|dynamic|generic|action)/[\w/]+) | (?<picture>(?:icon|pic)_\w+)
            | (?<sound>sfx_(?!data"|hit")\w+) )
        (?<![_/]) " (?!\s*\+)
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Key();
}
