namespace Dunmere.Minigames;

/// <summary>One of the puzzle's three helps, which the player holds as items.</summary>
/// <param name="PrizeTarget">The wins that the reward bar asks for one of these.</param>
public sealed record TileBooster(string Name, int FirstLevel, int PrizeTarget)
{
    public static readonly TileBooster Undo = new("undo", 4, 2), Buffer = new("buffer", 11, 3), Magnet = new("magnet", 31, 3);

    public static IReadOnlyList<TileBooster> All { get; } = [Undo, Buffer, Magnet];

    public string Item => "booster_" + Name;
}
