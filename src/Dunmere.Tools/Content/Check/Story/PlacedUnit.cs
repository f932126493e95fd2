namespace Dunmere.Tools;

/// <summary>A unit of a map file, with the cells it stands on.</summary>
public sealed class PlacedUnit(string kind, MapEntry entry)
{
    public string Kind => kind;
    public string Name => entry.Name;
    public MapEntry Entry => entry;
    public Cell Anchor { get; } = new(entry.X, entry.Y);

    public int Size { get; } = SizeOf(kind, entry);

    public Facing Facing { get; } = Enum.TryParse<Facing>(entry.Optional(2), out var facing) ? facing : Facing.None;

    public IReadOnlyList<Cell> Cells =>
        [.. Footprint.Of(Size, Facing).Select(at => new Cell(Anchor.X + at.x, Anchor.Y + at.y))];

    /// <summary>Where the unit's view stands in the world.</summary>
    public Vector2 Foot => Isometric.CellToWorld(Anchor.X, Anchor.Y)
        + new Vector2(Utility.GetUnitOffset(Size, Facing), Utility.GetUnitOffertY(Size, Facing));

    public FixableType FixableType => kind == "fixable" ? entry.LenientEnum<FixableType>(6) : FixableType.None;

    /// <summary>Whether the ground behind the unit stays closed while it stands.</summary>
    public bool BarsTheWay =>
        kind is "source" or "collectable" or "block" or "hidden" or "curio" or "obstacle" or "fixable"
            && FixableType != FixableType.Repair;

    public override string ToString() => $"'{Name}' at {Anchor}";

    static int SizeOf(string kind, MapEntry entry)
    {
        var hasRow = kind is not ("hidden" or "trigger" or "fixable" or "workshop" or "landmark");
        return hasRow ? GameData.allUnit.GetValueOrDefault(entry.Name)?.size ?? 1 : entry.Int(3);
    }
}
