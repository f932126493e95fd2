/*
 * Narrows a building's queue to a single crop and ties each step of it to the look of the field.
 * Sowing, growing and harvesting set the puppet's skin and animation through OnQueued, ShowState
 * and Claim. A harvest drops its yield at the field and announces Harvest, in place of the base's
 * Hand.
 */
namespace Dunmere.Production;

/// <summary>The queue of a crop field: one crop at a time, sown for coins and harvested ninefold.</summary>
public sealed class FieldQueue : BuildingQueue
{
    public const int Yield = 9;

    public FieldQueue(BuildingCraftObject field) : base(field) => slotNum = 1;

    public override int? SlotPrice => null;

    protected override string StandIn => "carrot";

    protected override BubbleType FinishedBubble => BubbleType.Icon;

    /// <summary>
    /// This needs an entry in the queue; ShowState reads it only when a crop is finished or
    /// growing, and OnQueued only after one was added.
    /// </summary>
    string CropSkin => $"normal/{craftList[0]}";

    public override void Restore(int slots, List<string> entries, int secondsLeft, int finished) =>
        base.Restore(1, entries, secondsLeft, finished);

    /// <summary>A field has room for one crop, whatever reward it is given.</summary>
    public override void AddSlot() { }

    public override void ShowState()
    {
        if (completeItem > 0)
        {
            Puppet.OnGrown(CropSkin);
        }
        else if (IsRunning)
        {
            Puppet.SetSkin(CropSkin);
            Puppet.OnPlant();
        }
    }

    protected override int? FeeOf(Item product) => product.craftCost;

    protected override void OnQueued(string product)
    {
        base.OnQueued(product);
        Puppet.SetSkin(CropSkin);
        Puppet.OnAction(ShowState);
    }

    protected override void Claim(string product, bool isThis)
    {
        // The crop has already left craftList by now, hence the use of the product argument.
        Puppet.OnHarvest(ShowSoil);
        Loot.Drop(product, Yield, Puppet.Position);
        Announce(ActionType.Harvest, product);
    }

    void ShowSoil()
    {
        Puppet.SetSkin(PuppetViewObject.FinishedSkin);
        Puppet.OnIdle();
        // A new crop may have been sown by the time this callback runs, so the state is shown
        // again on top of the bare soil.
        ShowState();
    }
}
