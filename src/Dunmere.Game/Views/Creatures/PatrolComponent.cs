namespace Dunmere.Views;

/// <summary>
/// Sends an idle creature to a nearby cell every few seconds. It is woken by its rest's timer rather than visited each
/// frame, so a crowd out of sight costs nothing between strolls; the timer and the cells are kept from one stroll to the
/// next, and made large enough for any stroll, so a stroll makes nothing for the collector, the first one included.
/// </summary>
public sealed class PatrolComponent(CreatureViewObject viewObject) : Component
{
    const int ShortestRest = 4;
    const int LongestRest = 10;
    const int PatrolRange = 2;
    const float StrollSpeed = 1;

    /// <summary>The most cells that a stroll can go to, and the most that a way to one of them can pass.</summary>
    public const int StrollCells = (2 * PatrolRange + 1) * (2 * PatrolRange + 1);

    public bool isPatrol;

    readonly List<PathNode> cells = new(StrollCells);
    Routine? rest;
    bool isResting;

    public void Restart(bool isPatrol)
    {
        this.isPatrol = isPatrol;
        Rest(Dice.Range(ShortestRest, LongestRest + 1));
    }

    protected override void Start()
    {
        if (!isResting) Rest(LongestRest);
    }

    void Rest(float seconds)
    {
        rest?.Stop();
        isResting = isPatrol;
        if (!isPatrol) return;

        if (rest == null) rest = this.After(seconds, Stroll);
        else rest.Restart(seconds);
    }

    void Stroll()
    {
        // One that is busy or hidden when its rest ends rests again.
        Restart(true);
        if (!IsRunning || viewObject.state != CreatureState.Idle) return;

        // Two who stroll about never stop on one cell, where they would stand inside each other.
        Controller.gridSystem.AllowMoveNode(viewObject.x, viewObject.y, PatrolRange, cells);
        var free = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            var near = cells[i];
            if (!UnitManager.Instance.IsCellHeldByOthers(near.x, near.y, viewObject.creatureName)) cells[free++] = near;
        }
        cells.RemoveRange(free, cells.Count - free);
        if (cells.Count == 0) return;
        var cell = Dice.Pick(cells);
        UnitManager.Instance.Move(viewObject.creatureName, cell.x, cell.y, StrollSpeed);
    }
}
