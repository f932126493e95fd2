using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Coming by items: from sources, craft queues, processors and the order board.
public sealed partial class Planner
{
    const string OrderBoard = "orderboard";

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    /// <summary>Null once all is held. Work comes before waiting, and waiting before a journey.</summary>
    Errand? Obtain(params IEnumerable<Amount> needs)
    {
        var lacking = Inventory.Instance.Missing(needs).ToList();
        if (lacking.Count == 0) return null;

        Errand? wait = null;
        foreach (var lack in lacking.OrderBy(lack => GameData.GetItem(lack.Name).type == ItemType.Basic))
        {
            var errand = Produce(lack);
            if (errand is not (null or Idle)) return errand;
            wait ??= errand;
        }
        return wait ?? (isAside ? new Fetch(lacking[0].Name) : BeginTrip(needs, lacking[0].Name));
    }

    /// <summary>The items whose making is being planned, however deep, so that a plan never goes round in a circle.</summary>
    readonly HashSet<string> producing = [];

    /// <summary>
    /// Works towards so many more of an item; null when this map does not give it, or when it is wanted, however deep, for
    /// its own making: a site for its maker that waits for it, say.
    /// </summary>
    Errand? Produce(Amount lack)
    {
        if (isPlanningStory) storyWants.Add(lack.Name);
        if (lack.Name == Currency.Coin) return FillOrder(OrderBoard);
        if (!producing.Add(lack.Name)) return null;

        try
        {
            var makers = Units.OfType<BuildingObject>().Where(building => Makes(building, lack.Name));
            return Nearest(makers, maker => maker.phase == BuildingPhase.Normal ? 0 : 100) switch
            {
                null => Gather(lack),
                { phase: not BuildingPhase.Normal } site => Work(site),
                BuildingProcessorObject processor => Approach(processor) ?? Feed(processor),
                var building => Approach(building) ?? Craft((BuildingCraftObject)building, lack),
            };
        }
        finally
        {
            producing.Remove(lack.Name);
        }
    }

    /// <summary>A recipe that a later chapter unlocks is not made yet, whatever the building's level.</summary>
    static bool Makes(BuildingObject building, string item) =>
        building is BuildingCraftObject or BuildingProcessorObject
        && GameData.allBuilding[building.unit.name].Any(row => row.product.Split(Amount.CountSeparator)[0] == item
            && Utility.CheckIsReachChapter(row.unlockChapter));

    /// <summary>How many of an item one strike or click at a unit gives, on average.</summary>
    static float YieldOf(UnitObject unit, string item) => unit switch
    {
        _ when Routes.CostToClear(unit) == null => 0,
        SourceObject { source: { drop: { } drops, dropRate: { } rates } } when drops.Contains(item) =>
            rates[Array.IndexOf(drops, item)] / rates.Sum(),
        CollectableObject { collectable.drop: { } drops } when drops.Contains(item) => 1,
        _ => 0,
    };

    Errand? Gather(Amount lack)
    {
        var sources = Units.Where(unit => YieldOf(unit, lack.Name) > 0 && !IsBehindPayment(unit));
        return Nearest(sources, unit => lack.Count / YieldOf(unit, lack.Name)) is { } source ? Work(source) : null;
    }

    bool IsBehindPayment(UnitObject unit) => Routes.To(unit)?.First is { } blocker && paying.Contains(blocker);

    Errand Craft(BuildingCraftObject building, Amount lack)
    {
        var queue = building.Queue;
        if (queue.completeItem > 0) return new UseUnit("collect from", building);

        var (index, recipe) = queue.Recipes.Index().First(entry => entry.Item.Product == lack.Name);
        var underWay = queue.craftList.Count(item => item == lack.Name) * (queue is FieldQueue ? FieldQueue.Yield : 1);
        var toQueue = lack.Count - underWay;
        if (toQueue <= 0 || queue.IsFull) return new Idle(queue.craftList[0]);
        if (building.level < recipe.UnlockLevel) return Upgrade(building);

        var batch = Math.Min(toQueue, queue.slotNum - queue.craftList.Count);
        var needs = recipe.Materials.Select(material => material with { Count = material.Count * batch });
        return Obtain(needs.Append(new Amount(Currency.Coin, recipe.Coins ?? 0)))
            ?? new UseUnit($"make {lack.Name} in", building, () => RecipeAt(index) is { } slot ? ButtonToMake(slot) : null);
    }

    static Widget ButtonToMake(RecipeSlot slot) =>
        slot.Find("main/highlight")!.Active ? FindShown("info/btn_craft") ?? FindShown("info/btn_plant") ?? slot : slot;

    static RecipeSlot? RecipeAt(int index) => Shown<RecipeSlot>().ElementAtOrDefault(index);

    Errand Upgrade(BuildingCraftObject building) =>
        Obtain(building.Materials)
            ?? new UseUnit("upgrade", building, () => FindShown("btn_upgrade") ?? RecipeAt(building.level));

    Errand Feed(BuildingProcessorObject building)
    {
        var processor = building.Processor;
        if (processor.IsResting) return new Idle(building.unit.name);

        var fuels = processor.Accepted.OrderByDescending(fuel => GameData.GetItem(fuel).fillValue).ToList();
        if (fuels.Find(fuel => Held(fuel) > 0) is { } held)
        {
            var slot = $"slot_{Array.IndexOf(processor.Accepted, held)}";
            return new UseUnit($"put {held} in", building, () => ShownIn("processor", slot));
        }

        return fuels.Select(fuel => Gather(new Amount(fuel, 1))).FirstOrDefault(errand => errand != null)
            ?? throw new DeadEndException($"There is no fuel for the {building.unit.name}");
    }

    /// <summary>Fills the order given, or else the one that is least work; null on a map without the board.</summary>
    Errand? FillOrder(string boardName, Order? chosen = null)
    {
        if (UnitManager.Instance.GetUnitTarget(boardName) is not { } board) return null;
        if (Approach(board) is { } approach) return approach;

        var orders = OrderSystem.Instance.listOrder;
        if (orders.Count == 0) return new UseUnit("look at", board);
        if ((chosen ?? Easiest(orders.Where(IsOpenOrder))) is not { } order) return new Idle("an order");

        return Obtain(order.Requests) ?? new UseUnit("fill an order at", board, () =>
            OrderSystem.Instance.Selected == order
                ? ShownIn("order", "btn_fill")
                : FindShown($"container/slot_{order.id}/main"));
    }

    static bool IsOpenOrder(Order order) => order is { IsOnCD: false, isAD: false };

    /// <summary>
    /// The order that takes the least work; one with a coupon, for its gems, goes first once its goods are held, and
    /// before another of as much work.
    /// </summary>
    static Order? Easiest(IEnumerable<Order> orders) =>
        orders.OrderBy(order => !(order.isCoupon && Inventory.Instance.HasAll(order.Requests))).ThenBy(WorkFor)
            .ThenBy(order => !order.isCoupon).FirstOrDefault();

    /// <summary>The work put on goods whose making needs more coins than are held.</summary>
    const int CannotPay = 100_000;

    /// <summary>A crop needs coins itself, so without any it is no way to earn them.</summary>
    static int WorkFor(Order order) => Inventory.Instance.Missing(order.Requests).Sum(lack =>
        GameData.GetItem(lack.Name) is var item && item.craftCost > GameData.GetCoin() ? CannotPay : item.coinValue * lack.Count);
}
