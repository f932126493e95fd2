namespace Dunmere.Production;

/// <summary>The queue of a craft workshop: its recipes are the map file's, and cost their unlock level in coins.</summary>
public sealed class WorkshopQueue(WorkshopCraftObject workshop) : CraftQueue(workshop)
{
    public override int Level => workshop.level;

    public override IReadOnlyList<CraftRecipe> Recipes => workshop.craftDatas.ConvertAll(data =>
        new CraftRecipe(data.craftName, data.craftTime, [.. Loot.Parse(data.consumeList)], data.unlockLevel, data.unlockLevel));

    public override int? SlotPrice => slotNum < workshop.maxSlot ? Utility.GetWorkshopGamSlot(slotNum) : null;

    public override bool CanUpgrade => Level < workshop.MaxLevel();

    /// <summary>Drops the entries that the map file no longer has a recipe for.</summary>
    public override void Restore(int slots, List<string> entries, int secondsLeft, int finished)
    {
        var (kept, keptFinished) = (entries.FindAll(IsRecipe), entries.Take(finished).Count(IsRecipe));
        if (entries.ElementAtOrDefault(finished) is { } running && !IsRecipe(running))
            secondsLeft = keptFinished < kept.Count ? SecondsOf(kept[keptFinished]) : 0;
        base.Restore(slots, kept, secondsLeft, keptFinished);
    }

    protected override (string UseCase, string Target) PurchaseOf(string product) => ("purchase_missing_item_workshop", product);

    protected override int SecondsOf(string product) => workshop.GetCraftData(product)!.craftTime;

    bool IsRecipe(string product) => workshop.GetCraftData(product) != null;
}
