namespace Dunmere.Units;

/// <summary>A living unit. It stands on a cell without taking it up, walks along paths, and is known by name.</summary>
public abstract class CreatureObject : UnitObject, IPuppetUnit
{
    const int ReappearRadius = 3;

    /// <summary>Every map keeps this cell as ground, for a creature that finds no room.</summary>
    static readonly (int x, int y) FallbackCell = (2, 2);

    public readonly string name;

    /// <summary>Stands still instead of wandering about.</summary>
    public readonly bool isIdle;

    // The row gets its size only after the base has marked the footprint, so that no cell is taken.
    protected CreatureObject(int x, int y, string name, string displayName, bool isIdle)
        : base(x, y, name, Facing.None, new Unit { name = name, displayName = displayName, type = UnitType.Creature })
    {
        this.name = name;
        this.isIdle = isIdle;
        unit.size = 1;
        onStep = (nextX, nextY) => (this.x, this.y) = (nextX, nextY);
    }

    public override string Key => name;

    (int x, int y)? heading;

    // One path and one callback serve every walk, since those who stroll set off every few seconds; both are made with
    // the creature, so that its first stroll makes nothing for the collector either.
    readonly List<PathNode> path = new(PatrolComponent.StrollCells);
    readonly Action<int, int> onStep;

    /// <summary>Gone from the map for good, though still on its books.</summary>
    public virtual bool HasLeft => false;

    protected CreatureViewObject View => (CreatureViewObject)viewObject;

    public static (int x, int y) FreeCellNear(int x, int y, int radius, bool preferOwn = false) =>
        Cells.GetRandomAvailableGrid(x, y, radius, preferOwn) is { } cell ? (cell.x, cell.y) : FallbackCell;

    public void Move(int endX, int endY, float speed)
    {
        if ((x, y) == (endX, endY) || !Cells.FindPath(x, y, endX, endY, path)) return;

        heading = (endX, endY);
        View.Move(path, onStep, speed);
    }

    /// <summary>Stands on the cell, or is on the way to it.</summary>
    public bool Holds(int cellX, int cellY) => (x, y) == (cellX, cellY) || heading == (cellX, cellY);

    public void Move(int startX, int startY, int endX, int endY, float speed)
    {
        if ((startX, startY) == (endX, endY)) (x, y) = (startX, startY);
        else Move(endX, endY, speed);
    }

    /// <summary>Jumps to a cell at once.</summary>
    public void Portal(int x, int y)
    {
        (this.x, this.y) = (x, y);
        View.UpdatePeoplePosition(x, y, false);
    }

    /// <summary>A creature that reappears steps aside when something was put on its cell meanwhile.</summary>
    public void Show(bool isShow)
    {
        View.Node.Active = isShow;
        if (!isShow)
        {
            View.OnStatic();
            return;
        }

        var (cellX, cellY) = Cells.CheckUnlock(x, y) ? FreeCellNear(x, y, ReappearRadius, preferOwn: true) : (x, y);
        Portal(cellX, cellY);
        View.OnExitStatic();
    }

    public void SetPatrol(bool isPatrol) => View.SetPatrol(isPatrol);

    public bool Strolls => View.Strolls;

    public void SetSkin(string skinName) => viewObject.RefreshView(skinName, UnitType.None, 1);

    public void RefreshStat() { }
}
