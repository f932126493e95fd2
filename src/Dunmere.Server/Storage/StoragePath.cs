using System.Text.RegularExpressions;

namespace Dunmere.Server.Storage;

/// <summary>
/// The only paths that storage knows: folders and a file name of letters, digits, "_" and "-", with one extension. They
/// cannot climb out of a folder or name a drive, on the server nor in the game's picture cache.
/// </summary>
public static partial class StoragePath
{
    const int MaxLength = 200;

    public static bool IsValid(string? path) => path is { Length: > 0 and <= MaxLength } && Shape.IsMatch(path);

    [GeneratedRegex(@"^([A-Za-z0-9_-]+/){0,7}[A-Za-z0-9_-]+\.[A-Za-z0-9]{1,5}$")]
    private static partial Regex Shape { get; }
}
