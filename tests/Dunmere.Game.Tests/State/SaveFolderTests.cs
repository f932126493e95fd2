/*
 * Drives SaveFolder against a real temporary directory and compares what is on disk, written as
 * space-separated name=content pairs. Files turns such a list into bytes, Put hands them to the
 * folder, Saved also flushes them, and OnDisk reads the directory back in the same notation.
 * Obstruct makes a step fail by putting a directory where a file must go. The test framework
 * builds a new instance for each case, so each has its own directory, deleted in Dispose.
 */
using System.Text;

namespace Dunmere.Tests.State;

public sealed class SaveFolderTests : IDisposable
{
    readonly string path = Directory.CreateTempSubdirectory("dunmere-saves-").FullName;

    public void Dispose() => Directory.Delete(path, recursive: true);

    /// <summary>
    /// The commit file decides. Without it the .tmp copies and .gone marks are dropped and the old
    /// files stay. With it the remaining steps are finished from wherever they stopped: b.tmp
    /// becomes b, the b it replaces becomes b.prev, and c.gone removes c. In the fifth row b has
    /// already moved to b.prev, so only b.tmp is left to rename; in the last, b.gone takes b.prev
    /// along with b.
    /// </summary>
    [Theory]
    [InlineData("a=old b=old c=old a.tmp=ne", "a=old b=old c=old")]
    [InlineData("a=old b=old c=old a.tmp=new b.tmp=new c.gone=", "a=old b=old c=old")]
    [InlineData("a=old b=old c=old a.tmp=new b.tmp=new c.gone= commit=", "a=new a.prev=old b=new b.prev=old")]
    [InlineData("a=new a.prev=old b=old c=old b.tmp=new c.gone= commit=", "a=new a.prev=old b=new b.prev=old")]
    [InlineData("a=new a.prev=old b.prev=old b.tmp=new commit=", "a=new a.prev=old b=new b.prev=old")]
    [InlineData("a=new b=new c.gone= commit=", "a=new b=new")]
    [InlineData("a=new a.prev=old b=old b.prev=older b.gone= commit=", "a=new a.prev=old")]
    public void An_interrupted_save_is_dropped_or_finished_at_the_next_start(string leftByCrash, string expected)
    {
        foreach (var (name, content) in Files(leftByCrash)) File.WriteAllBytes(Path.Combine(path, name), content);

        _ = new SaveFolder(path);

        Assert.Equal(expected, OnDisk(withGenerations: true));
    }

    [Fact]
    public void A_save_keeps_the_generation_it_replaces_which_takes_the_place_of_a_file_set_aside()
    {
        var folder = Saved("root=1");
        Put(folder, "root=2");
        folder.Flush();
        Assert.Equal("root=2 root.prev=1", OnDisk(withGenerations: true));

        var keptAs = Path.Combine(path, "aside", "root-1");
        // A previous generation exists here, so the call returns true: 2 moves to the kept path,
        // whose folder did not exist before, and root.prev supplies the 1 that Read now gives.
        Assert.True(folder.SetAside("root", keptAs));
        Assert.Equal(("1", "2"), (folder.Read("root"), File.ReadAllText(keptAs)));

        // With nothing to go back to, the damaged file stays until a save replaces it, so a crash cannot hide the damage.
        Assert.False(folder.SetAside("root", keptAs + "b"));
        Assert.Equal(("1", "1"), (folder.Read("root"), File.ReadAllText(keptAs + "b")));
    }

    [Fact]
    public void A_link_planted_as_a_copy_is_replaced_and_its_target_left_alone()
    {
        var target = Path.Combine(path, "elsewhere");
        File.WriteAllText(target, "mine");
        var folder = new SaveFolder(path);
        // The link has the name a save gives its new copy, so writing through it would put 1 into
        // the target.
        File.CreateSymbolicLink(Path.Combine(path, "root.tmp"), target);

        Put(folder, "root=1");
        folder.Flush();

        Assert.Equal(("mine", "1"), (File.ReadAllText(target), File.ReadAllText(Path.Combine(path, "root"))));
        Assert.Null(new FileInfo(Path.Combine(path, "root")).LinkTarget);
    }

    [Fact]
    public void A_failed_save_replaces_nothing_and_travels_with_the_next()
    {
        var folder = Saved("root=1 wood=1");
        var obstacle = Obstruct("wood.tmp");
        Put(folder, "root=2 wood=2");

        Assert.True(SaveFileException.IsDiskFault(Record.Exception(folder.Flush)));
        // After the failure the folder still answers with the waiting content, while the disk
        // holds the old for both names.
        Assert.Equal("2", folder.Read("wood"));
        Assert.Equal(["1", "1"], new[] { "root", "wood" }.Select(name => File.ReadAllText(Path.Combine(path, name))));

        obstacle.Delete();
        // Wood is not put again, so the wood=2 below can only come from the failed save; root=3
        // overrides the 2 that was waiting.
        Put(folder, "root=3 home=3");
        folder.Flush();
        Assert.Equal("home=3 root=3 wood=2", OnDisk());
    }

    [Theory]
    [InlineData("extra.tmp")]
    [InlineData("extra")]
    public void The_old_files_stay_in_force_when_replacing_them_fails(string obstructed)
    {
        var folder = Saved("root=old wood=old");
        var obstacle = Obstruct(obstructed);

        Assert.NotNull(Record.Exception(() => folder.ReplaceAll(Files("root=new extra=new"))));
        Assert.Equal("old", folder.Read("root"));

        obstacle.Delete();
        // Unlike a failed Flush, a failed ReplaceAll must leave nothing waiting, or this call
        // would write the new root after all.
        folder.Flush();
        Assert.Equal("root=old wood=old", OnDisk());
    }

    [Fact]
    public void Clearing_leaves_an_empty_folder_and_needs_none()
    {
        var folder = Saved("root=1 map/wood=1");
        // This is put but never flushed, so Clear must forget it too, or the Flush after it would
        // bring it back.
        Put(folder, "waiting=1");

        folder.Clear();
        folder.Flush();
        // The absent folder would lie inside path, so the check below also shows that clearing it
        // does not create it.
        new SaveFolder(Path.Combine(path, "absent")).Clear();

        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    /// <summary>
    /// A pair such as "c.gone=" gives an empty file. Contents cannot hold a space or an equals
    /// sign, and a repeated name throws.
    /// </summary>
    static Dictionary<string, byte[]> Files(string list) =>
        list.Split(' ').Select(file => file.Split('=')).ToDictionary(file => file[0], file => Encoding.UTF8.GetBytes(file[1]));

    static void Put(SaveFolder folder, string files) =>
        folder.Put(Files(files).ToDictionary(file => file.Key, file => new Lazy<byte[]>(file.Value)));

    SaveFolder Saved(string files)
    {
        var folder = new SaveFolder(path);
        Put(folder, files);
        folder.Flush();
        return folder;
    }

    // A folder in a file's place stops every user, where permissions would not stop an administrator.
    DirectoryInfo Obstruct(string name) => Directory.CreateDirectory(Path.Combine(path, name));

    /// <summary>
    /// Only the top level is listed, so obstacles and subfolders do not show, and sorting makes the
    /// text independent of the order in which the file system lists files.
    /// </summary>
    string OnDisk(bool withGenerations = false) => string.Join(' ', Directory.GetFiles(path)
        .Where(file => withGenerations || !file.EndsWith(FileTransaction.PreviousSuffix))
        .Order().Select(file => $"{Path.GetFileName(file)}={File.ReadAllText(file)}"));
}
