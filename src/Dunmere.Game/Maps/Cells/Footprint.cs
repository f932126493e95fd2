namespace Dunmere.Maps;

/// <summary>The cells that a unit covers, as offsets from its anchor.</summary>
public static class Footprint
{
    // Stored maps rely on this shape reaching to the row before the anchor, unlike all the others.
    static readonly (int x, int y)[] PairAlongRows = [(0, 0), (0, -1)];
    static readonly (int x, int y)[] PairAlongColumns = [(0, 0), (1, 0)];

    static readonly Dictionary<int, (int x, int y)[]> Squares =
        Enumerable.Range(1, 5).ToDictionary(side => side * side, side => Block(side, side));

    static readonly Dictionary<(int size, Facing facing), (int x, int y)[]> Oblongs = new()
    {
        [(6, Facing.Left)] = Block(2, 3),
        [(6, Facing.Right)] = Block(3, 2),
        [(8, Facing.Left)] = Block(2, 4),
        [(8, Facing.Right)] = Block(4, 2),
        [(10, Facing.Left)] = Block(2, 5),
        [(10, Facing.Right)] = Block(5, 2),
    };

    /// <summary>Empty for an unknown size, and for an oblong without a facing.</summary>
    public static IReadOnlyList<(int x, int y)> Of(int size, Facing facing)
    {
        if (size == 2) return facing == Facing.Right ? PairAlongColumns : PairAlongRows;
        return Squares.GetValueOrDefault(size) ?? Oblongs.GetValueOrDefault((size, facing)) ?? [];
    }

    static (int x, int y)[] Block(int columns, int rows) =>
        [.. from x in Enumerable.Range(0, columns) from y in Enumerable.Range(0, rows) select (x, y)];
}
