namespace Dunmere.Frame;

/// <summary>
/// A small file that only its owner may read. A crash leaves the old text or the new, and the text it replaces stays as
/// its previous generation, which a read falls back on.
/// </summary>
static class PrivateFile
{
    /// <summary>A secret or a few settings; a larger file is none of ours, and is not read.</summary>
    const long MostBytes = 64 << 10;

    public static void Write(string path, string text) => NewFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The text of the file, or of its previous generation when the file is missing or not whole; else null.</summary>
    public static string? Read(string path, Func<string, bool> isWhole) =>
        new[] { path, path + NewFile.PreviousSuffix }.Select(ReadSmall).FirstOrDefault(text => text != null && isWhole(text));

    static string? ReadSmall(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget != null || !file.Exists || file.Length > MostBytes) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
