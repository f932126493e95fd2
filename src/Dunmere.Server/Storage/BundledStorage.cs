namespace Dunmere.Server.Storage;

/// <summary>The storage files that ship with the server, in its folder "storage".</summary>
public static class BundledStorage
{
    static string Root => Path.Combine(AppContext.BaseDirectory, "storage");

    /// <summary>The paths of the files in one folder, such as "season/s2.json".</summary>
    public static IEnumerable<string> List(string folder)
    {
        var directory = Path.Combine(Root, folder);
        return Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory).Select(file => folder + "/" + Path.GetFileName(file))
            : [];
    }

    /// <summary>Null when there is none. The path must have passed <see cref="StoragePath.IsValid"/>.</summary>
    public static byte[]? Read(string path)
    {
        var file = Path.Combine(Root, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }
}
