namespace Dunmere.Engine.Assets;

/// <summary>Writes files that only their owner may read, never through a link that someone put in their place.</summary>
public static class NewFile
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the file afresh and flushes it to the disk.</summary>
    public static void Write(string path, byte[] content)
    {
        // Deleting a link removes the link, and creating anew fails on whatever was put back in the meantime.
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using var file = new FileStream(path, options);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Replaces the file with a whole new one, so that a crash leaves the old text or the new.</summary>
    public static void Replace(string path, byte[] content)
    {
        var copy = path + ".tmp";
        Write(copy, content);
        File.Move(copy, path, overwrite: true);
    }
}
