using Dunmere.Headless;

namespace Dunmere.Tests.Units;

/// <summary>The games kept in tests/saves, copied into a data folder to be played.</summary>
public static class KeptGame
{
    public static void CopyTo(string save, string dataDir)
    {
        var from = Path.Combine(AssetCatalogue.FindContentDir()!, "..", "tests", "saves", save);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(dataDir, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
