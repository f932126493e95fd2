namespace Dunmere.Minigames;

/// <summary>What one of the fixed levels teaches, and the taps that it forces, in order.</summary>
public sealed record TileLesson(int Level, params TileCell[] ForcedTaps)
{
    /// <summary>The tutorial index of a level that teaches nothing.</summary>
    public const int None = -1;

    public static IReadOnlyList<TileLesson> All { get; } =
    [
        new(1, new(2, 3, 4), new(2, 4, 3), new(2, 3, 3), new(1, 2, 2)) { Pool = [4, 3, 4, 2, 1, 2, 3, 4, 3, 1, 1, 2] },
        new(4) { Booster = TileBooster.Undo },
        new(6, new TileCell(2, 5, 3)) { Special = TileFunction.Chain },
        new(11) { Booster = TileBooster.Buffer },
        new(16, new(3, 2, 3), new(3, 3, 3), new(3, 4, 3)) { Special = TileFunction.Ice },
        new(26, new TileCell(0, 4, 2)) { Special = TileFunction.Maker },
        new(31, new TileCell(2, 3, 2)) { Booster = TileBooster.Magnet },
        new(36, new(1, 2, 2), new(1, 3, 1)) { Special = TileFunction.Leaf },
        new(56, new(1, 2, 2), new(1, 3, 2)) { Special = TileFunction.Bomb },
    ];

    public TileBooster? Booster { get; init; }

    public TileFunction Special { get; init; }

    /// <summary>The kinds in the order of dealing, when they are not shuffled.</summary>
    public int[]? Pool { get; init; }

    public static TileLesson? Of(int tutorialIndex) => All.FirstOrDefault(lesson => lesson.Level == tutorialIndex);
}
