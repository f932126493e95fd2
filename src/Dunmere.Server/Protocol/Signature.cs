using System.Security.Cryptography;
using System.Text;

namespace Dunmere.Server.Protocol;

/// <summary>Marks a request as the game's. It says nothing of which player sent it; the player's secret does that.</summary>
public static class Signature
{
    public static string Of(string prefix, string path, string data)
    {
        var digest = SHA1.HashData(Encoding.UTF8.GetBytes($"{prefix}{data}:{path}"));
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(Convert.ToHexString(digest)));
    }

    public static bool Matches(string signature, string prefix, string path, string data) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(signature), Encoding.UTF8.GetBytes(Of(prefix, path, data)));
}
