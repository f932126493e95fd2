namespace Dunmere.Server;

/// <summary>How one backend is set up.</summary>
/// <param name="DataDir">The folder of its database.</param>
/// <param name="SigningPrefix">Shared with the game, which signs every request with it.</param>
public sealed record BackendOptions(string DataDir, string SigningPrefix)
{
    /// <summary>The oldest version of the game that may still play.</summary>
    public string? ForceUpdateVersion { get; init; }

    public string? LatestVersion { get; init; }

    public BackendLimits Limits { get; init; } = new();

    /// <summary>
    /// A PostgreSQL database, as an Npgsql connection string, for a server that several processes share. Null keeps the
    /// database in an SQLite file in <see cref="DataDir"/>.
    /// </summary>
    public string? PostgresConnection { get; init; }

    /// <summary>How long a process keeps the settings that the operator changes in the database, such as the clock's offset.</summary>
    public TimeSpan SettingsRefresh { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The rounds of the password hash: about a quarter of a second of one core, each sign-in.</summary>
    public int PasswordIterations { get; init; } = 600_000;
    /// <summary>The seasons to run one after another whenever the operator has scheduled none. Null runs none.</summary>
    public Seasons.SeasonRotation? SeasonRotation { get; init; }

    /// <summary>
    /// How long a call waits for a database that another program holds, before it is refused as busy. Calls of this server
    /// take turns and never wait for each other this way.
    /// </summary>
    public TimeSpan BusyTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The names by which callers may reach the server, as in their Host header; "*" allows any. Refusing the others keeps
    /// a web page that has a name pointed at this machine from calling the backend through the player's browser.
    /// </summary>
    public IReadOnlyList<string> AllowedHosts { get; init; } = ["127.0.0.1", "localhost", "[::1]"];

    /// <summary>The server's clock, which is the clock of every game that talks to it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Where player ids and test players come from: seeded only for a server that a headless game replays against.</summary>
    public Draws Draws { get; init; } = new();

    /// <summary>The live events to run one after another whenever the operator has scheduled none. Null runs none.</summary>
    public Events.EventRotation? EventRotation { get; init; }

    /// <summary>
    /// Sets a damaged SQLite file aside and begins a new one, for the server inside the game: there the player's own save is
    /// the truth, and the game registers it again. An operator's database is never replaced.
    /// </summary>
    public bool RemakesDamagedDatabase { get; init; }

    /// <summary>
    /// Answers a call that changed the SQLite file only once the change is on the disk, so that a power cut cannot take
    /// back what was acknowledged, as a server by itself does. The server inside the game keeps the player's own files as
    /// the truth, and does not make the game wait for the disk.
    /// </summary>
    public bool IsDurable { get; init; }
}
