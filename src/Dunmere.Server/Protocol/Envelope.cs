using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Dunmere.Server.Protocol;

/// <summary>
/// Reads the envelope as the game lays it out, <c>{"data":"…","sign":"…"}</c> and nothing else, by one scan of each text.
/// A reader of any JSON goes through a text that holds escapes one byte at a time, and the request, a backup's above all,
/// is a long text full of escaped quotes. Whatever is laid out otherwise, or holds anything that such a reader might
/// judge otherwise (a character that is not valid UTF-8, an escaped half of a surrogate pair), is left to that reader.
/// </summary>
static class Envelope
{
    static ReadOnlySpan<byte> Opening => "{\"data\":\""u8;

    static ReadOnlySpan<byte> Between => ",\"sign\":\""u8;

    static ReadOnlySpan<byte> Closing => "}"u8;

    /// <summary>What ends a run of plain characters in a JSON text: its closing quote, an escape or a control character.</summary>
    static readonly SearchValues<byte> Special = SearchValues.Create([.. Enumerable.Range(0, 0x20).Select(code => (byte)code), (byte)'"', (byte)'\\']);

    /// <summary>
    /// The request and the signature, as a reader of JSON would take them out of the envelope: the request in an array of
    /// <see cref="RequestBuffers"/> that the caller gives back. Null when the body is not laid out as the game lays it out.
    /// </summary>
    public static (byte[] Data, int Length, string Sign)? TryRead(ReadOnlySpan<byte> body)
    {
        if (!body.StartsWith(Opening)) return null;
        var rest = body[Opening.Length..];
        var text = RequestBuffers.Rent(rest.Length);
        if (TryUnescape(rest, text, out var read, out var written) && Utf8.IsValid(text.AsSpan(0, written))
            && rest[read..].StartsWith(Between) && ReadSign(rest[(read + Between.Length)..]) is { } sign)
            return (text, written, sign);
        RequestBuffers.Return(text);
        return null;
    }

    /// <summary>The signature's text, and then the envelope's end.</summary>
    static string? ReadSign(ReadOnlySpan<byte> rest)
    {
        Span<byte> sign = stackalloc byte[Math.Min(rest.Length, 256)];
        if (!TryUnescape(rest[..sign.Length], sign, out var read, out var written) || !rest[read..].SequenceEqual(Closing)) return null;
        return Utf8.IsValid(sign[..written]) ? Encoding.UTF8.GetString(sign[..written]) : null;
    }

    /// <summary>
    /// A JSON text's characters, from just after its opening quote, without its escapes, up to its closing quote, which
    /// <paramref name="read"/> counts. An escape never takes more room than what it stands for.
    /// </summary>
    static bool TryUnescape(ReadOnlySpan<byte> source, Span<byte> target, out int read, out int written)
    {
        (read, written) = (0, 0);
        while (true)
        {
            var plain = source[read..].IndexOfAny(Special);
            if (plain < 0) return false;
            source.Slice(read, plain).CopyTo(target[written..]);
            (read, written) = (read + plain, written + plain);
            switch (source[read])
            {
                case (byte)'"':
                    read++;
                    return true;
                case (byte)'\\' when read + 1 < source.Length:
                    if (Escaped(source[read + 1]) is { } character)
                    {
                        target[written++] = character;
                        read += 2;
                        break;
                    }
                    if (source[read + 1] != 'u' || read + 6 > source.Length || !TryHex(source.Slice(read + 2, 4), out var code)
                        || char.IsSurrogate((char)code)) return false;
                    written += new Rune(code).EncodeToUtf8(target[written..]);
                    read += 6;
                    break;
                default:
                    // A control character, or an escape cut off.
                    return false;
            }
        }
    }

    static byte? Escaped(byte escape) => escape switch
    {
        (byte)'"' => (byte)'"',
        (byte)'\\' => (byte)'\\',
        (byte)'/' => (byte)'/',
        (byte)'b' => (byte)'\b',
        (byte)'f' => (byte)'\f',
        (byte)'n' => (byte)'\n',
        (byte)'r' => (byte)'\r',
        (byte)'t' => (byte)'\t',
        _ => null,
    };

    static bool TryHex(ReadOnlySpan<byte> digits, out int code)
    {
        code = 0;
        foreach (var digit in digits)
        {
            var value = HexConverter(digit);
            if (value < 0) return false;
            code = code * 16 + value;
        }
        return true;
    }

    static int HexConverter(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => digit - 'A' + 10,
        _ => -1,
    };
}
