namespace Dunmere.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("dunmere-folder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>A start that could not save ends at once and says where; a full disk refuses the same way.</summary>
    [Fact]
    public void AFolderThatCannotBeWrittenRefusesTheStartAndNamesItself()
    {
        var obstacle = Directory.CreateDirectory(Path.Combine(root, "probe.tmp", "in the way"));

        Assert.Contains(root, Assert.Throws<LaunchException>(() => DataFolder.Claim(root)).Message);

        obstacle.Parent!.Delete(recursive: true);
        using var folder = DataFolder.Claim(root);
        Assert.Equal(["lock"], Directory.GetFileSystemEntries(root).Select(Path.GetFileName));
    }
}
