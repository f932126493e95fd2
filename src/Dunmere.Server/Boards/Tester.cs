namespace Dunmere.Server.Boards;

/// <summary>
/// A player whom the operator lets test the game: switch on its debug tools, and make test uploads such as last week's
/// stars or crowns for test players.
/// </summary>
public sealed class Tester
{
    [System.ComponentModel.DataAnnotations.Key]
    public required string PlayerId { get; init; }

    public static async Task<bool> IsTesterAsync(BackendDb db, string playerId) => await db.Testers.FindAsync(playerId) != null;
}
