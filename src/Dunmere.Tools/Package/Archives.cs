using System.Formats.Tar;
using System.IO.Compression;

namespace Dunmere.Tools;

/// <summary>Packs a folder, keeping which files may be run, since a launcher without that bit does not start.</summary>
public static class Archives
{
    const UnixFileMode Runnable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute |
        UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    const UnixFileMode Readable =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    // The type bits of a plain file, without which unpackers on macOS see neither a file nor its mode.
    const int RegularFile = 0x8000;

    /// <param name="isRunnable">Whether a file, by its path inside the archive, is a program.</param>
    public static void Zip(string folder, string archive, Func<string, bool> isRunnable)
    {
        File.Delete(archive);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var (file, name) in Entries(folder))
        {
            var entry = zip.CreateEntryFromFile(file, name, CompressionLevel.Optimal);
            entry.ExternalAttributes = (RegularFile | (int)(isRunnable(name) ? Runnable : Readable)) << 16;
        }
    }

    public static void TarGz(string folder, string archive, Func<string, bool> isRunnable)
    {
        using var output = File.Create(archive);
        using var gzip = new GZipStream(output, CompressionLevel.Optimal);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var (file, name) in Entries(folder))
        {
            var entry = new PaxTarEntry(TarEntryType.RegularFile, name)
            {
                Mode = isRunnable(name) ? Runnable : Readable,
                DataStream = File.OpenRead(file),
            };
            tar.WriteEntry(entry);
            entry.DataStream.Dispose();
        }
    }

    /// <summary>Every file under the folder, named from the folder's own name so that it unpacks into one folder.</summary>
    static IEnumerable<(string File, string Name)> Entries(string folder)
    {
        var parent = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => (file, Path.GetRelativePath(parent, file).Replace(Path.DirectorySeparatorChar, '/')));
    }
}
