/*
 * Runs the game on a copy of its content in which only English and a made-up Dutch have texts, to
 * test how a language is chosen, changed and kept. The constructor builds the copy, and each test
 * sets the system locale before Start, because a new player's language is taken from it.
 * ClickThrough then works the menus by button name.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Ui;

/// <summary>A copy of the content that speaks English alone, with Dutch planted in it: the English texts, each marked.</summary>
public sealed class LanguageTests : IDisposable
{
    const string Mark = "[nl] ";

    readonly string content = Directory.CreateTempSubdirectory("dunmere-dutch-").FullName;
    /// <summary>
    /// The locale is static, so the value found here is put back in Dispose for the tests that
    /// follow.
    /// </summary>
    readonly string systemLocale = Utility.SystemLocale;
    HeadlessGame? game;

    public LanguageTests()
    {
        var installed = HeadlessHost.InstalledContent.ContentDir;
        foreach (var file in Directory.EnumerateFiles(installed, "*", SearchOption.AllDirectories))
        {
            // Leaving these out is what makes the other languages lack texts.
            if (IsAnotherLanguage(Path.GetFileName(file))) continue;
            var copy = Path.Combine(content, Path.GetRelativePath(installed, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var table in new[] { "ui", "dialog" })
        {
            var lines = File.ReadAllLines(Path.Combine(installed, "texts", $"localization_en_{table}.csv"));
            // Splitting into at most three parts keeps the commas inside a text. A line with fewer
            // parts, such as the rest of a text that runs over several lines, is copied unmarked.
            var marked = lines.Skip(1).Select(line => line.Split(',', 3) is [var id, var key, var text] ? $"{id},{key},{Mark}{text}" : line);
            File.WriteAllLines(Path.Combine(content, "texts", $"localization_nl_{table}.csv"), [lines[0], .. marked]);
        }
    }

    public void Dispose()
    {
        // The game goes first, since it works with the content folder deleted below.
        game?.Dispose();
        Utility.SystemLocale = systemLocale;
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// Swedish and C lead to English itself. The two Chinese locales keep their own language, zht
    /// or zhs, though it has no texts here, and only the texts fall back to English.
    /// </summary>
    [Theory]
    [InlineData("nl_NL.UTF-8", "nl", Mark + "Coins")]
    [InlineData("sv_SE.UTF-8", "en", "Coins")]
    [InlineData("C", "en", "Coins")]
    [InlineData("zh_TW.UTF-8", "zht", "Coins")]
    [InlineData("zh_Hans_CN", "zhs", "Coins")]
    public void A_new_player_takes_the_systems_language_and_its_texts_where_there_are_any(string locale, string language, string coins)
    {
        Utility.SystemLocale = locale;
        Start();

        Assert.Equal((language, coins), (GameData.userInfo.Language, Texts.Get("item/coin")));
        Assert.Empty(Texts.Missing);
    }

    [Fact]
    public void The_window_offers_each_language_that_has_texts_in_its_own_name_and_restarts_in_the_one_confirmed()
    {
        Utility.SystemLocale = "en_GB.UTF-8";
        Start();
        OpenTheLanguages();

        // Other text buttons are on screen too, so only those named after a language code are
        // compared.
        var choices = Enum.GetNames<Language>().Select(code => $"btn_{code}").ToHashSet();
        Assert.Equal(["English", "Nederlands"],
            HeadlessHost.Shown<TextButton>().Where(button => choices.Contains(button.Name)).Select(button => button.Text));
        ClickThrough("btn_nl", "btn_cancel");
        // Cancelling must lead back to the choice, not out of the window.
        Assert.NotNull(HeadlessHost.FindShown("btn_nl"));
        ClickThrough("btn_nl", "btn_confirm");
        // Confirming replaces the Game instance. Waiting for a different one keeps the check from
        // reading the game that is about to end.
        var before = Game.Instance;
        game!.RunUntil(() => Game.Instance != before);
        game.WaitForStart();
        Assert.Equal(("nl", Mark + "Coins"), (GameData.userInfo.Language, Texts.Get("item/coin")));

        // A reload shows that the choice was saved and does not only live in memory.
        game.Reload();
        Assert.Equal(("nl", Mark + "Coins"), (GameData.userInfo.Language, Texts.Get("item/coin")));
    }

    static bool IsAnotherLanguage(string file) =>
        System.Text.RegularExpressions.Regex.IsMatch(file, "^localization_[a-z]+_(ui|dialog)\\.csv$") && !file.StartsWith("localization_en_");

    void Start() => game = new HeadlessGame(assets: new AssetCatalogue(content)).Play();

    void OpenTheLanguages() => ClickThrough("btn_menu", "btn_setting", "btn_language");

    void ClickThrough(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // Half a second of game time lets the window opened by the previous click appear
            // before the next button is looked for.
            game!.Run(0.5f);
            game.Click(button);
        }
    }
}
