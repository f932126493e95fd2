namespace Dunmere.Server;

/// <summary>How one backend is set up.</summary>
/// <param name="DataDir">The folder of its database.</param>
/// <param name="SigningPrefix">Shared with the game, which signs every request with it.</param>
public sealed record BackendOptions(string DataDir, string SigningPrefix)
{
    /// <summary>The oldest version of the game that may still play.</summary>
    public string? ForceUpdateVersion { get; init; }

    public string? LatestVersion { get; init; }

    /// <summary>The server's clock, which is the clock of every game that talks to it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
