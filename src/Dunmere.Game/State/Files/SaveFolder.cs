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
    readonly ISaveDisk disk;
    readonly FileTransaction transaction;
    readonly Lock diskGate = new();

    static readonly UTF8Encoding StrictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Contents that are not on the disk yet, by relative name; null stands for a deletion.</summary>
    readonly Dictionary<string, Lazy<byte[]>?> unwritten = [];

    /// <summary>Opens the folder, and settles a save that the last run did not finish.</summary>
    /// <exception cref="SaveFileException">The files are a mixture of two saves that cannot be mended.</exception>
    public SaveFolder(string path, ISaveDisk? disk = null)
    {
        this.path = path;
        this.disk = disk ?? new SystemDisk();
        transaction = new FileTransaction(path, this.disk);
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

    /// <summary>The text that a file held before its last save, or null when it has no earlier generation.</summary>
    public string? ReadPrevious(string name) =>
        disk.Read(Path.Combine(path, name) + FileTransaction.PreviousSuffix) is { } content ? Decode(content) : null;

    /// <summary>Whether a file left a previous generation, which can take its place.</summary>
    public bool HasPrevious(string name) => disk.Exists(Path.Combine(path, name) + FileTransaction.PreviousSuffix);

    /// <summary>Whether the folder holds any file but these and their generations.</summary>
    public bool HoldsMoreThan(IReadOnlyCollection<string> names)
    {
        lock (diskGate) return transaction.SettledFiles().Any(file => !names.Contains(GenerationOf(file)));
    }

    /// <exception cref="DecoderFallbackException">The bytes are not text: the game never writes such a file.</exception>
    public static string Decode(byte[] content) => StrictText.GetString(content).TrimStart('\uFEFF');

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
        lock (diskGate)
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
        lock (diskGate)
        {
            // A file that cannot be read, such as a link, has nothing to put back, and the new set deletes it.
            var old = transaction.SettledFiles().ToDictionary(name => name, name => CopyOf(Path.Combine(path, name)));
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

    /// <summary>
    /// Keeps a damaged file, byte for byte, outside the folder, and puts its previous generation in its place. A crash
    /// between the two moves leaves a missing file with a previous generation, which the next start takes as the same
    /// damage. Without a previous generation the file is copied and stays, so that a crash never loses the sign of the
    /// damage; the next save replaces it.
    /// </summary>
    /// <returns>Whether there was a previous generation.</returns>
    public bool SetAside(string name, string target)
    {
        lock (diskGate)
        {
            var file = Path.Combine(path, name);
            var previous = file + FileTransaction.PreviousSuffix;
            lock (unwritten) unwritten.Remove(name);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var hasPrevious = disk.Exists(previous);
            if (!hasPrevious && CopyOf(file) is { } copy)
            {
                disk.Write(target, copy);
                disk.FlushFolder(Path.GetDirectoryName(target)!);
                return false;
            }

            if (disk.Exists(file)) disk.Move(file, target);
            if (hasPrevious) disk.Move(previous, file);
            disk.FlushFolder(Path.GetDirectoryName(file)!);
            disk.FlushFolder(Path.GetDirectoryName(target)!);
            return hasPrevious;
        }
    }

    /// <summary>The relative names of the saved files, without the copies and generations of its bookkeeping.</summary>
    public IEnumerable<string> SavedNames() =>
        disk.Find(path, ".json").Select(file => Path.GetRelativePath(path, file).Replace(Path.DirectorySeparatorChar, '/'));

    /// <summary>Moves the whole folder to another name, leaving none in its place; what waits to be written is dropped.</summary>
    public void MoveAside(string target)
    {
        lock (diskGate)
        {
            lock (unwritten) unwritten.Clear();
            if (Directory.Exists(path)) Directory.Move(path, target);
        }
    }

    /// <summary>Deletes every file and sub-folder; the folder itself stays.</summary>
    public void Clear()
    {
        lock (diskGate)
        {
            ReplaceAll(new Dictionary<string, byte[]>());
            if (!Directory.Exists(path)) return;

            foreach (var subFolder in Directory.GetDirectories(path)) Directory.Delete(subFolder, recursive: true);
        }
    }

    byte[]? ReadFromDisk(string name) => disk.Read(Path.Combine(path, name));

    static string GenerationOf(string file) =>
        file.EndsWith(FileTransaction.PreviousSuffix) ? file[..^FileTransaction.PreviousSuffix.Length] : file;

    /// <summary>The bytes of a file that can be copied: not a link, nor too large to read.</summary>
    byte[]? CopyOf(string file)
    {
        try
        {
            return disk.Read(file);
        }
        catch (SaveFileException)
        {
            return null;
        }
    }
}
