using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The day's gift and the day's quests, taken as soon as they are ready.
public sealed partial class Planner
{
    Errand? DailyChores() =>
        TakeDailyBonus() ?? ClaimDailyQuest() ?? ClaimWelcomeWeek() ?? DeliverOnTheTrail() ?? ClaimTravelLog() ?? ClaimSeason();

    /// <summary>
    /// Set at the end of a sitting: the night fills the energy up again, so what is left of it goes to the day's quest for
    /// energy, and the story waits for the morning.
    /// </summary>
    public bool IsEvening { get; set; }

    /// <summary>Whether the evening still has a use for the energy or a daily reward to take.</summary>
    public bool HasEveningWork()
    {
        routes = null;
        return TakeDailyBonus() != null || ClaimDailyQuest() != null || SpendTheEvening() != null;
    }

    Errand? SpendTheEvening() =>
        (IsDailyQuestOpen(ActionType.SpendCurrency) && GameData.GetEnergy() > 0 ? ClearAny(Units) : null) ?? MakeAnOrder();

    /// <summary>The day's quest for orders, in the evening: the goods of an order that the makers at hand can make.</summary>
    Errand? MakeAnOrder()
    {
        if (!IsDailyQuestOpen(ActionType.Order) || GameData.currentMap != Map.Home) return null;

        var order = OrderSystem.Instance.listOrder.Where(order => order is { IsOnCD: false, isAD: false }
                && Inventory.Instance.Missing(order.Requests).All(lack => CanMakeHere(lack.Name) && IsQuick(lack.Name)))
            .MinBy(WorkFor);
        return order == null ? null : Obtain(order.Requests) ?? FillOrder(OrderBoard);
    }

    /// <summary>What is made for the day's rewards, after the map's own work, and only while nothing needs a wait.</summary>
    Errand? DailyMaking() => FillOrdersForTheDay() ?? WorkOnWelcomeWeek() ?? WorkOnSideQuest();

    /// <summary>The day's quest for orders: an order whose goods are all held is filled at once.</summary>
    Errand? FillOrdersForTheDay()
    {
        if (!IsDailyQuestOpen(ActionType.Order)) return null;

        var isReady = OrderSystem.Instance.listOrder.Exists(order =>
            order is { IsOnCD: false, isAD: false } && Inventory.Instance.HasAll(order.Requests)
            && order.Requests.All(request => IsForTheSide(request.Name)));
        return isReady && FillOrder(OrderBoard) is UseUnit click ? click : null;
    }

    /// <summary>What is made while the player would rather be off: nothing that keeps them waiting long.</summary>
    static bool IsQuick(string item) => GameData.GetItem(item).craftTime <= QuickCraftSeconds;

    const int QuickCraftSeconds = 90;

    static bool IsDailyQuestOpen(ActionType action)
    {
        var (quests, saved) = (DailyQuestSystem.Instance.listDailyQuest, GameData.userDailyQuest);
        if (!GameData.functionUnlock.unlockDailyQuest || saved.questList is not { } progress) return false;

        return quests.Index().Any(quest => quest.Item.action == action && quest.Index < progress.Count
            && !progress[quest.Index].isClaim && progress[quest.Index].num < quest.Item.targetNum);
    }

    static UseControls? TakeDailyBonus()
    {
        var misc = GameData.userMiscData;
        if (!GameData.functionUnlock.unlockDailyBonus || misc.isClaim) return null;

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
