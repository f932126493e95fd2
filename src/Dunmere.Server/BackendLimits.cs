namespace Dunmere.Server;

/// <summary>
/// How much one address or one player, or all of them together, may ask of the backend. A refusal says "too many requests".
/// </summary>
public sealed record BackendLimits
{
    /// <summary>Requests of one address: at once, and afterwards per second.</summary>
    public int AddressBurst { get; init; } = 120;
    public int AddressPerSecond { get; init; } = 20;

    /// <summary>Requests of one player, known by the secret shown: at once, and afterwards per second.</summary>
    public int PlayerBurst { get; init; } = 30;
    public int PlayerPerSecond { get; init; } = 2;

    /// <summary>New players from one address: at once, and afterwards per hour.</summary>
    public int RegistrationBurst { get; init; } = 10;
    public int RegistrationsPerHour { get; init; } = 10;

    /// <summary>New players from all addresses together: at once, and afterwards per minute.</summary>
    public int ServerRegistrationBurst { get; init; } = 100;
    public int ServerRegistrationsPerMinute { get; init; } = 60;

    /// <summary>Wrong restore codes from one address in an hour.</summary>
    public int WrongCodesPerHour { get; init; } = 10;

    /// <summary>Wrong passwords for one account in an hour, from any address (10).</summary>
    public int WrongPasswordsPerHour { get; init; } = 10;

    /// <summary>What one player's backup may hold in all, in bytes of text.</summary>
    public long StoredBytesPerPlayer { get; init; } = 16 << 20;
}
