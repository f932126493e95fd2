namespace Dunmere.Tools;

/// <summary>
/// A file system that keeps in memory every change that a power cut could still undo, and hands it to the real disk only
/// when a folder is flushed, in the order the changes were made, as a journal would. Killing the process then leaves the
/// disk as a power cut at that moment would. A write flushes its own bytes, but its name waits for the folder's flush.
/// </summary>
sealed class PowerCutDisk : ISaveDisk
{
    readonly SystemDisk disk = new();
    readonly string scratch;
    readonly Lock gate = new();

    /// <summary>What the process sees where it differs from the disk: a file's bytes, or null where it was removed.</summary>
    readonly Dictionary<string, byte[]?> pending = [];

    readonly List<Action> journal = [];

    /// <param name="scratch">A folder beside the save, where each change is staged so that it reaches the disk whole.</param>
    public PowerCutDisk(string scratch)
    {
        this.scratch = scratch;
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        Directory.CreateDirectory(scratch);
    }

    public byte[]? Read(string path)
    {
        lock (gate) return pending.TryGetValue(Path.GetFullPath(path), out var content) ? content : disk.Read(path);
    }

    public bool Exists(string path) => Read(path) != null;

    public void Write(string path, byte[] content)
    {
        path = Path.GetFullPath(path);
        lock (gate)
        {
            pending[path] = content;
            journal.Add(() =>
            {
                var staged = Path.Combine(scratch, Guid.NewGuid().ToString("N"));
                disk.Write(staged, content);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.Move(staged, path, overwrite: true);
            });
        }
    }

    public void Move(string from, string to)
    {
        (from, to) = (Path.GetFullPath(from), Path.GetFullPath(to));
        lock (gate)
        {
            pending[to] = Read(from) ?? throw new FileNotFoundException("Nothing to move", from);
            pending[from] = null;
            journal.Add(() => disk.Move(from, to));
        }
    }

    public void Delete(string path)
    {
        path = Path.GetFullPath(path);
        lock (gate)
        {
            if (!Exists(path)) return;

            pending[path] = null;
            journal.Add(() => disk.Delete(path));
        }
    }

    public string[] Find(string folder, string suffix)
    {
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        lock (gate)
        {
            var added = pending.Where(file => file.Value != null && file.Key.StartsWith(root)).Select(file => file.Key);
            return [.. disk.Find(folder, suffix).Select(Path.GetFullPath).Union(added)
                .Where(path => path.EndsWith(suffix) && pending.GetValueOrDefault(path, []) != null)];
        }
    }

    /// <summary>Like the journal of a real file system, flushing one folder makes every earlier change durable too.</summary>
    public void FlushFolder(string folder)
    {
        lock (gate)
        {
            // A change that fails stays first, and the view stays as the process left it.
            while (journal is [var change, ..])
            {
                change();
                journal.RemoveAt(0);
            }
            pending.Clear();
        }
    }
}
