namespace Dunmere.Units;

/// <summary>Scenery that only takes up its cells.</summary>
public sealed class BlockObject(int x, int y, string targetName, Facing facing) : UnitObject(x, y, targetName, facing);
