using System.Security.Cryptography;
using System.Text;

namespace Dunmere.Server.Protocol;

/// <summary>Marks a request as the game's. It says nothing of which player sent it; the player's secret does that.</summary>
public static class Signature
{
    /// <summary>The digits of the SHA-1 of the prefix, the request, a colon and the path, in Base64.</summary>
    public static string Of(string prefix, string path, string data) => Of(prefix, path, Encoding.UTF8.GetBytes(data));

    /// <summary>Of a request's bytes, which need not be a text at all.</summary>
    public static string Of(string prefix, string path, ReadOnlySpan<byte> data) =>
        Encoding.UTF8.GetString(Digits(prefix, path, data));

    /// <summary>Of the request as it came, in UTF-8, without making a text of it: a backup's request is large.</summary>
    public static bool Matches(string signature, string prefix, string path, ReadOnlySpan<byte> data) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(signature), Digits(prefix, path, data));

    static byte[] Digits(string prefix, string path, ReadOnlySpan<byte> data)
    {
        using var sha1 = IncrementalHash.CreateHash(HashAlgorithmName.SHA1);
        sha1.AppendData(Encoding.UTF8.GetBytes(prefix));
        sha1.AppendData(data);
        sha1.AppendData(":"u8);
        sha1.AppendData(Encoding.UTF8.GetBytes(path));
        Span<byte> digest = stackalloc byte[SHA1.HashSizeInBytes];
        sha1.GetHashAndReset(digest);
        return Encoding.UTF8.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(Convert.ToHexString(digest))));
    }
}
