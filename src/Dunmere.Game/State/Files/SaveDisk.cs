namespace Dunmere.State;

/// <summary>
/// What the save folder asks of the file system. A write reaches the disk when it returns; a new name, a rename or a
/// deletion only once its folder has been flushed.
/// </summary>
public interface ISaveDisk
{
    /// <summary>The file's bytes, or null when there is none.</summary>
    /// <exception cref="SaveFileException">The file is a link, or far larger than any save: it is not read.</exception>
    byte[]? Read(string path);

    bool Exists(string path);

    /// <summary>Creates the file afresh, never through a link planted in its place, and flushes its bytes.</summary>
    void Write(string path, byte[] content);

    void Move(string from, string to);

    void Delete(string path);

    /// <summary>The files under the folder, at any depth, whose names end so.</summary>
    string[] Find(string folder, string suffix);

    /// <summary>Makes the folder's names, renames and deletions survive a power cut.</summary>
    void FlushFolder(string folder);
}
