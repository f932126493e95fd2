namespace Dunmere.Online;

/// <summary>
/// Where the player's accounts are kept. The game knows one kind: an account of its own backend, with a name and a
/// password. Every call answers the backend's reply, or null when none came.
/// </summary>
public interface ISignInProvider
{
    /// <summary>The kind of account, as the link request names it.</summary>
    string AuthType { get; }

    Task<BackendReply?> CreateAsync(string name, string password);

    /// <summary>Links this game to the account, or answers the progress that the account holds already.</summary>
    Task<BackendReply?> LinkAsync(string name, string password);

    /// <summary>Removes the account that this game is linked to.</summary>
    Task<BackendReply?> DeleteAsync();
}
