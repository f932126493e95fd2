namespace Dunmere.Server.Boards;

/// <summary>A player's latest crown count on the world board.</summary>
public sealed class CrownScore
{
    [System.ComponentModel.DataAnnotations.Key]
    public required string PlayerId { get; init; }
    public long Score { get; set; }
    public string PlayerName { get; set; } = "";
    public string Region { get; set; } = "";
    public long ScoredAt { get; set; }
}
