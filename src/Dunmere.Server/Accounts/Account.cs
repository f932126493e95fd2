namespace Dunmere.Server.Accounts;

/// <summary>
/// A player's own account: a name and a password, to which one player's progress is linked. The id is what the game
/// stores as the link; the name is what the player types, kept in lower case so that it is unique however it is typed.
/// </summary>
public sealed class Account
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public required byte[] PasswordHash { get; set; }
    public required byte[] Salt { get; set; }
    public int Iterations { get; set; }
    public string? PlayerId { get; set; }
    public long CreatedAt { get; init; }

    /// <summary>Wrong passwords typed since <see cref="WrongPasswordsSince"/>, which starts a window of an hour.</summary>
    public int WrongPasswords { get; set; }

    public long WrongPasswordsSince { get; set; }
}
