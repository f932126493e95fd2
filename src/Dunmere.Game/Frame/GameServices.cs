namespace Dunmere.Frame;

/// <summary>What the game gets from outside. These outlive a restart; everything else is built anew.</summary>
public sealed record GameServices(GameSettings Settings, BackendClient Backend, PackageCache Packages, IAnalyticsSink Analytics)
{
    /// <summary>Opens the first map of the "test" group instead of the home map.</summary>
    public bool IsTestMap { get; init; }
}
