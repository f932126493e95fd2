namespace Dunmere.Server.Seasons;

/// <summary>One run of a season pass that the operator scheduled. Times are Unix seconds; the end is not included.</summary>
public sealed class Season
{
    public long Id { get; init; }
    public required string Name { get; init; }
    public long StartsAt { get; init; }
    public long EndsAt { get; init; }
}
