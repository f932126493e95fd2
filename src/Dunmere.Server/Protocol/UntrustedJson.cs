using System.Text.Json;

namespace Dunmere.Server.Protocol;

/// <summary>Reads JSON from outside: whatever is not of the expected shape is refused as malformed.</summary>
static class UntrustedJson
{
    public static JsonElement ParseObject(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var element = JsonElement.Parse(utf8, new JsonDocumentOptions { AllowDuplicateProperties = false });
            return element.ValueKind == JsonValueKind.Object ? element : throw RefusalException.Malformed();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw RefusalException.Malformed();
        }
    }

    public static string? OptionalText(this JsonElement element, string name)
    {
        try
        {
            return element.TryGetProperty(name, out var member) ? member.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            // Not a string, or one that is not valid Unicode.
            throw RefusalException.Malformed();
        }
    }

    /// <summary>A whole number, given as a number or as its text; null when it is absent or null.</summary>
    public static long? OptionalInteger(this JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null) return null;
        if (member.ValueKind == JsonValueKind.Number && member.TryGetInt64(out var number)) return number;
        if (member.ValueKind == JsonValueKind.String && long.TryParse(member.GetString(), out number)) return number;
        throw RefusalException.Malformed();
    }

    public static string RequiredText(this JsonElement element, string name) =>
        element.OptionalText(name) ?? throw RefusalException.Malformed();

    public static bool OptionalFlag(this JsonElement element, string name) =>
        element.TryGetProperty(name, out var member) ? member.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False or JsonValueKind.Null => false,
            _ => throw RefusalException.Malformed(),
        } : false;
}
