/*
 * Sets each installed language beside English, table by table, and checks that its letters can be
 * drawn. PairsOf lines up the UI, dialog and event tables, CheckAgainstEnglish looks for missing,
 * surplus and differently marked texts, and one GlyphCheck per language looks at the characters.
 * English passes through the same loop, but only for its letters.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Dunmere.Tools;

/// <summary>
/// Every language says all that English says and no more, with the same placeholders and tags, in letters its font has.
/// </summary>
public sealed partial class LanguageRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        var files = new LanguageFiles(content.Assets);
        foreach (var code in files.Installed)
        {
            var glyphs = new GlyphCheck(content.Assets, code);
            foreach (var (table, english, written) in PairsOf(files, code))
            {
                if (written == null)
                {
                    // One report stands for the whole missing column, instead of one for each text
                    // of English.
                    content.Report(new TablePlace(table, 1), $"there is no column '{code}'");
                    continue;
                }
                if (code != Utility.DefaultLanguage) CheckAgainstEnglish(content, table, english, written);
                foreach (var text in written) glyphs.Check(content, text);
            }
        }
    }

    /// <summary>Each table of English beside the same table of the language.</summary>
    static IEnumerable<(string Table, List<WrittenText> English, List<WrittenText>? Written)> PairsOf(
        LanguageFiles files, string code)
    {
        const string english = Utility.DefaultLanguage;
        yield return (LanguageFiles.UiTable(code), files.Table(LanguageFiles.UiTable(english)),
            files.Table(LanguageFiles.UiTable(code)));
        yield return (LanguageFiles.DialogTable(code), files.Table(LanguageFiles.DialogTable(english)),
            files.Table(LanguageFiles.DialogTable(code)));
        // An event table holds its languages as columns, so both sides have the same table name,
        // unlike the UI and dialog tables above. Where English has no column its side is empty,
        // and each keyed text of the language is then reported as unknown to English.
        foreach (var table in files.EventTables)
            yield return (table, files.EventColumn(table, english) ?? [], files.EventColumn(table, code));
    }

    static void CheckAgainstEnglish(CheckedContent content, string table, List<WrittenText> english, List<WrittenText> written)
    {
        // Blank texts are dropped first, so a blank translation counts as lacking and cannot hide
        // a filled one with the same key. DistinctBy then keeps the first of a repeated key, since
        // ToDictionary would throw on the second.
        var byKey = written.Where(text => text.Text != "").DistinctBy(text => text.Key).ToDictionary(text => text.Key);
        var englishKeys = english.Select(text => text.Key).ToHashSet();
        foreach (var source in english)
        {
            if (!byKey.TryGetValue(source.Key, out var text))
                content.Report(new TablePlace(table), $"it lacks the text '{source.Key}' of English");
            else if (Marks(text.Text) != Marks(source.Text))
                content.Report(text.Place, $"the text '{text.Key}' has {Marks(text.Text)}, but English has {Marks(source.Text)}");
        }
        // This goes over the written rows and not byKey, so that blank and repeated rows with an
        // unknown key are reported too.
        foreach (var text in written.Where(text => text.Key != "" && !englishKeys.Contains(text.Key)))
            content.Report(text.Place, $"English has no text '{text.Key}'");
    }

    /// <summary>The placeholders and tags of a text, sorted, since a translation may put them in another order.</summary>
    static string Marks(string text)
    {
        // Repeats are kept, so the number of marks counts as well: "{0} and {0}" gives "{0} {0}",
        // which differs from "{0}".
        var marks = MarkPattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal).ToList();
        return marks.Count == 0 ? "no placeholder or tag" : string.Join(' ', marks);
    }

    /// <summary>
    /// The first half takes numbered placeholders with any format, such as {0:N0}; the second takes
    /// opening and closing color and sprite tags with their attributes, so a changed colour value
    /// is a difference too.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}|</?(color|sprite)[^>]*>")]
    private static partial Regex MarkPattern();

    /// <summary>Finds the letters that would be drawn as the missing-glyph box.</summary>
    sealed class GlyphCheck(AssetCatalogue assets, string code)
    {
        /// <summary>
        /// This may be null, and then only the main font is asked.
        /// </summary>
        readonly SKTypeface? own = assets.Font(LanguageFont.KeyOf(code));

        public void Check(CheckedContent content, WrittenText text)
        {
            // Runes keep a character beyond the basic plane whole, where chars would give two
            // surrogates that no font draws.
            foreach (var rune in text.Text.EnumerateRunes().Distinct())
            {
                // U+200B, the zero-width space, is let through by number because Unicode counts it
                // neither as white space nor as a control character.
                if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || rune.Value == 0x200b || Draws(rune.Value)) continue;
                content.Report(text.Place, $"the text '{text.Key}' has '{rune}' (U+{rune.Value:X4}), which the font of '{code}' lacks");
            }
        }

        /// <summary>
        /// A letter passes only if each shape it is drawn as is in the main font or in the
        /// language's own; the shapes need not all come from the same font.
        /// </summary>
        bool Draws(int letter) => ShapedLetters.DrawnAs(letter).All(DrawsItself);

        bool DrawsItself(int letter) => Fonts.Draws(Fonts.Main, letter) || own != null && Fonts.Draws(own, letter);
    }
}
