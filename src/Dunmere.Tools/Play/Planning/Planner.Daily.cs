using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The day's gift and the day's quests, taken as soon as they are ready.
public sealed partial class Planner
{
    Errand? DailyChores() =>
        TakeDailyBonus() ?? ClaimDailyQuest() ?? ClaimWelcomeWeek() ?? DeliverOnTheTrail() ?? ClaimTravelLog() ?? ClaimSeason();

    /// <summary>
    /// Set at the end of a sitting: the night fills the energy up again, so what is left of it goes to the day's quest for
    /// energy, the story waits for the morning, and the day's quests still open are finished at home.
    /// </summary>
    public bool IsEvening { get; set; }

    /// <summary>What the day's quests want of the makers, the board and the ship at home, a click at a time.</summary>
    Errand? ForTheDaysQuests() => CollectForTheWeek() ?? LastCallForTheShip() ?? FillOrdersForTheDay() ?? HarvestForTheDay()
        ?? CraftForTheDay()
        ?? (IsDailyQuestOpen(ActionType.LoadCargo) ? Dock() : null);

    /// <summary>Whether the evening still has a use for the energy or a daily reward to take.</summary>
    public bool HasEveningWork()
    {
        routes = null;
        return TakeDailyBonus() != null || ClaimDailyQuest() != null || SpendTheEvening() != null;
    }

    /// <summary>
    /// The day's quests that are still open, finished before the night: the energy on the map at hand, then the rest at
    /// home, where short waits are worth it now that the story rests; then the live event's pass and its levels, with
    /// the energy left, and the welcome week and the journal. At home the day's visit to the arcade comes first, as it is
    /// short, and a rich player's strikes for the day's quest, the ship and the event would take the whole evening. In the
    /// week's last days its tasks come first once home: the day's quests come back tomorrow, and the week's prize does not.
    /// An order with a coupon comes before the event too: a rich player's event levels take every evening, and no other
    /// coupon comes while it waits.
    /// </summary>
    Errand? SpendTheEvening() =>
        PlayArcade() ?? (IsDailyQuestOpen(ActionType.SpendCurrency) && GameData.GetEnergy() > 0 ? ClearAny(Units) : null)
        ?? GoHomeForTheDay() ?? (IsWelcomeWeekEnding ? WorkOnWelcomeWeek() : null) ?? FillOrdersForTheDay()
        ?? OnTheSide(MakeAnOrder) ?? HarvestForTheDay() ?? CraftForTheDay()
        ?? (IsDailyQuestOpen(ActionType.LoadCargo) || CanFinishTheShip() ? Dock() : null) ?? WorkOnCouponOrder()
        ?? BuyEventPass() ?? TakePartInEvent() ?? WorkOnWelcomeWeek() ?? WorkOnSideQuest();

    /// <summary>What the day's quests and the welcome week still want is found at home.</summary>
    Errand? GoHomeForTheDay()
    {
        if (GameData.currentMap == Map.Home || GameData.currentMapData.isEventMap) return null;

        var isWanted = DailyHomeQuests.Any(IsDailyQuestOpen) || IsWelcomeRewardDue || WelcomeWeekWants().Any()
            || (couponSeenOn != Today && OrderSystem.Instance.listOrder.Any(order => order.isCoupon && IsOpenOrder(order)));
        return isWanted ? Travel(Map.Home) : null;
    }

    /// <summary>The day on which an order with a coupon was last seen to at home; the evening goes home for one once a day.</summary>
    DateTime couponSeenOn;

    static readonly ActionType[] DailyHomeQuests = [ActionType.CraftGet, ActionType.Harvest, ActionType.Order, ActionType.LoadCargo];

    /// <summary>
    /// What the day's rewards may make, and use up: by day what keeps off the story and its makers; in the evening, when
    /// the story waits for the morning, any maker, as long as nothing that the story is after is made or used.
    /// </summary>
    bool MayMakeOnTheSide(string item) => IsEvening
        ? !StoryNeeds().Overlaps(GameData.GetItem(item).Recipe.Select(material => material.Name).Append(item))
        : IsForTheSide(item);

    /// <summary>What the day's rewards may hand over of what is held: in the evening anything that the story is not after.</summary>
    bool MaySpendOnTheSide(string item) => IsEvening ? !StoryNeeds().Contains(item) : IsForTheSide(item);

    /// <summary>
    /// Plans work on the side, of which only a click at hand is taken by day, as it holds up nothing, and in the evening a
    /// short wait as well. It stays on the map at hand: what would have to be fetched from elsewhere is left alone.
    /// </summary>
    Errand? OnTheSide(Func<Errand?> plan)
    {
        var wasAside = isAside;
        isAside = true;
        try
        {
            return plan() switch
            {
                UseUnit click => click,
                Idle wait when IsEvening && !isLastCall => wait with { Seconds = EveningGlanceSeconds },
                _ => null,
            };
        }
        finally
        {
            isAside = wasAside;
        }
    }

