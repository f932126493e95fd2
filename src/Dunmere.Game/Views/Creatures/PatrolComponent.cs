namespace Dunmere.Views;

/// <summary>Sends an idle creature to a nearby cell every few seconds.</summary>
public sealed class PatrolComponent(CreatureViewObject viewObject) : Component
{
    const int ShortestRest = 4;
    const int LongestRest = 10;
    const int PatrolRange = 2;
    const float StrollSpeed = 1;

    public bool isPatrol;

    float countdown = LongestRest;

    public void Restart(bool isPatrol)
    {
        this.isPatrol = isPatrol;
        countdown = Dice.Range(ShortestRest, LongestRest + 1);
    }

    protected override void Update()
    {
        if (!isPatrol || viewObject.state != CreatureState.Idle) return;
        countdown -= Time.Delta;
        if (countdown >= 0) return;

        Restart(true);
        // Two who stroll about never stop on one cell, where they would stand inside each other.
        var cells = Controller.gridSystem.AllowMoveNode(viewObject.x, viewObject.y, PatrolRange)
            .FindAll(cell => !UnitManager.Instance.IsCellHeldByOthers(cell.x, cell.y, viewObject.creatureName));
        if (cells.Count == 0) return;
        var cell = Dice.Pick(cells);
        UnitManager.Instance.Move(viewObject.creatureName, cell.x, cell.y, StrollSpeed);
    }
}
