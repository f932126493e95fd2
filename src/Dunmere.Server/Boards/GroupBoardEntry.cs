namespace Dunmere.Server.Boards;

/// <summary>A player's place on an event's board: ten players of one crown group share a group.</summary>
[PrimaryKey(nameof(RankId), nameof(PlayerId))]
public sealed class GroupBoardEntry
{
    public required string RankId { get; init; }
    public required string PlayerId { get; init; }
    public required string CrownGroup { get; init; }
    public int GroupNumber { get; init; }
    public long Score { get; set; }

    /// <summary>The player's card as the game sent it: a name, an avatar and the pass.</summary>
    public string UserInfo { get; set; } = "";

    /// <summary>When the score last rose; the earlier of two equal scores ranks first.</summary>
    public long ScoredAt { get; set; }
}
