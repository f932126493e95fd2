using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The dock: loading the boxes that the stock covers, a row at a time so that rows are full when the ship's time is up,
// seeing it off once it is full, and claiming its reward. A ship stays a day, so one that calls during a sitting sails
// early in the next; the day's quest for cargo is best served by a ship seen off each evening, as the next then calls in
// the night and waits all through the next sitting.
public sealed partial class Planner
{
    /// <summary>Trades take only what the player holds twice over, so that they never eat up what the story needs.</summary>
    static bool IsSpare(string item, int count) => Held(item) >= 2 * count;

    Errand? Dock()
    {
        if (DockSystem.GetDockObject() is not { phase: BuildingPhase.Normal } dock || !dock.CheckAccessibilityNoTips())
            return null;

        var docks = DockSystem.Instance;
        if (GameData.dock.haveReward) return new UseUnit("claim the ship's reward", dock, () => ShownIn("dock", "btn_claim"));
        if (docks.State != DockState.Loading) return null;

        if (docks.IsAllLoaded()) return new UseUnit("see the ship off", dock, () => ShownIn("dock", "btn_sail"));

        var boxes = GameData.listDockOrder;
        var box = NextBox(boxes);
        if (box == KeptForTomorrow) return null;
        if (box < 0) return MakeForTheShip(boxes);

        var (row, place) = Math.DivRem(box, DockSystem.RowLength);
        return new UseUnit("load the ship", dock,
            () => FindShown("popup_slot/btn") ?? ShownIn("dock", $"slot_dockorder_{row + 1}", $"box_{place + 1}"));
    }

    /// <summary>
    /// A ship that sails before the evening, with boxes left for the day's quest for cargo, is seen to at once, as the
    /// evening would, with the day's quick goods made between the story's moves.
    /// </summary>
    Errand? LastCallForTheShip()
    {
        const int LastCallSeconds = 3600;
        var isLeaving = GameData.dock is { loadCD: > 0 and <= LastCallSeconds } && DockSystem.Instance.State == DockState.Loading;
        if (IsEvening || !isLeaving || !IsDailyQuestOpen(ActionType.LoadCargo) || GameData.currentMap != Map.Home
            || GameData.listDockOrder.Count(box => !box.isLoad) < DailyQuestLeft(ActionType.LoadCargo))
            return null;

        (IsEvening, isLastCall) = (true, true);
        try
        {
            return Dock();
        }
        finally
        {
            (IsEvening, isLastCall) = (false, false);
        }
    }

    /// <summary>
    /// In the evening, whether every box still open can be filled from what is held or quickly made, so that the ship
    /// sails tonight.
    /// </summary>
    bool CanFinishTheShip() => IsEvening && DockSystem.Instance.State == DockState.Loading
        && GameData.listDockOrder.Where(box => !box.isLoad).GroupBy(box => box.target, box => box.num).All(boxes =>
            MaySpendOnTheSide(boxes.Key)
            && (Held(boxes.Key) >= boxes.Sum() || CanMakeForTheDay(boxes.Key) && MayMakeOnTheSide(boxes.Key)));

    /// <summary>
    /// What the fullest rows still lack is made on the side, if a maker at hand can make it now: twice over by day, and
    /// in the evening, for the day's quest or to see the ship off, just what the box asks.
    /// </summary>
    Errand? MakeForTheShip(List<DockOrder> boxes)
    {
        var isForTheQuest = IsEvening && (IsDailyQuestOpen(ActionType.LoadCargo) || CanFinishTheShip());
        var rows = boxes.Chunk(DockSystem.RowLength).Where(row => !row.All(order => order.isLoad))
            .OrderByDescending(row => row.Count(order => order.isLoad));
        foreach (var order in rows.Take(isForTheQuest ? DockSystem.RowCount : 1).SelectMany(row => row)
                     .Where(order => !order.isLoad && CanMakeForTheDay(order.target) && MayMakeOnTheSide(order.target)))
        {
            var lack = (isForTheQuest ? order.num : 2 * order.num) - Held(order.target);
            if (lack > 0 && OnTheSide(() => Produce(new Amount(order.target, lack))) is { } errand) return errand;
        }
        return null;
    }

    /// <summary>How many boxes the day's quest for cargo asks to be loaded in one day.</summary>
    static int DailyLoads => DailyQuestSystem.GetDailyQuestList().First(quest => quest.action == ActionType.LoadCargo).targetNum;

    const int KeptForTomorrow = -2;

    /// <summary>
    /// The box to load next, in the row nearest to full, so that rows fill before the ship leaves; else -1. Once the day's
    /// quest for cargo is done, a ship is either loaded in full today, so that a new one calls by tomorrow, or keeps
    /// enough boxes for tomorrow's quest: then <see cref="KeptForTomorrow"/>.
    /// </summary>
    int NextBox(List<DockOrder> boxes)
    {
        int LoadedInRow(int box) => boxes.Skip(box / DockSystem.RowLength * DockSystem.RowLength)
            .Take(DockSystem.RowLength).Count(order => order.isLoad);

        // The day's quest for cargo makes one more of each worth loading, short of the last; in the evening the last too.
        var isWanted = IsDailyQuestOpen(ActionType.LoadCargo);
        var isFinishing = CanFinishTheShip();
        bool CanLoad(DockOrder order) => IsSpare(order.target, order.num)
            || (isWanted || isFinishing) && Held(order.target) >= order.num + (IsEvening ? 0 : 1) && MaySpendOnTheSide(order.target);

        var unloaded = Enumerable.Range(0, boxes.Count).Where(i => !boxes[i].isLoad).ToList();
        var loadable = unloaded.Where(i => CanLoad(boxes[i])).ToList();
        var isKept = GameData.functionUnlock.unlockDailyQuest && !isWanted && !isFinishing && loadable.Count < unloaded.Count
            && unloaded.Count <= DailyLoads;
        return isKept ? KeptForTomorrow : loadable.OrderByDescending(LoadedInRow).DefaultIfEmpty(-1).First();
    }
}
