using Dunmere.Headless;

namespace Dunmere.Tests.Units;

/// <summary>A game kept in tests/saves, copied into a data folder of its own to be played, and removed after.</summary>
public sealed class KeptGame : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("dunmere-kept-").FullName;

    public KeptGame(string save)
    {
        var from = Path.Combine(AssetCatalogue.FindContentDir()!, "..", "tests", "saves", save);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(dataDir, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string DataDir => dataDir;

    /// <summary>Starts the kept game; dispose of the game before this.</summary>
    public HeadlessGame Play() => new HeadlessGame(dataDir: dataDir).Play();

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