    /// <summary>Whether work on the side is being planned, which never sets out for another map.</summary>
    bool isAside;

    /// <summary>An evening's wait is for a craft at home, so the player looks less often.</summary>
    const float EveningGlanceSeconds = 10;

    /// <summary>The day's quest for orders: the goods of an order that the makers at hand can make quickly.</summary>
    Errand? MakeAnOrder()
    {
        if (!IsDailyQuestOpen(ActionType.Order) || GameData.currentMap != Map.Home) return null;

        var order = OrderSystem.Instance.listOrder
            .Where(order => IsOpenOrder(order) && Inventory.Instance.Missing(order.Requests).All(lack => CanMakeForTheDay(lack.Name)))
            .OrderBy(order => !order.isCoupon).ThenBy(WorkFor).FirstOrDefault();
        return order == null ? null : Obtain(order.Requests) ?? FillOrder(OrderBoard, order);
    }

    /// <summary>
    /// What is made for the day's rewards, after the map's own work: by day only clicks that need no wait, an order's
    /// goods among them, so that the evening is left enough for the ship; in the evening whatever is quick.
    /// </summary>
    Errand? DailyMaking() => FillOrdersForTheDay() ?? OnTheSide(MakeAnOrder) ?? WorkOnCouponOrder()
        ?? WorkOnWelcomeWeek() ?? WorkOnSideQuest() ?? HarvestForTheDay() ?? CraftForTheDay();

    /// <summary>
    /// An order with a coupon pays gems, so its goods are made on the side, whatever the day's quests, and it is filled
    /// once they are held. No other coupon comes while it waits on the board, so one whose goods take long to make, or
    /// need what only a trip would bring, is thrown away.
    /// </summary>
    Errand? WorkOnCouponOrder()
    {
        if (GameData.currentMap != Map.Home
            || OrderSystem.Instance.listOrder.FirstOrDefault(order => order.isCoupon && IsOpenOrder(order)) is not { } order)
            return null;
        if (IsEvening) couponSeenOn = Today;
        if (!Inventory.Instance.Missing(order.Requests).All(lack => CanHaveAtHome(lack) && IsQuickByDay(lack.Name)))
            return ThrowAway(order);
        if (!order.Requests.All(request => MaySpendOnTheSide(request.Name))) return null;
        if (Inventory.Instance.HasAll(order.Requests)) return FillOrder(OrderBoard, order) is UseUnit click ? click : null;

        return Inventory.Instance.Missing(order.Requests).All(lack => CanMakeForTheDay(lack.Name) && MayMakeOnTheSide(lack.Name))
            ? OnTheSide(() => Obtain(order.Requests))
            : null;
    }

    /// <summary>Whether the goods are held, or made at home from what is held, however long that takes.</summary>
    static bool CanHaveAtHome(Amount goods)
    {
        var lack = goods.Count - Held(goods.Name);
        if (lack <= 0) return true;
        if (!Units.OfType<BuildingObject>().Any(building => building.phase == BuildingPhase.Normal && Makes(building, goods.Name)))
            return false;

        var batches = GameData.GetItem(goods.Name).type == ItemType.Crop ? (lack + FieldQueue.Yield - 1) / FieldQueue.Yield : lack;
        return GameData.GetItem(goods.Name).Recipe.All(material => CanHaveAtHome(material with { Count = material.Count * batches }));
    }

    UseUnit? ThrowAway(Order order) =>
        UnitManager.Instance.GetUnitTarget(OrderBoard) is { } board && Approach(board) == null
            ? new UseUnit("throw away an order it cannot fill at", board, () =>
                OrderSystem.Instance.Selected == order
                    ? ShownIn("order", "btn_trash")
                    : FindShown($"container/slot_{order.id}/main"))
            : null;

    /// <summary>The day's quest for orders: an order whose goods are all held is filled at once.</summary>
    Errand? FillOrdersForTheDay()
    {
        if (!IsDailyQuestOpen(ActionType.Order)) return null;

        var ready = Easiest(OrderSystem.Instance.listOrder.Where(order => IsOpenOrder(order)
            && Inventory.Instance.HasAll(order.Requests) && order.Requests.All(request => MaySpendOnTheSide(request.Name))));
        return ready != null && FillOrder(OrderBoard, ready) is UseUnit click ? click : null;
    }

    /// <summary>The day's harvests: the quickest crop that a field at home grows.</summary>
    Errand? HarvestForTheDay() =>
        IsDailyQuestOpen(ActionType.Harvest) ? MakeQuickly(ActionType.Harvest, isField: true) : null;

    /// <summary>The day's crafts: the quickest goods whose materials are held.</summary>
    Errand? CraftForTheDay() =>
        IsDailyQuestOpen(ActionType.CraftGet) ? MakeQuickly(ActionType.CraftGet, isField: false) : null;

