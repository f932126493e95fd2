using System.Buffers;
using System.Text.Json;

namespace Dunmere.Server.Protocol;

/// <summary>
/// A part of a reply written before the reply itself, into an array of <see cref="RequestBuffers"/>: a long answer that
/// many callers ask for, such as a board, writes its rows as they are read, with nothing kept for each, and the reply
/// copies them in (<see cref="WriteTo"/>), which gives the array back.
/// </summary>
sealed class WrittenAhead : IBufferWriter<byte>, IDisposable
{
    /// <summary>About a board of short names; a longer answer moves to an array twice as large, and so on.</summary>
    const int FirstLength = 8 * 1024;

    byte[] array = RequestBuffers.Rent(FirstLength);
    int written;

    public WrittenAhead() => Json = new Utf8JsonWriter(this);

    /// <summary>Writes into this part, as the reply's own writer would, with the same settings.</summary>
    public Utf8JsonWriter Json { get; }

    public void Advance(int count) => written += count;

    public Memory<byte> GetMemory(int sizeHint = 0) => Room(sizeHint).AsMemory(written);

    public Span<byte> GetSpan(int sizeHint = 0) => Room(sizeHint).AsSpan(written);

    byte[] Room(int sizeHint)
    {
        var needed = written + Math.Max(sizeHint, 1);
        if (needed <= array.Length) return array;
        var larger = RequestBuffers.Rent(Math.Max(needed, array.Length * 2));
        array.AsSpan(0, written).CopyTo(larger);
        RequestBuffers.Return(array);
        return array = larger;
    }

    /// <summary>Writes what was written here as the next value of the reply, and gives the array back.</summary>
    public void WriteTo(Utf8JsonWriter reply)
    {
        Json.Flush();
        reply.WriteRawValue(array.AsSpan(0, written), skipInputValidation: true);
        Dispose();
    }

    public void Dispose()
    {
        Json.Dispose();
        if (array.Length == 0) return;
        RequestBuffers.Return(array);
        (array, written) = ([], 0);
    }
}
