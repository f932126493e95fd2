using Newtonsoft.Json;

namespace Dunmere.State;

/// <summary>The JSON of every save and data file: compact, keyed by member name, with nulls and without type names.</summary>
public static class SaveJson
{
    // Without this, a text that happens to look like a date would be rewritten as one.
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <exception cref="JsonException">The text is not a record of this type.</exception>
    public static T Parse<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new JsonSerializationException($"No {typeof(T).Name} in the text.");

    /// <summary>The record in a file's text, or null when nothing is saved yet.</summary>
    public static T? ParseOrNull<T>(string? text) where T : class => string.IsNullOrEmpty(text) ? null : Parse<T>(text);
}
