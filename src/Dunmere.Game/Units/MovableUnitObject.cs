namespace Dunmere.Units;

/// <summary>A unit that edit mode can carry to another cell.</summary>
public abstract class MovableUnitObject(int x, int y, string targetName, Facing facing) : UnitObject(x, y, targetName, facing)
{
    /// <summary>A portable building: one that goes into the player's pocket once it is built.</summary>
    public bool isPickup;

    /// <summary>The map file places this unit, at the origin cell.</summary>
    public bool isPreset;

    public int originX = x;
    public int originY = y;

    public void Relocate(int newX, int newY) => (x, y) = (newX, newY);

    public void SetOriginXY(int originX, int originY) => (this.originX, this.originY) = (originX, originY);

    /// <summary>Takes the present cell as the origin and enters the unit into the map's save.</summary>
    public void SetDirct()
    {
        SetOriginXY(x, y);
        SetDirty();
    }

    /// <summary>Lets edit mode lift the unit, without turning or storing it.</summary>
    protected void AttachMover()
    {
        var mover = viewObject.Node.Get<MoverObject>() ?? viewObject.Node.Add<MoverObject>();
        mover.Init(x, y, unit.size, Facing.None, isFlipable: false, isCollectable: false);
    }
}
