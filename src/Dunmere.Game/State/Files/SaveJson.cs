using System.Text;
using Newtonsoft.Json;

namespace Dunmere.State;

/// <summary>The JSON of every save and data file: compact, keyed by member name, with nulls and without type names.</summary>
public static class SaveJson
{
    // Without this, a text that happens to look like a date would be rewritten as one.
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>
    /// The text of <see cref="Write"/> as UTF-8, with the stamp of <see cref="SaveStamp.Add"/> as its last member, made
    /// without the text in between: a large map's save would otherwise make several large strings of it on every save,
    /// whose collection stops the frames.
    /// </summary>
    public static byte[] WriteStamped(object record, string version)
    {
        var writer = Interlocked.Exchange(ref spare, null) ?? new Utf8Writer();
        var content = writer.Write(record, version);

        // Only one that finished is kept: a record that failed may have left text in it.
        spare = writer;
        return content;
    }

    /// <summary>One writer is kept for the next save; saves that overlap make their own.</summary>
    static Utf8Writer? spare;

    sealed class Utf8Writer
    {
        static readonly UTF8Encoding Text = new(encoderShouldEmitUTF8Identifier: false);

        readonly MemoryStream bytes = new();
        readonly StreamWriter text;
        readonly JsonSerializer serializer = JsonSerializer.CreateDefault(Settings);

        public Utf8Writer()
        {
            text = new StreamWriter(bytes, Text, leaveOpen: true);
            serializer.Converters.Add(new TextsWriter());
        }

        public byte[] Write(object record, string version)
        {
            bytes.SetLength(0);
            using (var json = new JsonTextWriter(text) { CloseOutput = false, Formatting = serializer.Formatting })
                serializer.Serialize(json, record);
            text.Flush();

            var written = bytes.GetBuffer().AsSpan(0, (int)bytes.Length);
            if (written is not [(byte)'{', .., (byte)'}']) return written.ToArray();

            bytes.SetLength(bytes.Length - 1);
            text.Write(written.Length > 2 ? ",\"" : "\"");
            text.Write(SaveStamp.Key);
            text.Write("\":\"");
            text.Write(version);
            text.Write("\"}");
            text.Flush();
            return bytes.ToArray();
        }
    }

    /// <summary>
    /// Writes a list of texts as the serialiser does, without the enumerator that it makes for each list: a map's save
    /// holds one such list for every unit.
    /// </summary>
    sealed class TextsWriter : JsonConverter<List<string?>>
    {
        public override bool CanRead => false;

        public override void WriteJson(JsonWriter writer, List<string?>? value, JsonSerializer serializer)
        {
            if (value == null)
            {
                writer.WriteNull();
                return;
            }
            writer.WriteStartArray();
            for (var i = 0; i < value.Count; i++) writer.WriteValue(value[i]);
            writer.WriteEndArray();
        }

        public override List<string?> ReadJson(JsonReader reader, Type objectType, List<string?>? existingValue,
            bool hasExistingValue, JsonSerializer serializer) => throw new NotSupportedException();
    }

    /// <exception cref="JsonException">The text is not a record of this type.</exception>
    public static T Parse<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new JsonSerializationException($"No {typeof(T).Name} in the text.");

    /// <summary>The record in a file's text, or null when nothing is saved yet.</summary>
    public static T? ParseOrNull<T>(string? text) where T : class => string.IsNullOrEmpty(text) ? null : Parse<T>(text);
}
