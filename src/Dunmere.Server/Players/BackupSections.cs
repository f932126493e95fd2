using System.Text.Json;

namespace Dunmere.Server.Players;

/// <summary>A player's backup in the layout that a game restores from.</summary>
static class BackupSections
{
    /// <summary>The stored keys, by the names that a restore reads them under; some travel as objects.</summary>
    static readonly (string Stored, string Restored, bool IsObject)[] Sections =
    [
        ("userInfo", "userInfo", true), ("userData", "userData", false), ("mainMapData", "mainMapData", false),
        ("currentChapterMapData", "chapterMapData", true), ("roomData", "roomData", false),
        ("userEventData", "userEventData", false), ("userEventMapData", "userEventMapData", true),
        ("userSeasonData", "userSeasonData", false),
    ];

    /// <summary>
    /// Whether a stored file can be given back: one that travels as an object must hold JSON, or no restore of the player's
    /// would ever succeed again. Checked when it is stored, without making anything of it.
    /// </summary>
    public static bool CanRestore(string stored, ReadOnlySpan<byte> text)
    {
        if (text.IsEmpty || !Array.Exists(Sections, section => section.Stored == stored && section.IsObject)) return true;
        try
        {
            var reader = new Utf8JsonReader(text);
            return reader.Read() && reader.TrySkip() && !reader.Read();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Null when the player has backed up no progress. The texts are read as their UTF-8 bytes, which the reply writes
    /// from, as the backup wrote them; those that travel as objects are read as JSON here, so that one which is not
    /// fails the call before it has changed anything.
    /// </summary>
    public static async Task<StoredBackup?> OfAsync(BackendDb db, string playerId)
    {
        var files = await db.Database
            .SqlQuery<StoredText>($"""SELECT "Key", "Text" FROM "BackupFiles" WHERE "PlayerId" = {playerId}""")
            .ToDictionaryAsync(file => file.Key, file => file.Text);
        if (!files.ContainsKey("userData")) return null;

        var backup = new StoredBackup();
        foreach (var (stored, restored, isObject) in Sections)
        {
            if (files.GetValueOrDefault(stored) is not { Length: > 0 } text) continue;
            if (!isObject)
            {
                backup.Add(restored, text, null);
                continue;
            }
            var parsed = JsonDocument.Parse(text);

            // A member without a value is left out, as it is of every reply.
            if (parsed.RootElement.ValueKind == JsonValueKind.Null) parsed.Dispose();
            else backup.Add(restored, text, parsed);
        }
        return backup;
    }

    /// <summary>A stored file's text as its bytes in UTF-8, which both databases give for a text.</summary>
    sealed class StoredText
    {
        public string Key { get; init; } = "";

        public byte[] Text { get; init; } = [];
    }
}

/// <summary>
/// A player's stored backup, by the names that a restore reads its files under, for a reply: texts as strings, and
/// those that travel as objects as what they hold.
/// </summary>
sealed class StoredBackup
{
    readonly List<(string Name, byte[] Text, JsonDocument? Object)> sections = [];

    internal void Add(string name, byte[] text, JsonDocument? parsed) => sections.Add((name, text, parsed));

    /// <summary>The reply of the backup, with the other texts given after its files.</summary>
    public Reply ToReply(params (string Name, string Value)[] more) => Reply.OkWritten(writer =>
    {
        writer.WriteStartObject();
        foreach (var (name, text, parsed) in sections)
        {
            if (parsed is null) writer.WriteString(name, text);
            else
            {
                writer.WritePropertyName(name);
                using (parsed) parsed.RootElement.WriteTo(writer);
            }
        }
        foreach (var (name, value) in more) writer.WriteString(name, value);
        writer.WriteEndObject();
    });
}
