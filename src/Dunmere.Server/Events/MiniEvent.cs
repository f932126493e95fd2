namespace Dunmere.Server.Events;

/// <summary>A short event beside the live one, which the game gives an entrance while it runs.</summary>
public sealed class MiniEvent
{
    public int Id { get; init; }
    public required string Name { get; init; }

    /// <summary>The content package the event needs.</summary>
    public string Dlc { get; init; } = "";

    public long StartsAt { get; init; }
    public long EndsAt { get; set; }
}
