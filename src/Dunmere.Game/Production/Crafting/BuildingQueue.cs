/*
 * Fills in the base queue's steps for buildings, with recipes and times read from the game tables.
 * When an item starts, the base asks StartingSecondsOf for its length, where enhancement may boost
 * it. When goods are claimed, Claim may double them before Hand delivers them. FieldQueue builds
 * on this class and replaces the steps that differ for crops.
 */
namespace Dunmere.Production;

/// <summary>The queue of a craft building: recipes come from the tables, and enhancement may boost or double a craft.</summary>
public class BuildingQueue(BuildingCraftObject building) : CraftQueue(building)
{
    const int BoostedSeconds = 30;
    const int PiggyPointsPerRarity = 10;

    /// <summary>Slots won by enhancement come on top of these.</summary>
    const int MostBoughtSlots = 4;

    public override int Level => building.level;

    /// <summary>
    /// Each read builds a new list from the table, so take it once where several values must agree.
    /// </summary>
    public override IReadOnlyList<CraftRecipe> Recipes =>
        [.. GameData.allBuilding[Name].Where(row => row.buildingPhase == BuildingPhase.Normal).Select(RecipeOf)];

    /// <summary>
    /// Slots won by enhancement are subtracted first. With 5 slots of which 2 were won, 3 count as
    /// bought and another is for sale; with 6 the count reaches 4 and the price is null.
    /// </summary>
    public override int? SlotPrice => slotNum - GameData.userIntensifyData.GetIntenSlot(Name) is < MostBoughtSlots and var bought
        ? Utility.GetBuildingCraftGemSlot(bought)
        : null;

    public override bool CanUpgrade => GameData.functionUnlock.unlockUpgrade;

    /// <summary>
    /// Level serves as an index here: at level 2 the third recipe is checked. Past the last recipe
    /// there is nothing to point out.
    /// </summary>
    public override bool HintsAtUpgrade =>
        CanUpgrade && Recipes.ElementAtOrDefault(Level) is { } next && Utility.CheckIsReachChapter(next.UnlockChapter);

    /// <summary>Takes the place of a saved entry that the item table no longer knows.</summary>
    protected virtual string StandIn => "firework_rocket";

    string Name => building.unit.name;

    /// <summary>
    /// Unknown entries are replaced, not dropped, so the list keeps its length and the finished
    /// count still points at the same running item.
    /// </summary>
    public override void Restore(int slots, List<string> entries, int secondsLeft, int finished) => base.Restore(
        slots, entries.ConvertAll(item => Inventory.Instance.CheckContainItem(item) ? item : StandIn), secondsLeft, finished);

    protected override (string UseCase, string Target) PurchaseOf(string product) => ("purchase_missing_item_craft", Name);

    protected virtual int? FeeOf(Item product) => null;

    protected override int SecondsOf(string product) => GameData.FindItem(product)?.craftTime ?? 0;

    /// <summary>
    /// The chance is taken when an item starts, not when it is queued, so a waiting item gets its
    /// own. Totals and restored queues go by SecondsOf, which knows no boost.
    /// </summary>
    protected override int StartingSecondsOf(string product)
    {
        if (!IntensifySystem.Instance.GrowthRate(Name)) return SecondsOf(product);

        PlayMenuEffect(MenuUIVFXArgs.Boost);
        return BoostedSeconds;
    }

    protected override void OnQueued(string product)
    {
        base.OnQueued(product);
        // A product of rarity 3 earns 30 points, given on queueing and not on claiming.
        var points = GameData.GetItem(product).rarity * PiggyPointsPerRarity;
        PiggyBankSystem.Instance.GetPoint(points, Puppet.Position, PromoPiggyBankType.Gem);
    }

    protected override void Claim(string product, bool isThis)
    {
        var goods = GoodsOf(product);
        if (IntensifySystem.Instance.DoublePortion(Name))
        {
            PlayMenuEffect(MenuUIVFXArgs.Double);
            // The count is doubled, so a purse of 50 coins becomes 100 and a single item becomes
            // 2.
            goods = goods with { Count = goods.Count * 2 };
        }

        Hand(goods, isThis);
    }

    static void PlayMenuEffect(string effect) =>
        EventManagerCustom.TriggerEvent(EventName.PlayMenuVFXUI, new MenuUIVFXArgs { vfxName = effect });

    CraftRecipe RecipeOf(Building row)
    {
        var item = GameData.GetItem(row.product);
        return new CraftRecipe(item.name, item.craftTime, [.. item.Recipe], FeeOf(item), row.level, row.unlockChapter);
    }
}