    Errand? MakeQuickly(ActionType quest, bool isField)
    {
        if (GameData.currentMap != Map.Home) return null;

        var products = Units.OfType<BuildingCraftObject>()
            .Where(maker => maker.phase == BuildingPhase.Normal && maker.Queue is FieldQueue == isField && !hidden.Contains(maker))
            .SelectMany(maker => maker.Queue.Recipes.Where(recipe => recipe.UnlockLevel <= maker.level
                && Utility.CheckIsReachChapter(recipe.UnlockChapter) && IsQuick(recipe.Product)
                && CanMakeHere(recipe.Product) && MayMakeOnTheSide(recipe.Product)))
            .OrderBy(recipe => recipe.Seconds).Select(recipe => recipe.Product).Distinct();

        // A field yields its crop ninefold, but each harvest counts once.
        var left = DailyQuestLeft(quest) * (isField ? FieldQueue.Yield : 1);
        return products.Select(product => OnTheSide(() => Produce(new Amount(product, left)))).FirstOrDefault(errand => errand != null);
    }

    static int DailyQuestLeft(ActionType action)
    {
        var (quests, progress) = (DailyQuestSystem.Instance.listDailyQuest, GameData.userDailyQuest.questList ?? []);
        return quests.Zip(progress).Where(quest => quest.First.action == action)
            .Sum(quest => Math.Max(0, quest.First.targetNum - quest.Second.num));
    }

    /// <summary>
    /// What is made while the player would rather be off: by day nothing that keeps them waiting long, in the evening
    /// nothing over five minutes, which takes in every crop and the slower goods that a ship asks for.
    /// </summary>
    bool IsQuick(string item) => IsEvening && !isLastCall
        ? GameData.GetItem(item).craftTime <= EveningCraftSeconds
        : IsQuickByDay(item);

    static bool IsQuickByDay(string item) => GameData.GetItem(item).craftTime <= QuickCraftSeconds;

    /// <summary>
    /// Whether a ship about to sail is being seen to by day: as in the evening, but with the day's quick goods and no
    /// waiting for them, so that the story goes on between the crafts.
    /// </summary>
    bool isLastCall;

    const int QuickCraftSeconds = 90, EveningCraftSeconds = 300;

    /// <summary>
    /// What is quick to make: by day from what is held, by a maker at hand, so that a long craft never holds up a maker
    /// that the story needs; in the evening also what needs its materials gathered or made first.
    /// </summary>
    bool CanMakeForTheDay(string item) => IsQuick(item) && (IsEvening
        ? GameData.GetCoin() >= GameData.GetItem(item).craftCost
            && Units.OfType<BuildingObject>().Any(building => building.phase == BuildingPhase.Normal && Makes(building, item))
        : CanMakeHere(item));

    static bool IsDailyQuestOpen(ActionType action)
    {
        var (quests, saved) = (DailyQuestSystem.Instance.listDailyQuest, GameData.userDailyQuest);
        if (!GameData.functionUnlock.unlockDailyQuest || saved.questList is not { } progress) return false;

        return quests.Index().Any(quest => quest.Item.action == action && quest.Index < progress.Count
            && !progress[quest.Index].isClaim && progress[quest.Index].num < quest.Item.targetNum);
    }

    /// <summary>The day's gift, unless it is energy: that waits until the bar runs out, or the evening, as it is the day's.</summary>
    UseControls? TakeDailyBonus()
    {
        var misc = GameData.userMiscData;
        if (!GameData.functionUnlock.unlockDailyBonus || misc.isClaim) return null;
        var isEnergy = DailybonusSystem.Instance.listDailybonus.ElementAtOrDefault(misc.receiveDays)?.rewardName
            == Currency.Energy;
        if (isEnergy && !IsEnergyWanted && !IsEvening) return null;

        return new UseControls("take the daily bonus", ShownIn(DailybonusSystem.Page, $"day_{misc.receiveDays}"),
            ShownIn("btn_daily_bonus"), UITop.Instance.btnHamburger);
    }

    static UseControls? ClaimDailyQuest()
    {
        var (quests, saved) = (DailyQuestSystem.Instance.listDailyQuest, GameData.userDailyQuest);
        if (!GameData.functionUnlock.unlockDailyQuest || saved.questList is not { Count: > 0 } progress) return null;

        var ready = Enumerable.Range(0, progress.Count)
            .FirstOrDefault(i => !progress[i].isClaim && progress[i].num >= quests[i].targetNum, -1);
        var isChestDue = progress.TrueForAll(quest => quest.isClaim) && !saved.isBonusClaimed;
        if (ready < 0 && !isChestDue) return null;

        var page = DailyQuestSystem.Page;
        var control = ready >= 0 ? ShownIn(page, $"quest_{ready}", "btn_claim") : ShownIn(page, "reward");
        return new UseControls("claim the daily quests", control, UIBottom.Instance.btnDailyQuest, Tray);
    }
}
