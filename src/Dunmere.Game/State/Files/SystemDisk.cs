/*
 * Carries out the save's file operations on the operating system's own files. Content and names
 * become durable separately: after writes, moves or deletions, the caller must call FlushFolder on
 * the folder concerned. Failures surface as exceptions, which callers sort with
 * SaveFileException.IsDiskFault.
 */
using System.Runtime.InteropServices;

namespace Dunmere.State;

/// <summary>The real file system.</summary>
public sealed class SystemDisk : ISaveDisk
{
    const int ReadOnly = 0;

    public byte[]? Read(string path)
    {
        try
        {
            var file = new FileInfo(path);

            // What a link points at is no file of the game's, and may be anyone's.
            if (file.LinkTarget != null) throw new SaveFileException(path, "it is a link to another file");
            // The limit is 32 << 20, or 33,554,432 bytes; a file of exactly that size is still
            // read.
            if (file.Exists && file.Length > SaveFiles.MostBytes)
                throw new SaveFileException(path, $"it holds {file.Length} bytes, more than any save");
            return File.ReadAllBytes(path);
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Only absence becomes null; SaveFileException is no IOException, so a refused file is
            // never mistaken for a missing one.
            return null;
        }
    }

    public bool Exists(string path) => File.Exists(path);

    public void Write(string path, byte[] content)
    {
        // Names such as "room/roomdata.json" need their sub-folder before the first write.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        NewFile.Write(path, content);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

    public string[] Find(string folder, string suffix) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + suffix, SearchOption.AllDirectories) : [];

    /// <summary>Windows keeps names durable by itself and cannot open a folder as a file.</summary>
    public void FlushFolder(string folder)
    {
        // A folder that does not exist has no names to keep, so it counts as flushed.
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder)) return;

        var handle = open(folder, ReadOnly);
        if (handle < 0) throw new IOException($"{folder} cannot be opened to flush it", Marshal.GetLastPInvokeError());
        try
        {
            // The error number is read before close runs in the finally block.
            if (fsync(handle) != 0) throw new IOException($"{folder} cannot be flushed", Marshal.GetLastPInvokeError());
        }
        finally
        {
            close(handle);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc")]
    static extern int close(int handle);
}
