namespace Dunmere.Minigames;

/// <summary>The installed tile-match levels, and which of them a level number may get.</summary>
public sealed class TileMatchLevels(AssetCatalogue assets)
{
    public const string Folder = "data/level/";

    const int FirstHardLevel = 60;

    /// <summary>The level numbers at which the ranks join the draw.</summary>
    static readonly int[] RankStarts = [1, 6, 16, 26, 36, 56];

    static readonly string[] Prefixes = ["n_", "h_", "sh_"];

    public static int RankCount => RankStarts.Length;

    /// <summary>Such as "fixed/t_001" and "rank_2/n_kite".</summary>
    public IReadOnlyList<string> Names { get; } =
        [.. assets.TextKeys(Folder).Select(key => key[Folder.Length..]).Order(StringComparer.Ordinal)];

    public static string FixedName(int number) => $"fixed/t_{number:000}";

    public static string PrefixOf(LevelDifficulty difficulty) => Prefixes[(int)difficulty];

    public static int TutorialOf(string name) =>
        TileLesson.All.FirstOrDefault(lesson => FixedName(lesson.Level) == name)?.Level ?? TileLesson.None;

    public static LevelDifficulty DifficultyOf(int number) =>
        number < FirstHardLevel || number % 5 != 0 ? LevelDifficulty.Normal
        : number % 10 == 0 ? LevelDifficulty.Hard
        : LevelDifficulty.SuperHard;

    public IEnumerable<string> OfRank(int rank, LevelDifficulty difficulty) =>
        Names.Where(name => name.StartsWith($"rank_{rank}/{PrefixOf(difficulty)}", StringComparison.Ordinal));

    /// <summary>The number's fixed level, or else those of its difficulty in all ranks reached.</summary>
    public IReadOnlyList<string> CandidatesFor(int number)
    {
        if (Names.Contains(FixedName(number))) return [FixedName(number)];

        var rank = Math.Max(1, RankStarts.Count(start => start <= number));
        return [.. Enumerable.Range(1, rank).SelectMany(r => OfRank(r, DifficultyOf(number)))];
    }
}
