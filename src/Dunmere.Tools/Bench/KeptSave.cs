using Dunmere.Desktop;

namespace Dunmere.Tools;

/// <summary>A player's data folder kept in tests/saves, copied to a folder of its own for a bench to play, and removed after.</summary>
sealed class KeptSave : IDisposable
{
    public KeptSave(string name)
    {
        var from = Path.Combine(AssetCatalogue.FindContentDir()!, "..", "tests", "saves", name);
        if (!Directory.Exists(from)) throw new LaunchException($"There is no kept save {from}.");
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(DataDir, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string DataDir { get; } = Directory.CreateTempSubdirectory("dunmere-bench-").FullName;

    public void Dispose() => Directory.Delete(DataDir, recursive: true);
}
