namespace Dunmere.Server.Boards;

/// <summary>A player whom the operator lets make test uploads, such as last week's stars.</summary>
public sealed class Tester
{
    [System.ComponentModel.DataAnnotations.Key]
    public required string PlayerId { get; init; }
}
