namespace Dunmere.Units;

/// <summary>A decoration that the player can move, turn and store.</summary>
public sealed class DecorObject : MovableUnitObject
{
    public readonly Decor decor;

    public DecorObject(int x, int y, string targetName, Facing facing) : base(x, y, targetName, facing)
    {
        decor = RowOf(GameData.allDecorDict, targetName);
        Occupy();
    }
}
