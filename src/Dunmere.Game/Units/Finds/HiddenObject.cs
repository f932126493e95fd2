/*
 * Pays out the rewards set through SetHiddenUnit on the first accepted click and keeps isReceive
 * so that later clicks give nothing; the scenery itself stays in place.
 */
namespace Dunmere.Units;

/// <summary>A piece of scenery that gives a reward the first time it is clicked.</summary>
public sealed class HiddenObject(int x, int y, Unit row) : UnitObject(x, y, row.name, row.facing, row)
{
    public bool isReceive { get; set => SetSaved(ref field, value); }

    Amount[] rewards = [];

    public void SetHiddenUnit(IEnumerable<Amount> amounts) => rewards = [.. amounts];

    public void SetUserHiddenUnit(bool isReceive)
    {
        this.isReceive = isReceive;
        SetDirty();
    }

    public override void OnSelect()
    {
        if (!AnswersClick() || isReceive) return;

        // Marked as received before the loot drops, so the same reward cannot be claimed again
        // while it is being handed out.
        SetUserHiddenUnit(true);
        foreach (var (item, count) in rewards) Loot.Drop(item, count, Utility.GetTouchWorldPostion(), withSound: true);
        Announce(ActionType.Clear);
    }
}
