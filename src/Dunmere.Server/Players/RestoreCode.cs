namespace Dunmere.Server.Players;

/// <summary>
/// A code that support issues for one player, with which a game on another computer restores that player's backup. Only
/// its hash is stored; it lasts a while and serves once.
/// </summary>
[PrimaryKey(nameof(CodeHash))]
public sealed class RestoreCode
{
    public required byte[] CodeHash { get; init; }
    public required string PlayerId { get; init; }
    public long ExpiresAt { get; init; }
}
