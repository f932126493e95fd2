namespace Dunmere.Server.Events;

/// <summary>One run of a live event. Every run has an id of its own, so a player starts each run afresh.</summary>
public sealed class LiveEvent
{
    public int Id { get; init; }

    /// <summary>"e" and the event's number, as the game's content names it.</summary>
    public required string Name { get; init; }

    public long StartsAt { get; init; }
    public long EndsAt { get; set; }
}
