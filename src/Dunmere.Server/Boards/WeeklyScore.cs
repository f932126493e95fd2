namespace Dunmere.Server.Boards;

/// <summary>A player's stars in one week of a weekly board.</summary>
[PrimaryKey(nameof(RankId), nameof(WeekNum), nameof(PlayerId))]
public sealed class WeeklyScore
{
    public required string RankId { get; init; }
    public long WeekNum { get; init; }
    public required string PlayerId { get; init; }
    public long Score { get; set; }
    public string PlayerName { get; set; } = "";
    public string PlayerInfo { get; set; } = "";
    public long ScoredAt { get; set; }
}
