namespace Dunmere.State;

/// <summary>
/// Changes several files of a folder so that a crash or a power cut at any moment leaves all of the old ones or all of
/// the new ones. Each change is first laid beside its file, as a flushed copy or as a tombstone. An empty marker file then
/// declares the set complete: from that moment it is carried out, if need be by the next start. Without the marker it is
/// dropped. Carrying out a copy keeps the file it replaces as the previous generation; a tombstone deletes both.
/// </summary>
public sealed class FileTransaction(string folder, ISaveDisk disk)
{
    public const string CopySuffix = ".tmp";
    public const string TombstoneSuffix = ".gone";
    public const string PreviousSuffix = ".prev";
    public const string MarkerName = "commit";

    public FileTransaction(string folder) : this(folder, new SystemDisk()) { }

    string Marker => Path.Combine(folder, MarkerName);

    /// <param name="changes">The new content by relative name; null deletes the file.</param>
    public void Commit(IReadOnlyDictionary<string, byte[]?> changes)
    {
        FinishCompleteSet();
        DiscardIncompleteSet();
        var paths = changes.Keys.Select(name => Path.Combine(folder, name)).ToList();
        foreach (var (name, content) in changes)
        {
            disk.Write(Path.Combine(folder, name) + (content == null ? TombstoneSuffix : CopySuffix), content ?? []);
        }

        // The marker must not outlive a power cut that the names of the copies do not.
        FlushFoldersOf(paths);
        disk.Write(Marker, []);
        disk.FlushFolder(folder);
        FinishCompleteSet();
    }

    /// <summary>Carries out a set that was declared complete. Safe to interrupt and to repeat.</summary>
    public void FinishCompleteSet()
    {
        if (!disk.Exists(Marker)) return;

        var (copies, tombstones) = (Find(CopySuffix), Find(TombstoneSuffix));
        foreach (var copy in copies)
        {
            var file = copy[..^CopySuffix.Length];

            // Once moved, the old file is no longer there to move again, so a repeat keeps the right generation.
            if (disk.Exists(file)) disk.Move(file, file + PreviousSuffix);
            disk.Move(copy, file);
        }
        foreach (var tombstone in tombstones)
        {
            // A previous generation left behind would stand for a file that went missing, and take its place.
            var file = tombstone[..^TombstoneSuffix.Length];
            disk.Delete(file);
            disk.Delete(file + PreviousSuffix);
            disk.Delete(tombstone);
        }

        // Until the renames are durable, the marker has to stay to have them done again.
        FlushFoldersOf(copies.Concat(tombstones));
        disk.Delete(Marker);
        disk.FlushFolder(folder);
    }

    public void DiscardIncompleteSet()
    {
        if (disk.Exists(Marker)) return;

        foreach (var leftover in Find(CopySuffix).Concat(Find(TombstoneSuffix))) disk.Delete(leftover);
    }

    /// <summary>The relative names of the folder's files, previous generations included, once nothing is under way.</summary>
    public IEnumerable<string> SettledFiles()
    {
        FinishCompleteSet();
        DiscardIncompleteSet();
        return Find("").Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'));
    }

    string[] Find(string suffix) => disk.Find(folder, suffix);

    void FlushFoldersOf(IEnumerable<string> paths)
    {
        foreach (var parent in paths.Select(path => Path.GetDirectoryName(path)!).Distinct()) disk.FlushFolder(parent);
    }
}
