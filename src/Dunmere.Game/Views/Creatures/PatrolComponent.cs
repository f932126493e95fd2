namespace Dunmere.Views;

/// <summary>
/// Sends an idle creature to a nearby cell every few seconds. It is woken by its rest's timer rather than visited each
/// frame, so a crowd out of sight costs nothing between strolls.
/// </summary>
public sealed class PatrolComponent(CreatureViewObject viewObject) : Component
{
    const int ShortestRest = 4;
    const int LongestRest = 10;
    const int PatrolRange = 2;
    const float StrollSpeed = 1;

    public bool isPatrol;

    Routine? rest;

    public void Restart(bool isPatrol)
    {
        this.isPatrol = isPatrol;
        Rest(Dice.Range(ShortestRest, LongestRest + 1));
    }

    protected override void Start()
    {
        if (rest == null) Rest(LongestRest);
    }

    void Rest(float seconds)
    {
        rest?.Stop();
        rest = isPatrol ? this.After(seconds, Stroll) : null;
    }

    void Stroll()
    {
        // One that is busy or hidden when its rest ends rests again.
        Restart(true);
        if (!IsRunning || viewObject.state != CreatureState.Idle) return;

        // Two who stroll about never stop on one cell, where they would stand inside each other.
        var cells = Controller.gridSystem.AllowMoveNode(viewObject.x, viewObject.y, PatrolRange)
            .FindAll(cell => !UnitManager.Instance.IsCellHeldByOthers(cell.x, cell.y, viewObject.creatureName));
        if (cells.Count == 0) return;
        var cell = Dice.Pick(cells);
        UnitManager.Instance.Move(viewObject.creatureName, cell.x, cell.y, StrollSpeed);
    }
}
