using System.Text;

namespace Dunmere.State;

/// <summary>
/// The folder of the player's files. The game hands over new contents at once, and <see cref="Flush"/> takes them to the
/// disk on another thread. Until that has succeeded they are what reads return, and every later flush carries them along:
/// so after a spell with a full disk, the maps left meanwhile are written together with the save root they belong to.
/// </summary>
public sealed class SaveFolder
{
    readonly string path;
    readonly FileTransaction transaction;
    readonly Lock disk = new();

    /// <summary>Contents that are not on the disk yet, by relative name; null stands for a deletion.</summary>
    readonly Dictionary<string, Lazy<byte[]>?> unwritten = [];

    /// <summary>Opens the folder, and settles a save that the last run did not finish.</summary>
    /// <exception cref="SaveFileException">The files are a mixture of two saves that cannot be mended.</exception>
    public SaveFolder(string path)
    {
        this.path = path;
        transaction = new FileTransaction(path);
        try
        {
            transaction.FinishCompleteSet();
        }
        catch (Exception error) when (SaveFileException.IsDiskFault(error))
        {
            throw new SaveFileException(path, "the last save could not be finished", error);
        }

        try
        {
            transaction.DiscardIncompleteSet();
        }
        catch (Exception error) when (SaveFileException.IsDiskFault(error))
        {
            Log.Warning(error, "The copies of an interrupted save could not be removed");
        }
    }

    /// <summary>A file's text, or null when it does not exist. A file that exists but cannot be read throws.</summary>
    public string? Read(string name)
    {
        Lazy<byte[]>? waiting;
        bool isUnwritten;
        lock (unwritten) isUnwritten = unwritten.TryGetValue(name, out waiting);
        var content = isUnwritten ? waiting?.Value : ReadFromDisk(name);
        return content == null ? null : Decode(content);
    }

    public static string Decode(byte[] content) => Encoding.UTF8.GetString(content).TrimStart('\uFEFF');

    /// <summary>Hands over files that reach the disk together or not at all; their bytes may be made by the flush.</summary>
    public void Put(IReadOnlyDictionary<string, Lazy<byte[]>> files)
    {
        lock (unwritten)
        {
            foreach (var (name, content) in files) unwritten[name] = content;
        }
    }

    public void Flush()
    {
        lock (disk)
        {
            Dictionary<string, Lazy<byte[]>?> changes;
            lock (unwritten) changes = new(unwritten);
            if (changes.Count == 0) return;

            transaction.Commit(changes.ToDictionary(file => file.Key, file => file.Value?.Value));
            lock (unwritten)
            {
                // A file that was handed over again in the meantime still waits for its own flush.
                foreach (var (name, content) in changes)
                {
                    if (unwritten[name] == content) unwritten.Remove(name);
                }
            }
        }
    }

    /// <summary>Makes these files the folder's only ones. After a failure the old files are still in force.</summary>
    public void ReplaceAll(IReadOnlyDictionary<string, byte[]> files)
    {
        lock (disk)
        {
            var old = transaction.SettledFiles().ToDictionary(name => name, ReadFromDisk);
            var changes = old.Keys.Union(files.Keys).ToDictionary(name => name, files.GetValueOrDefault);
            try
            {
                if (changes.Count > 0) transaction.Commit(changes);
                lock (unwritten) unwritten.Clear();
            }
            catch
            {
                // The set may be half in place already; the next flush puts the old contents back.
                lock (unwritten)
                {
                    foreach (var name in changes.Keys)
                    {
                        unwritten.TryAdd(name, old.GetValueOrDefault(name) is { } content ? new(content) : null);
                    }
                }
                throw;
            }
        }
    }

    /// <summary>Deletes every file and sub-folder; the folder itself stays.</summary>
    public void Clear()
    {
        lock (disk)
        {
            ReplaceAll(new Dictionary<string, byte[]>());
            if (!Directory.Exists(path)) return;

            foreach (var subFolder in Directory.GetDirectories(path)) Directory.Delete(subFolder, recursive: true);
        }
    }

    byte[]? ReadFromDisk(string name)
    {
        try
        {
            return File.ReadAllBytes(Path.Combine(path, name));
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
