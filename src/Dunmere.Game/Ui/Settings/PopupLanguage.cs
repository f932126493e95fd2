/*
 * Works in two steps inside one window: a grid of languages, then a question to confirm. Pick
 * stores the language and swaps the list for the question; OnCancel swaps back, and OnConfirm
 * passes the stored language to SettingManager.
 */
namespace Dunmere.Ui;

/// <summary>Lists the languages that have texts. Confirming one restarts the game in it.</summary>
public sealed class PopupLanguage : PopupBase
{
    /// <summary>Each in its own language, so that a player lost in a foreign one finds the way back.</summary>
    public static readonly IReadOnlyList<(Language Code, string Name)> Choices =
    [
        (Language.en, "English"), (Language.ja, "日本語"), (Language.ko, "한국어"), (Language.fr, "Français"),
        (Language.pt, "Português"), (Language.de, "Deutsch"), (Language.es, "Español"), (Language.zhs, "简体中文"),
        (Language.zht, "繁體中文"), (Language.it, "Italiano"), (Language.th, "ไทย"), (Language.vi, "Tiếng Việt"),
        (Language.ru, "Русский"), (Language.ar, "العربية"), (Language.pl, "Polski"), (Language.nl, "Nederlands"),
        (Language.tr, "Türkçe"), (Language.id, "Indonesia"), (Language.hi, "हिन्दी"),
    ];

    Widget objMain = null!, objConfirm = null!;
    /// <summary>
    /// Means something only while the confirm page is shown, since Pick sets it just before.
    /// </summary>
    Language language;

    protected override Node Layout()
    {
        // A language is offered only if the catalogue holds its interface texts, such as
        // localization_fr_ui for French.
        var choices = Choices.Where(entry => Catalogue.Has($"localization_{entry.Code}_ui"))
            .Select(entry => Choice(entry.Code, entry.Name)).ToList();
        // Eleven choices take four columns and a width of 140 + 4 * 316 = 1404; ten take two
        // columns and 772.
        var columns = choices.Count > 10 ? 4 : 2;
        return Window("ui/setting/language", 140 + columns * 316,
            objMain = Column("list", Theme.Gap, Kit.Image("setting_language", 130),
                Cells("", columns, 16, choices).Set(grid => grid.CentresLastRow = true)),
            objConfirm = Column("confirm", 32, Kit.Caption("ui/language/confirm").Sized(620, 0), Row(Theme.Gap,
                Kit.Button("msg/cancel", Tone.Plain, OnCancel).Named("btn_cancel"),
                Kit.Button("msg/confirm", Tone.Go, OnConfirm).Named("btn_confirm"))).Hidden());
    }

    TextButton Choice(Language code, string name)
    {
        // The saved language is a string, so it is compared with the name of the enum value, such
        // as "fr".
        var tone = GameData.userInfo.Language == $"{code}" ? Tone.Go : Tone.Info;
        // The name is set as plain text because it is already in its own language and has no key
        // to look up.
        return Kit.Button("", tone, Pick).Named($"btn_{code}").Set(button => button.Text = name);

        void Pick()
        {
            language = code;
            ShowConfirmPage(true);
        }
    }

    void ShowConfirmPage(bool isShown) => (objMain.Active, objConfirm.Active) = (!isShown, isShown);

    void OnCancel()
    {
        // The value put back here is not used: the confirm button can be reached again only
        // through Pick, which overwrites it.
        language = Language.en;
        ShowConfirmPage(false);
    }

    void OnConfirm() => SettingManager.Instance.OnChangeLanguage(language);
}
