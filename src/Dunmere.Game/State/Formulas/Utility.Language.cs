using System.Globalization;

namespace Dunmere.State;

/// <summary>Language codes.</summary>
public static partial class Utility
{
    public const string DefaultLanguage = "en";

    static readonly string[] DeviceLanguages =
        ["ar", "de", "es", "en", "fr", "hi", "id", "it", "ja", "ko", "nl", "pl", "pt", "ru", "th", "tr", "vi"];

    static readonly string[] TraditionalChineseTags = ["Hant", "TW", "HK", "MO"];

    /// <summary>The game's language code for the system's language.</summary>
    public static string DeviceLanguage() => CheckContainLanguage(DeviceLocale()[0]);

    /// <summary>The game's language code for a two-letter device code; English when the game has none for it.</summary>
    public static string CheckContainLanguage(string languageCode)
    {
        if (languageCode == "zh") return DeviceLocale().Intersect(TraditionalChineseTags).Any() ? "zht" : "zhs";
        return DeviceLanguages.Contains(languageCode) ? languageCode : DefaultLanguage;
    }

    /// <summary>The group of languages that share a content package and a font.</summary>
    public static string CheckLanguageGroup(string languageCode) => languageCode switch
    {
        "fr" or "de" or "it" or "nl" => "latin1",
        "es" or "pt" or "tr" or "pl" => "latin2",
        "id" => "latin3",
        "ru" => "cyrillic",
        "hi" => "devanagari",
        _ => languageCode,
    };

    /// <summary>The system's locale, such as "de_DE.UTF-8". The tools set it to play in a language.</summary>
    // The game runs in the invariant culture, so the locale variables are asked first, in the order that they override.
    public static string SystemLocale { get; set; } =
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(v => !string.IsNullOrEmpty(v))
        ?? CultureInfo.InstalledUICulture.Name;

    /// <summary>A locale of the system that gives a language code of the game.</summary>
    public static string LocaleOf(string languageCode) => languageCode switch
    {
        "zhs" => "zh_CN",
        "zht" => "zh_TW",
        _ => languageCode,
    };

    static string[] DeviceLocale() => SystemLocale.Split('_', '-', '.');
}
