using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Dunmere.State;

/// <summary>
/// The text of a map's save, byte for byte as <see cref="SaveJson.WriteStamped"/> writes it, written member by member
/// rather than by the serialiser's reflection: a crowded map holds thousands of entries, and the serialiser's few
/// milliseconds on the saver's thread were taken from the threads that draw the frame. A new member of
/// <see cref="UserMapFileData"/> is written here too, in its place.
/// </summary>
public static class MapFileText
{
    /// <summary>One buffer is kept for the next save; saves that overlap make their own.</summary>
    static Utf8Text? spare;

    public static byte[] WriteStamped(UserMapFileData map, string version)
    {
        var text = Interlocked.Exchange(ref spare, null) ?? new Utf8Text();
        text.Clear();
        WriteMembers(text, map);
        text.Raw(",\""u8).Raw(SaveStamp.Key).Raw("\":\""u8).Raw(version).Raw("\"}"u8);
        var content = text.ToArray();
        spare = text;
        return content;
    }

    /// <summary>The record from its opening brace, without the closing one: the stamp comes last.</summary>
    // Written a few times a minute at most, so the runtime would run it unoptimised for a long while.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void WriteMembers(Utf8Text text, UserMapFileData map)
    {
        text.Raw("{\"mapName\":"u8).Text(map.mapName);
        text.Raw(",\"unitData\":"u8).Object(map.unitData,
            static (text, names) => text.Object(names, static (text, entries) => text.List(entries, static (text, entry) => text.Texts(entry))));
        text.Raw(",\"cleanupUnitData\":"u8).List(map.cleanupUnitData, static (text, numbers) => text.Numbers(numbers));
        text.Raw(",\"isClaimMapQuestBonus\":"u8).Flag(map.isClaimMapQuestBonus);
        text.Raw(",\"characterData\":"u8).Texts(map.characterData);
        text.Raw(",\"animalData\":"u8).Texts(map.animalData);
        text.Raw(",\"questData\":"u8).Object(map.questData, static (text, quest) =>
        {
            if (quest == null) text.Raw("null"u8);
            else
            {
                text.Raw("{\"id\":"u8).Number(quest.id).Raw(",\"num\":"u8).Number(quest.num);
                text.Raw(",\"isDone\":"u8).Flag(quest.isDone).Raw("}"u8);
            }
        });
        text.Raw(",\"dateTimeString\":"u8).Text(map.dateTimeString);
        text.Raw(",\"timestamp\":"u8).Number(map.timestamp);
        text.Raw(",\"npcData\":"u8).Object(map.npcData, static (text, values) => text.Texts(values));
        text.Raw(",\"isEvent\":"u8).Flag(map.isEvent);
        text.Raw(",\"eventQuestID\":"u8).Number(map.eventQuestID);
        text.Raw(",\"eventQuestDoneNum\":"u8).Number(map.eventQuestDoneNum);
        text.Raw(",\"isStarLevel\":"u8).Flag(map.isStarLevel);
    }

    /// <summary>UTF-8 in a buffer that grows and is kept, with the serialiser's escapes.</summary>
    sealed class Utf8Text
    {
        /// <summary>What the serialiser escapes in a text: control characters, the quote, the backslash and three line ends.</summary>
        static readonly SearchValues<char> Escaped = SearchValues.Create(
            [.. Enumerable.Range(0, ' ').Select(code => (char)code), '"', '\\', '\u0085', '\u2028', '\u2029']);

        /// <summary>As the serialiser's writer encodes: half a surrogate pair becomes a replacement character.</summary>
        static readonly UTF8Encoding Encoding = new(encoderShouldEmitUTF8Identifier: false);

        byte[] bytes = new byte[1 << 16];
        int length;

        public void Clear() => length = 0;

        public byte[] ToArray() => bytes.AsSpan(0, length).ToArray();

        public Utf8Text Raw(ReadOnlySpan<byte> utf8)
        {
            utf8.CopyTo(Room(utf8.Length));
            length += utf8.Length;
            return this;
        }

        /// <summary>Text that needs no escapes.</summary>
        public Utf8Text Raw(ReadOnlySpan<char> chars)
        {
            length += Encoding.GetBytes(chars, Room(Encoding.GetMaxByteCount(chars.Length)));
            return this;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Utf8Text Text(string? value)
        {
            if (value == null) return Raw("null"u8);

            // Most texts are short and plain, such as a cell's number: their letters are their bytes.
            var room = Room(value.Length + 2);
            room[0] = (byte)'"';
            var plain = 0;
            while (plain < value.Length && value[plain] is >= ' ' and < (char)0x7F and not '"' and not '\\')
            {
                room[plain + 1] = (byte)value[plain];
                plain++;
            }
            length += plain + 1;
            if (plain == value.Length) return Raw("\""u8);

            var rest = value.AsSpan(plain);
            for (int at; (at = rest.IndexOfAny(Escaped)) >= 0; rest = rest[(at + 1)..])
            {
                Raw(rest[..at]);
                Raw(EscapeOf(rest[at]));
            }
            return Raw(rest).Raw("\""u8);
        }

        public Utf8Text Number(long value)
        {
            value.TryFormat(Room(20), out var written, provider: CultureInfo.InvariantCulture);
            length += written;
            return this;
        }

        /// <summary>A member's name, after a comma unless it is the first.</summary>
        public void Key(string key, ref bool isFirst)
        {
            if (!isFirst) Raw(","u8);
            isFirst = false;
            Text(key).Raw(":"u8);
        }

        public Utf8Text Texts(IReadOnlyList<string?>? values) => List(values, static (text, value) => text.Text(value));

        public Utf8Text Texts(Dictionary<string, string>? values) => Object(values, static (text, value) => text.Text(value));

        public Utf8Text Numbers(int[]? values) => List(values, static (text, value) => text.Number(value));

        /// <summary>An array of the values, each written so; null for none.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Utf8Text List<T>(IReadOnlyList<T>? values, Action<Utf8Text, T> write)
        {
            if (values == null) return Raw("null"u8);

            Raw("["u8);
            for (var i = 0; i < values.Count; i++)
            {
                if (i > 0) Raw(","u8);
                write(this, values[i]);
            }
            return Raw("]"u8);
        }

        /// <summary>An object of a member for each key, its value written so; null for none.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Utf8Text Object<T>(Dictionary<string, T>? values, Action<Utf8Text, T> write)
        {
            if (values == null) return Raw("null"u8);

            Raw("{"u8);
            var first = true;
            foreach (var (key, value) in values)
            {
                Key(key, ref first);
                write(this, value);
            }
            return Raw("}"u8);
        }

        public Utf8Text Flag(bool value) => Raw(value ? "true"u8 : "false"u8);

        /// <summary>The free bytes after the text, at least this many.</summary>
        Span<byte> Room(int count)
        {
            if (length + count > bytes.Length) Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + count));
            return bytes.AsSpan(length);
        }

        static string EscapeOf(char letter) => letter switch
        {
            '\t' => @"\t",
            '\n' => @"\n",
            '\r' => @"\r",
            '\f' => @"\f",
            '\b' => @"\b",
            '"' => "\\\"",
            '\\' => @"\\",
            _ => $"\\u{(int)letter:x4}",
        };
    }
}
