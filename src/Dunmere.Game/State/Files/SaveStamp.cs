using System.Text.RegularExpressions;

namespace Dunmere.State;

/// <summary>
/// The version of the game that wrote a save file, as its last member. A file from a newer version may hold what this one
/// would drop at its first save, so it is never written over.
/// </summary>
public static partial class SaveStamp
{
    public const string Key = "savedBy";

    /// <summary>The member is the last one, so only the end of a large file needs a look.</summary>
    const int TailLength = 64;

    public static string Add(string json, string version) =>
        json is ['{', .., '}'] ? $"{json[..^1]}{(json.Length > 2 ? "," : "")}\"{Key}\":\"{version}\"}}" : json;

    /// <summary>The version in the text, or null when it has none (written before there were stamps, or cut short).</summary>
    public static Version? Of(string text)
    {
        var match = Stamp().Match(text.Length > TailLength ? text[^TailLength..] : text);
        return match.Success ? Version.parseVersion(match.Groups[1].Value) : null;
    }

    /// <exception cref="NewerSaveException">The file was written by a later version of the game.</exception>
    public static void Check(string name, string text)
    {
        if (Of(text) is { } writer && Version.parseVersion(Game.AppVersion).IsLowerThan(writer))
        {
            throw new NewerSaveException(name, writer.ToString());
        }
    }

    [GeneratedRegex("\"savedBy\":\"(\\d+\\.\\d+\\.\\d+)\"\\}\\s*$")]
    private static partial Regex Stamp();
}

/// <summary>A save file of a later version of the game. Nothing may be written until that version is installed.</summary>
public sealed class NewerSaveException(string file, string version)
    : Exception($"{file} was saved by version {version}, which is newer than this one")
{
    public string Version => version;
}
