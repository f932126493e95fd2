/*
 * Parses three-part version texts and compares them part by part as numbers, so 1.10.0 ranks above
 * 1.9.0, which a comparison of texts would get wrong. A text that does not parse is logged and
 * becomes 0.0.1, so the caller gets a value to compare and not an exception.
 */
using System.Text.RegularExpressions;

namespace Dunmere.State;

/// <summary>A three-part version number such as 1.10.0.</summary>
public sealed partial record Version(int major, int minor, int bugfix)
{
    public static readonly Version DEFAULT_VERSION = new(0, 0, 1);

    public static Version parseVersion(string? versionStr)
    {
        var parts = Pattern().Match(versionStr ?? "").Groups;
        // TryParse also turns away the empty groups of a failed match and a part too large for an
        // int, such as 3000000000.
        if (int.TryParse(parts[1].Value, out var major) && int.TryParse(parts[2].Value, out var minor)
            && int.TryParse(parts[3].Value, out var bugfix))
        {
            return new Version(major, minor, bugfix);
        }

        Log.Error("Malformed version number: {Version}", versionStr);
        return DEFAULT_VERSION;
    }

    public bool IsLowerThan(Version compare) =>
        (major, minor, bugfix).CompareTo((compare.major, compare.minor, compare.bugfix)) < 0;

    public bool IsEqual(Version compare) => this == compare;

    public override string ToString() => $"{major}.{minor}.{bugfix}";

    [GeneratedRegex(@"^(\d+)\.(\d+)\.(\d+)$")]
    private static partial Regex Pattern();
}
