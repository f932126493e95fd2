namespace Dunmere.Server.Players;

/// <summary>A registered player. The id is public; only the secret proves who calls. Times are Unix seconds.</summary>
public sealed class Player
{
    public required string Id { get; init; }
    public required byte[] SecretHash { get; set; }
    public long RegisteredAt { get; init; }
    public long ActiveAt { get; set; }
    public string? GameVersion { get; set; }
    public string? Language { get; set; }

    /// <summary>A player that only fills a test server's boards: nobody plays it, nor can sign in as it.</summary>
    public bool IsTest { get; init; }

    /// <summary>A test player, whose secret nobody was ever given.</summary>
    public static Player ForTests(string id, long now) => new()
    {
        Id = id, SecretHash = System.Security.Cryptography.RandomNumberGenerator.GetBytes(32), RegisteredAt = now, ActiveAt = now,
        IsTest = true,
    };
}
