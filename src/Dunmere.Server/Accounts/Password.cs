using System.Security.Cryptography;
using System.Text;

namespace Dunmere.Server.Accounts;

/// <summary>
/// Passwords are kept as a slow, salted hash: each guess against a stolen database costs as much as a sign-in. The count of
/// rounds is stored with the hash, so that raising it later leaves the older accounts usable.
/// </summary>
static class Password
{
    const int SaltBytes = 16, HashBytes = 32;
    public const int MinLength = 8, MaxLength = 128;

    static readonly HashAlgorithmName Algorithm = HashAlgorithmName.SHA256;

    public static (byte[] Hash, byte[] Salt) Hash(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Derive(password, salt, iterations), salt);
    }

    public static bool Matches(Account account, string password) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, account.Salt, account.Iterations), account.PasswordHash);

    /// <summary>Costs as much as a real check, so that an unknown name takes no less time than a wrong password.</summary>
    public static void Waste(int iterations) => Derive("", new byte[SaltBytes], iterations);

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, Algorithm, HashBytes);
}
