/*
 * Handles finds that vanish when collected. The table row decides what a click does: a star goes
 * to the star system, a jackpot chest to its message, a "Hand" find is taken at once, and the rest
 * ask for a tool. Every route to removal ends in Clear, which takes the unit off the map, opens
 * the cells behind it and announces the deed. A looping effect may mark the find from when it can
 * be reached until it is removed.
 */
namespace Dunmere.Units;

/// <summary>A star, chest or bundle that is picked up whole, sometimes at the price of a tool.</summary>
public class CollectableObject(int x, int y, string targetName) : UnitObject(x, y, targetName, Facing.None)
{
    const string Star = "star";

    /// <summary>The one collectable whose drops are presented in the reward window.</summary>
    const string Crack = "crack1";

    public readonly Collectable collectable = RowOf(GameData.allCollectable, targetName);

    bool isLooping;

    UnitViewObject Sprite => (UnitViewObject)viewObject;

    IEnumerable<Amount> Drops => Amount.Zip(collectable.drop, collectable.dropNum);

    public override void OnSelect()
    {
        if (!AnswersClick()) return;

        SetDirty();
        // The star is known by name before its trigger is read. A trigger other than "Jackpot" or
        // "Hand" is taken as the item to pay with.
        if (collectable.name == Star) CollectStar();
        else if (collectable.trigger == "Jackpot") MessageManager.Instance.OnJackpotChest(collectable.chest, Clear);
        else if (collectable.trigger == "Hand") OnCollect();
        else AskFor(collectable.trigger, collectable.toolNum, UseTool, shakes: true);
    }

    public override void Kill()
    {
        StopLoop();
        base.Kill();
    }

    public override void OnStart() => OnVFX();

    public override void OnVFX()
    {
        // May be called repeatedly: isLooping prevents a second loop, and a find that cannot be
        // reached yet leaves it false, so a later call can still start the effect.
        if (isLooping || string.IsNullOrEmpty(collectable.vfxLoop) || !CheckAccessibilityNoTips()) return;

        isLooping = true;
        Sprite.PlayVFX(collectable.vfxLoop);
    }

    /// <summary>
    /// Open to subclasses because CollectableSplitObject replaces Kill without calling this class's
    /// version and must end the loop itself.
    /// </summary>
    protected void StopLoop()
    {
        if (isLooping) Sprite.KillVFX(collectable.vfxLoop);
    }

    void CollectStar()
    {
        StarSystem.Instance.OnCollect(ViewPosition);
        PlayEffect(collectable.vfx);
        Clear();
    }

    void UseTool()
    {
        var price = new Amount(collectable.trigger, collectable.toolNum);
        // When the tool is short, OnCollect is handed to the gem offer, so the contents are not
        // given here.
        if (price.TryPay()) OnCollect();
        else price.OfferForGems("purchase_missing_item", price.Name, OnCollect);
    }

    void OnCollect()
    {
        PlayEffect(collectable.vfx);
        GiveContents();
        InfoSystem.Instance.Close();
        Clear();
    }

    void GiveContents()
    {
        // A named chest comes first, and the row's own drops are then ignored.
        if (!string.IsNullOrEmpty(collectable.chest)) RewardSystem.Instance.GetChestReward(collectable.chest);
        else if (collectable.name == Crack) Loot.RewardInWindow(Drops.Select(drop => drop.ToString()));
        else foreach (var (item, count) in Drops) Loot.Drop(item, count, Utility.GetTouchWorldPostion());
    }

    void Clear()
    {
        // Clear also serves as a callback, so it may run when the find is already gone; without
        // this test the cells would be opened and the deed announced twice.
        if (!IsOnMap) return;

        SoundControl.PlaySFX(collectable.sfx);
        Kill();
        OpenCellsBehind();
        Announce(ActionType.Clear);
    }
}
