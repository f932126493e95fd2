using Dunmere.Headless;

namespace Dunmere.Tests.Units;

/// <summary>A copy of a save kept in tests/saves, in a folder of its own that goes with the test.</summary>
public sealed class KeptGame : IDisposable
{
    public KeptGame(string save)
    {
        var from = Path.Combine(AssetCatalogue.FindContentDir()!, "..", "tests", "saves", save);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(DataDir, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string DataDir { get; } = Directory.CreateTempSubdirectory("dunmere-kept-").FullName;

    /// <summary>Starts the game from the copy.</summary>
    public HeadlessGame Play() => new HeadlessGame(dataDir: DataDir).Play();

    public void Dispose() => Directory.Delete(DataDir, recursive: true);
}
