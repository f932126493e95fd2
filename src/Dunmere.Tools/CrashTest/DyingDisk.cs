using System.Diagnostics;

namespace Dunmere.Tools;

/// <summary>A file system that kills its own process at one change to the disk, before that change is made.</summary>
sealed class DyingDisk(ISaveDisk disk, int fatalChange) : ISaveDisk
{
    int changes;

    public byte[]? Read(string path) => disk.Read(path);

    public bool Exists(string path) => disk.Exists(path);

    public void Write(string path, byte[] content)
    {
        Change();
        disk.Write(path, content);
    }

    public void Move(string from, string to)
    {
        Change();
        disk.Move(from, to);
    }

    public void Delete(string path)
    {
        Change();
        disk.Delete(path);
    }

    public string[] Find(string folder, string suffix) => disk.Find(folder, suffix);

    public void FlushFolder(string folder)
    {
        Change();
        disk.FlushFolder(folder);
    }

    public void Change()
    {
        if (Interlocked.Increment(ref changes) != fatalChange) return;

        Process.GetCurrentProcess().Kill();

        // The signal may take a moment to land, and nothing more may reach the disk meanwhile.
        Thread.Sleep(Timeout.Infinite);
    }
}
