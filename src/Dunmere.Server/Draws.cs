using System.Security.Cryptography;

namespace Dunmere.Server;

/// <summary>
/// Draws what the server makes up that is no secret: the ids of new players, and the test players with their scores.
/// Seeded, it draws the same on every run, for a headless game that replays against it; unseeded, it draws from the
/// system's secure source, as a real server does. Secrets, codes and salts never come from here.
/// </summary>
public sealed class Draws(int? seed = null)
{
    readonly Random? dice = seed is { } value ? new Random(value) : null;
    readonly Lock gate = new();

    public string String(string alphabet, int length)
    {
        if (dice == null) return RandomNumberGenerator.GetString(alphabet, length);
        lock (gate) return new string(dice.GetItems(alphabet.AsSpan(), length));
    }

    /// <summary>A number from <paramref name="from"/> up to, not including, <paramref name="to"/>.</summary>
    public int Int32(int from, int to)
    {
        if (dice == null) return RandomNumberGenerator.GetInt32(from, to);
        lock (gate) return dice.Next(from, to);
    }
}
