using System.Text.RegularExpressions;

namespace Dunmere.Server.Seasons;

/// <summary>
/// The seasons that run one after another while the operator has scheduled none, as the built-in server does. A run's
/// number counts the periods since 1970, so every run has an id of its own and all servers agree on it.
/// </summary>
public sealed partial record SeasonRotation(IReadOnlyList<string> Names, TimeSpan Length)
{
    public static readonly TimeSpan DefaultLength = TimeSpan.FromDays(28);

    /// <summary>Keeps the ids of rotated runs apart from those of scheduled ones.</summary>
    const long FirstId = 1_000_000;

    /// <summary>The definitions that ship with the server, in the order of their numbers.</summary>
    public static SeasonRotation Bundled(TimeSpan length) => new(
        [.. BundledStorage.List("season").Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(name => SeasonName.IsMatch(name)).OrderBy(name => int.Parse(name[1..]))],
        length);

    /// <summary>The run at that time, or null when the rotation is empty.</summary>
    public Season? At(long now)
    {
        if (Names.Count == 0) return null;
        var seconds = (long)Length.TotalSeconds;
        var period = now / seconds;
        return new Season
        {
            Id = FirstId + period, Name = Names[(int)(period % Names.Count)],
            StartsAt = period * seconds, EndsAt = (period + 1) * seconds,
        };
    }

    [GeneratedRegex("^s[0-9]{1,6}$")]
    public static partial Regex SeasonName { get; }
}
