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
}
