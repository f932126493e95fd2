/*
 * Takes a bomb from its range hint to its blast. BombHint lights the sources in range and keeps
 * them in specialSelection, which ClearSpecialSelection unlights and empties. Boom clears that
 * selection, then schedules the countdown and one Blast for each ring.
 */
namespace Dunmere.Units;

public sealed partial class UnitManager
{
    const int BombCountdown = 3;
    const float CountdownStepSeconds = 0.5f;
    const float RingSeconds = 0.2f;
    const float BombLockSeconds = 3f;

    readonly List<UnitObject> specialSelection = [];

    /// <summary>Lights up the sources that a bomb at this cell would hit.</summary>
    public void BombHint(int x, int y, int range)
    {
        ClearSpecialSelection();
        specialSelection.AddRange(Controller.unitSystem.MixFindGet<SourceObject>(x, y, range));
        foreach (var target in specialSelection) target.viewObject.OnHighlight();
    }

    public void ClearSpecialSelection()
    {
        foreach (var target in specialSelection) target.viewObject.Deselect();
        specialSelection.Clear();
    }

    /// <summary>Counts a bomb down, then blasts the sources around it in widening rings.</summary>
    public void Boom(CurioObject curioObject, int range)
    {
        ActingSystem.Instance.StartActing(true, BombLockSeconds);
        ClearSpecialSelection();

        var tip = curioObject.viewObject.GetTipPoint();
        // The tip shows 3 at once, 2 after 0.5 seconds and 1 after 1 second.
        foreach (var step in Enumerable.Range(0, BombCountdown))
            this.After(step * CountdownStepSeconds, () => InfoSystem.Instance.OnInfoBoomTime(tip, BombCountdown - step));

        foreach (var ring in Enumerable.Range(1, range))
        {
            var blast = GameSaver.Instance.Owe(() => Blast(curioObject, ring, range));
            // With range 3 the rings go off at 1.5, 1.7 and 1.9 seconds.
            this.After(BombCountdown * CountdownStepSeconds + (ring - 1) * RingSeconds, blast);
        }
    }

    void Blast(CurioObject bomb, int ring, int range)
    {
        if (ring == 1) bomb.Explode();

        var registry = Controller.unitSystem;
        // The last ring repeats BombHint's search over the whole range, so what the hint would
        // light is covered by the end.
        var hit = ring < range
            ? registry.FindGet<SourceObject>(bomb.x, bomb.y, ring)
            : registry.MixFindGet<SourceObject>(bomb.x, bomb.y, range);
        foreach (var source in hit) source.BombKill();
        // The fill from the player's cell waits until the last ring has hit its sources, so it
        // runs once for each bomb.
        if (ring == range && playerObject is { } player) Controller.gridSystem.OldFioodFill(player.x, player.y);
    }
}
