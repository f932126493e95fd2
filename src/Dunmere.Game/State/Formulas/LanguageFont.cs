namespace Dunmere.State;

/// <summary>Chooses the shipped face that draws what the main face cannot, by the language's group.</summary>
public static class LanguageFont
{
    const string Prefix = "localization_";
    const string Suffix = "_font";

    /// <summary>The font's key for a language code, or for a group, which is its own group.</summary>
    public static string KeyOf(string language) => Prefix + Utility.CheckLanguageGroup(language) + Suffix;

    /// <summary>The language's own face, where it has one; every other shipped face after it, for names in other scripts.</summary>
    public static void Use(string language)
    {
        var key = KeyOf(language);
        Log.Information("=== GameAssetsManager: set language front :{Key} ===", key);
        var others = Catalogue.FontKeys.Where(font => font != key && font.StartsWith(Prefix) && font.EndsWith(Suffix))
            .Order(StringComparer.Ordinal).Select(Catalogue.Font).OfType<SKTypeface>();
        Fonts.Use(Catalogue.FontKeys.Contains(key) ? Catalogue.Font(key) : null, others);
    }
}
