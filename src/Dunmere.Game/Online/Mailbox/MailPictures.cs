using System.Text.RegularExpressions;

namespace Dunmere.Online;

/// <summary>
/// Mail pictures: downloaded once from the storage and kept in the data folder under their storage path. A path is
/// used only when it stays inside the data folder and out of the save folder, whatever slashes or drives it names.
/// </summary>
public static partial class MailPictures
{
    public const int MaxBytes = 2 * 1024 * 1024;
    const int MaxSide = 4096;

    public static string DataDir => Stage.Host.DataDir;

    /// <summary>Where a picture is kept, or null for a path that may not be used.</summary>
    public static string? LocalPath(string path)
    {
        if (path.Length > 200 || !Shape().IsMatch(path)) return null;

        var root = Path.GetFullPath(DataDir) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, path));
        var saves = Path.GetFullPath(Path.Combine(root, SaveFiles.Folder)) + Path.DirectorySeparatorChar;
        var isInside = full.StartsWith(root, StringComparison.Ordinal) && !full.StartsWith(saves, StringComparison.OrdinalIgnoreCase);
        return isInside ? full : null;
    }

    /// <summary>Delivers the picture, from the cache or else downloaded; nothing for a path that may not be used.</summary>
    public static async Task Load(IOwner owner, string path, Action<Sprite> show)
    {
        if (LocalPath(path) is not { } local)
        {
            Log.Warning("The mail picture {Path} is refused", path);
            return;
        }

        var isCached = File.Exists(local);
        Log.Information("local file: {File}, exists: {Exists}", local, isCached);
        var bytes = isCached ? await Background.Run(() => File.ReadAllBytesAsync(local)).For(owner)
            : await NetUtil.DownloadAsync(owner, path, MaxBytes);
        if (bytes is null || Decode(path, bytes) is not { } sprite) return;

        if (!isCached) SaveImage(local, bytes);
        show(sprite);
    }

    static Sprite? Decode(string path, byte[] bytes)
    {
        using var image = SKImage.FromEncodedData(bytes);
        if (image is null || image.Width > MaxSide || image.Height > MaxSide)
        {
            Log.Warning("The mail picture {Path} is no picture that can be shown", path);
            return null;
        }

        var bounds = SKRect.Create(image.Width, image.Height);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(bounds).DrawImage(image, bounds, new SKSamplingOptions(SKFilterMode.Linear));
        return new Sprite("mail:" + path, recorder.EndRecording(), bounds);
    }

    /// <summary>A picture that cannot be kept is still shown.</summary>
    static void SaveImage(string local, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(local)!);
            File.WriteAllBytes(local, bytes);
            Log.Information("Saved Data to: {Path}", local);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Failed To Save Data to: {Path}: {Fault:l}", local, error.Message);
        }
    }

    /// <summary>Folders and a file name of letters, digits, "_" and "-", with one extension: no drive, dot or backslash.</summary>
    [GeneratedRegex(@"^([A-Za-z0-9_-]+/){0,7}[A-Za-z0-9_-]+\.[A-Za-z0-9]{1,5}$")]
    private static partial Regex Shape();
}
