namespace Dunmere.Frame;

/// <summary>Writes a small file that only its owner may read, so that a crash leaves the old text or the new.</summary>
static class PrivateFile
{
    public static void Write(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var copy = path + ".tmp";
        using (var stream = new FileStream(copy, options))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(copy, path, overwrite: true);
    }
}
