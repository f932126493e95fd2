using System.Buffers;

namespace Dunmere.Server.Protocol;

/// <summary>
/// The arrays that calls read their bodies and requests into, which a call holds until it has answered. The shared pool
/// keeps a few dozen of a size for each processor, while a crowd's calls hold theirs as they wait for their turn at the
/// database: past those, it makes new ones for every call and drops them as they come back, and these have often lived
/// through a collection by then, which makes them costly to collect. So the arrays of up to a large backup's size are
/// kept here, as many as a crowd's calls hold at once; those larger still come from the shared pool.
/// </summary>
static class RequestBuffers
{
    const int KeptLength = 128 * 1024, KeptOfASize = 512;

    static readonly ArrayPool<byte> Kept = ArrayPool<byte>.Create(KeptLength, KeptOfASize);

    /// <summary>An array of at least this length, which <see cref="Return"/> gives back.</summary>
    public static byte[] Rent(int length) => length <= KeptLength ? Kept.Rent(length) : ArrayPool<byte>.Shared.Rent(length);

    public static void Return(byte[] array)
    {
        if (array.Length <= KeptLength) Kept.Return(array);
        else ArrayPool<byte>.Shared.Return(array);
    }
}
