/*
 * Runs the language rule and the folding of event columns against a throwaway content folder. The
 * constructor plants the English texts and one event table, a test adds a language of its own, and
 * Faults returns what the rule then reports. Expected faults are compared as whole messages in
 * order, so line numbers and wording count as well. The folding test skips the rule and reads the
 * rewritten event table instead.
 */
using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.State;

/// <summary>Small languages of their own, planted in a content folder beside a tiny English.</summary>
public sealed class LanguageCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so a language planted by one test is not seen by
    /// the next.
    /// </summary>
    readonly string content = Directory.CreateTempSubdirectory("dunmere-languages-").FullName;

    public LanguageCheckTests()
    {
        Write("texts/localization_en_ui.csv", ",ui/coins,{0} coins", ",ui/hello,Hello", ",ui/bye,Bye");
        Write("texts/localization_en_dialog.csv", ",plot/1,Well* there's the sea.");
        // This must follow the calls to Write, which create the events folder. The second row
        // leaves its nl cell empty, which counts as a text that nl lacks.
        File.WriteAllText(Path.Combine(content, "events", "localization_event_e1.csv"),
            "id,key,en,nl\n,plot/e1/1,Kite Day!,Vliegerdag!\n,plot/e1/2,Up the hill,\n");
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void A_language_must_say_what_English_says_with_the_same_marks()
    {
        // One row per case: a lost placeholder, added tags and a key unknown to English, while
        // ui/bye is left out altogether. The dialog row keeps its asterisk and so gives no fault.
        Write("texts/localization_nl_ui.csv", ",ui/coins,munten", ",ui/hello,<color=red>Hallo</color>", ",ui/extra,Extra");
        Write("texts/localization_nl_dialog.csv", ",plot/1,Nou* daar is de zee.");

        Assert.Equal(
        [
            "localization_nl_ui.csv, line 2, column 2: the text 'ui/coins' has no placeholder or tag, but English has {0}",
            "localization_nl_ui.csv, line 3, column 2: the text 'ui/hello' has </color> <color=red>, but English has no placeholder or tag",
            "localization_nl_ui.csv: it lacks the text 'ui/bye' of English",
            "localization_nl_ui.csv, line 4, column 2: English has no text 'ui/extra'",
            "localization_event_e1.csv: it lacks the text 'plot/e1/2' of English",
        ], Faults());
    }

    [Fact]
    public void A_letter_that_the_languages_font_lacks_is_a_fault_and_a_missing_column_too()
    {
        Write("texts/localization_ja_ui.csv", ",ui/coins,{0} 日本語", ",ui/hello,漢", ",ui/bye,Ж");
        Write("texts/localization_ja_dialog.csv", ",plot/1,日本語");
        var fonts = Directory.CreateDirectory(Path.Combine(content, "fonts")).FullName;
        // The font is the installed one, so the expected faults depend on its letters: it must
        // have those of 日本語 but neither 漢 nor Ж.
        File.Copy(Path.Combine(HeadlessHost.InstalledContent.ContentDir, "fonts", "localization_ja_font.otf"),
            Path.Combine(fonts, "localization_ja_font.otf"));

        // The missing column gives a single fault at the header, not one for each event text.
        Assert.Equal(
        [
            "localization_ja_ui.csv, line 3, column 2: the text 'ui/hello' has '漢' (U+6F22), which the font of 'ja' lacks",
            "localization_ja_ui.csv, line 4, column 2: the text 'ui/bye' has 'Ж' (U+0416), which the font of 'ja' lacks",
            "localization_event_e1.csv, line 1: there is no column 'ja'",
        ], Faults());
    }

    [Fact]
    public void Folding_a_language_into_the_events_puts_its_column_in_order_also_for_Indonesian_whose_code_is_id()
    {
        var assets = new AssetCatalogue(content);
        // The code id is also the heading of the table's first column, which must stay in place
        // while the language gets a column of its own. ToList runs through the result, so the work
        // is done before the file is read.
        EventColumns.Fold(assets, "id", "key,text\nplot/e1/1,Hari Layang!\nplot/e1/2,Naik bukit\n").ToList();
        EventColumns.Fold(assets, "de", "key,text\nplot/e1/1,Drachentag!\n").ToList();

        // Folded last, de still lands before nl, so the order of folding does not decide the
        // columns. German has no plot/e1/2, and its cell stays empty.
        Assert.Equal(
            "id,key,en,de,nl,id\n,plot/e1/1,Kite Day!,Drachentag!,Vliegerdag!,Hari Layang!\n,plot/e1/2,Up the hill,,,Naik bukit\n",
            File.ReadAllText(Path.Combine(content, "events", "localization_event_e1.csv")));
    }

    List<string> Faults()
    {
        var checkedContent = new CheckedContent(new AssetCatalogue(content));
        // Faults already present once the content is built are skipped, leaving those that the
        // rule adds.
        var before = checkedContent.Faults.Count;
        new LanguageRule().Check(checkedContent);
        return [.. checkedContent.Faults.Skip(before).Select(fault => fault.ToString())];
    }

    void Write(string file, params string[] rows)
    {
        var path = Path.Combine(content, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Directory.CreateDirectory(Path.Combine(content, "events"));
        File.WriteAllText(path, string.Concat(["id,key,text\n", .. rows.Select(row => row + "\n")]));
    }
}
