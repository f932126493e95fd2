using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Unicode;

namespace Dunmere.Server.Protocol;

/// <summary>Reads JSON from outside: whatever is not of the expected shape is refused as malformed.</summary>
static class UntrustedJson
{
    /// <summary>
    /// A JSON object read in place: the document refers to the bytes given, which must outlive it, and lends its own tables
    /// from the shared pool until it is disposed.
    /// </summary>
    public static JsonDocument ParseObject(ReadOnlyMemory<byte> utf8)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8, new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw RefusalException.Malformed();
        }
        if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
        document.Dispose();
        throw RefusalException.Malformed();
    }

    /// <summary>
    /// A request: an object whose texts a database can keep. PostgreSQL keeps no NUL character in a text, and SQLite ends
    /// a text at one when it reads it back, so a request that holds one anywhere is refused before any endpoint sees it.
    /// </summary>
    public static JsonDocument ParseRequest(ReadOnlyMemory<byte> utf8)
    {
        var request = ParseObject(utf8);
        try
        {
            if (!IsStorable(request.RootElement)) throw RefusalException.Malformed();
            return request;
        }
        catch (Exception exception)
        {
            request.Dispose();

            // Decoding a text that is not valid Unicode, such as half of a surrogate pair.
            if (exception is InvalidOperationException) throw RefusalException.Malformed();
            throw;
        }
    }

    /// <summary>JSON writes a NUL only as this escape; a text without any escape of that kind needs no decoding.</summary>
    static ReadOnlySpan<byte> UnicodeEscape => "\\u"u8;

    static bool IsStorable(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().All(member => IsStorable(member.Name) && IsStorable(member.Value)),
        JsonValueKind.Array => element.EnumerateArray().All(IsStorable),
        JsonValueKind.String => JsonMarshal.GetRawUtf8Value(element).IndexOf(UnicodeEscape) < 0 || IsStorable(element.GetString()!),
        _ => true,
    };

    static bool IsStorable(string text) => !text.Contains('\0');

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

    /// <summary>
    /// A text member in UTF-8, as <see cref="RequiredText"/> would read it and then encode it, but without the text between:
    /// the request that an envelope carries is large. The bytes are in an array of <see cref="RequestBuffers"/>, which the
    /// caller gives back.
    /// </summary>
    public static (byte[] Text, int Length) RequiredUtf8(this JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var member) || member.ValueKind != JsonValueKind.String)
            throw RefusalException.Malformed();
        var reader = Reader(member);
        return Unescaped(ref reader);
    }

    /// <summary>
    /// A text member in UTF-8, as <see cref="OptionalText"/>'s text encoded again, but read from the request's own bytes,
    /// <paramref name="source"/>, which the document was read from: a backup's texts are large. A JSON text without escapes
    /// is those bytes themselves; one with escapes is unescaped once into an array of <see cref="RequestBuffers"/>, which
    /// <paramref name="keep"/> is given, for the caller to give back once it is done with the text. Null when the member is
    /// absent or null; refused as <see cref="OptionalText"/> would refuse it.
    /// </summary>
    public static ReadOnlyMemory<byte>? OptionalUtf8(
        this JsonElement element, string name, ReadOnlyMemory<byte> source, Action<byte[]> keep)
    {
        if (!element.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null) return null;
        if (member.ValueKind != JsonValueKind.String) throw RefusalException.Malformed();
        var reader = Reader(member);
        if (reader.ValueIsEscaped)
        {
            var (text, length) = Unescaped(ref reader);
            keep(text);
            return text.AsMemory(0, length);
        }
        if (!Utf8.IsValid(reader.ValueSpan)) throw RefusalException.Malformed();

        // An empty span overlaps nothing.
        if (reader.ValueSpan.IsEmpty) return ReadOnlyMemory<byte>.Empty;
        if (!source.Span.Overlaps(reader.ValueSpan, out var start))
            throw new ArgumentException("The document was not read from these bytes.", nameof(source));
        return source.Slice(start, reader.ValueSpan.Length);
    }

    /// <summary>A reader at the JSON text of a member, which is a string.</summary>
    static Utf8JsonReader Reader(JsonElement member)
    {
        var reader = new Utf8JsonReader(JsonMarshal.GetRawUtf8Value(member));
        reader.Read();
        return reader;
    }

    /// <summary>The reader's text without its escapes, in an array of <see cref="RequestBuffers"/>; refused if it is not valid UTF-8.</summary>
    static (byte[] Text, int Length) Unescaped(ref Utf8JsonReader reader)
    {
        var text = RequestBuffers.Rent(reader.ValueSpan.Length);
        try
        {
            return (text, reader.CopyString(text));
        }
        catch (InvalidOperationException)
        {
            // Not valid Unicode, such as half of a surrogate pair.
            RequestBuffers.Return(text);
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
