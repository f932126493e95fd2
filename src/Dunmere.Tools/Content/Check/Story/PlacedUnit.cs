namespace Dunmere.Tools;

/// <summary>A unit of a map file, with the cells it stands on.</summary>
public sealed class PlacedUnit(string kind, MapEntry entry)
{
    public string Kind => kind;
    public string Name => entry.Name;
    public MapEntry Entry => entry;
    public Cell Anchor { get; } = new(entry.X, entry.Y);

    public IReadOnlyList<Cell> Cells { get; } =
        [.. FootprintOf(kind, entry).Select(at => new Cell(entry.X + at.x, entry.Y + at.y))];

    public FixableType FixableType => kind == "fixable" ? entry.LenientEnum<FixableType>(6) : FixableType.None;

    /// <summary>Whether the ground behind the unit stays closed while it stands.</summary>
    public bool BarsTheWay =>
        kind is "source" or "collectable" or "block" or "hidden" or "curio" or "obstacle" or "fixable"
            && FixableType != FixableType.Repair;

    public override string ToString() => $"'{Name}' at {Anchor}";

    static IReadOnlyList<(int x, int y)> FootprintOf(string kind, MapEntry entry)
    {
        var hasRow = kind is not ("hidden" or "trigger" or "fixable" or "workshop" or "landmark");
        var size = hasRow ? GameData.allUnit.GetValueOrDefault(entry.Name)?.size ?? 1 : entry.Int(3);
        return Footprint.Of(size, Enum.TryParse<Facing>(entry.Optional(2), out var facing) ? facing : Facing.None);
    }
}
