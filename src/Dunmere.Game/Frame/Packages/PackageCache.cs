using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace Dunmere.Frame;

/// <summary>How far the download of one label has come; <paramref name="File"/> counts the labels from 1.</summary>
public readonly record struct DownloadProgress(int File, long DownloadedBytes, long TotalBytes)
{
    public float Fraction => TotalBytes > 0 ? (float)DownloadedBytes / TotalBytes : 0;
}

/// <summary>
/// The downloaded content packages: zip files laid out like the content folder. Each is checked, and only then unpacked into
/// a folder named by its hash, never by its label. A label that the catalogue does not list is installed with the game.
/// </summary>
public sealed class PackageCache(string dataDir, IPackageSource source)
{
    const int ChunkBytes = 64 * 1024;

    IReadOnlyList<PackageEntry> catalog = [];

    public string Folder { get; } = Path.Combine(dataDir, "packages");

    /// <summary>Reads the catalogue, and makes the assets of the packages that are here already available.</summary>
    public async Task<bool> UpdateCatalogAsync()
    {
        try
        {
            catalog = await Background.Run(source.ReadCatalog);
            Catalogue.UnmountAll();
            foreach (var folder in catalog.Select(PathOf).Where(Directory.Exists)) Catalogue.Mount(folder);
            return true;
        }
        catch (IOException exception)
        {
            Log.Warning(exception, "The package catalogue could not be read");
            return false;
        }
    }

    /// <summary>The bytes still to fetch for these labels.</summary>
    public long GetDownloadSize(IEnumerable<string> labels) => labels.Distinct().Sum(label => FindMissing(label)?.Size ?? 0);

    /// <summary>Fetches the labels one after another, reporting every frame. It stops at the first that fails.</summary>
    public async Task<bool> DownloadAsync(IOwner owner, IReadOnlyList<string> labels, Action<DownloadProgress> report)
    {
        foreach (var (index, label) in labels.Index())
        {
            if (FindMissing(label) is not { } package) continue;

            var received = new StrongBox<long>();
            var download = Background.Run(() => TryFetch(package, received));
            await owner.Until(() =>
            {
                report(new DownloadProgress(index + 1, Volatile.Read(ref received.Value), package.Size));
                return download.IsCompleted;
            });
            if (!await download) return false;

            Catalogue.Mount(PathOf(package));
        }
        return true;
    }

    /// <summary>Deletes what was downloaded for a label. Installed content lies elsewhere and stays.</summary>
    public void Clear(string label)
    {
        var folders = catalog.Where(package => package.Label == label).Select(PathOf).Where(Directory.Exists).ToList();
        if (folders.Count == 0) return;

        Catalogue.UnmountAll();
        try
        {
            foreach (var folder in folders) Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning(exception, "The package {Label} could not be cleared", label);
        }
        foreach (var folder in catalog.Select(PathOf).Where(Directory.Exists)) Catalogue.Mount(folder);
    }

    PackageEntry? FindMissing(string label) =>
        catalog.FirstOrDefault(package => package.Label == label && !Directory.Exists(PathOf(package)));

    string PathOf(PackageEntry package) => Path.Combine(Folder, Convert.ToHexStringLower(package.Sha256));

    bool TryFetch(PackageEntry package, StrongBox<long> received)
    {
        var partial = PathOf(package) + ".part";
        try
        {
            if (Directory.Exists(partial)) Directory.Delete(partial, recursive: true);
            Directory.CreateDirectory(Folder);
            using var archive = File.Create(PathOf(package) + ".zip", ChunkBytes, FileOptions.DeleteOnClose);
            CopyChecked(package, archive, received);

            // This refuses an entry whose name leads out of the folder.
            ZipFile.ExtractToDirectory(archive, Directory.CreateDirectory(partial).FullName);
            Directory.Move(partial, PathOf(package));
            return true;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning(exception, "The package {Label} could not be downloaded", package.Label);
            return false;
        }
    }

    void CopyChecked(PackageEntry package, Stream output, StrongBox<long> received)
    {
        using var input = source.Open(package);
        var chunk = new byte[ChunkBytes];
        while (output.Length <= package.Size && input.Read(chunk) is > 0 and var count)
        {
            output.Write(chunk, 0, count);
            Volatile.Write(ref received.Value, Math.Min(output.Length, package.Size));
        }

        output.Position = 0;
        if (output.Length != package.Size || !SHA256.HashData(output).SequenceEqual(package.Sha256))
            throw new IOException("The download differs from the catalogue's size or hash");
    }
}
