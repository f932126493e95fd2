namespace Dunmere.Frame;

/// <summary>Writes a small file that only its owner may read, so that a crash leaves the old text or the new.</summary>
static class PrivateFile
{
    public static void Write(string path, string text) => NewFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(text));
}
