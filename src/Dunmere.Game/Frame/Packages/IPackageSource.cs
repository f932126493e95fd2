namespace Dunmere.Frame;

/// <summary>
/// A content package that is not installed with the game, with the size and SHA-256 that its download must have.
/// </summary>
public sealed record PackageEntry(string Label, long Size, byte[] Sha256);

/// <summary>
/// Where content packages come from. It is called off the main thread, and fails with an <see cref="IOException"/>.
/// </summary>
public interface IPackageSource
{
    IReadOnlyList<PackageEntry> ReadCatalog();

    Stream Open(PackageEntry package);
}

/// <summary>The source of a game that has all its content installed: there is never anything to download.</summary>
public sealed class InstalledContent : IPackageSource
{
    public IReadOnlyList<PackageEntry> ReadCatalog() => [];

    public Stream Open(PackageEntry package) => throw new FileNotFoundException("All content is installed", package.Label);
}
