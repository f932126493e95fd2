namespace Dunmere.State;

/// <summary>Looks up what the player reads, in the player's language.</summary>
public static class Texts
{
    static readonly HashSet<string> missing = [];

    /// <summary>The keys asked for in vain since the tables were loaded.</summary>
    public static IReadOnlyCollection<string> Missing => missing;

    public static bool Has(string key) => GameData.allLocalization.ContainsKey(key);

    /// <summary>The interface text of a key, or the key itself when the table lacks it.</summary>
    public static string Get(string key)
    {
        if (GameData.allLocalization.TryGetValue(key, out var text)) return text;

        if (missing.Add(key)) Log.Warning("No text for the key {Key}", key);
        return key;
    }

    /// <summary>For places that are handed either a key or a finished text.</summary>
    public static string GetOrSelf(string keyOrText) => GameData.allLocalization.GetValueOrDefault(keyOrText, keyOrText);

    public static string Format(string key, params object?[] args) => string.Format(Get(key), args);

    /// <summary>A line of the story or of the live event; empty when neither has it.</summary>
    /// <remarks>No line falls back to English: the content check finds a language's missing lines instead.</remarks>
    public static string Dialog(string key) =>
        GameData.allLocalizationDialog.GetValueOrDefault(key) ?? EventDialog(GameData.userInfo.Language, key) ?? "";

    public static void ForgetMissing() => missing.Clear();

    static string? EventDialog(string language, string key) =>
        GameData.allLocalizationDialogDynamic.GetValueOrDefault(language)?.GetValueOrDefault(key);
}
