namespace Dunmere.State;

/// <summary>
/// Changes several files of a folder so that a crash at any moment leaves all of the old ones or all of the new ones.
/// Each change is first laid beside its file, as a flushed copy or as a tombstone. An empty marker file then declares
/// the set complete: from that moment it is carried out, if need be by the next start. Without the marker it is dropped.
/// </summary>
public sealed class FileTransaction(string folder)
{
    public const string CopySuffix = ".tmp";
    public const string TombstoneSuffix = ".gone";
    public const string MarkerName = "commit";

    string Marker => Path.Combine(folder, MarkerName);

    /// <param name="changes">The new content by relative name; null deletes the file.</param>
    public void Commit(IReadOnlyDictionary<string, byte[]?> changes)
    {
        FinishCompleteSet();
        DiscardIncompleteSet();
        foreach (var (name, content) in changes)
        {
            WriteDurably(Path.Combine(folder, name) + (content == null ? TombstoneSuffix : CopySuffix), content ?? []);
        }
        WriteDurably(Marker, []);
        FinishCompleteSet();
    }

    /// <summary>Carries out a set that was declared complete. Safe to interrupt and to repeat.</summary>
    public void FinishCompleteSet()
    {
        if (!File.Exists(Marker)) return;

        foreach (var copy in Find(CopySuffix)) File.Move(copy, copy[..^CopySuffix.Length], overwrite: true);
        foreach (var tombstone in Find(TombstoneSuffix))
        {
            File.Delete(tombstone[..^TombstoneSuffix.Length]);
            File.Delete(tombstone);
        }
        File.Delete(Marker);
    }

    public void DiscardIncompleteSet()
    {
        if (File.Exists(Marker)) return;

        foreach (var leftover in Find(CopySuffix).Concat(Find(TombstoneSuffix))) File.Delete(leftover);
    }

    /// <summary>The relative names of the folder's files, once nothing is under way.</summary>
    public IEnumerable<string> SettledFiles()
    {
        FinishCompleteSet();
        DiscardIncompleteSet();
        return Find("").Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'));
    }

    string[] Find(string suffix) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + suffix, SearchOption.AllDirectories) : [];

    static void WriteDurably(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }
}
