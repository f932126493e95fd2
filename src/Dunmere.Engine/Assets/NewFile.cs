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

    /// <summary>The name of the generation that a replacement keeps.</summary>
    public const string PreviousSuffix = ".prev";

    /// <summary>
    /// Replaces the file with a whole new one, and keeps the one it replaces as its previous generation. A crash leaves the
    /// old file, the new one, or only the previous generation, which a reader then takes up.
    /// </summary>
    /// <param name="beforeEachChange">Called before each change to the disk: the copy's write and each rename.</param>
    public static void Replace(string path, byte[] content, Action? beforeEachChange = null)
    {
        var copy = path + ".tmp";
        beforeEachChange?.Invoke();
        Write(copy, content);
        if (File.Exists(path))
        {
            beforeEachChange?.Invoke();
            File.Move(path, path + PreviousSuffix, overwrite: true);
        }
        beforeEachChange?.Invoke();
        File.Move(copy, path, overwrite: true);
    }
}
