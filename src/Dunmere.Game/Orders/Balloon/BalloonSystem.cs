/*
 * Keeps the balloon in use and the index of the trade being made, and tells the window about both
 * through events. Each event but the closing one carries a fresh description, whose callbacks lead
 * the window's taps back to OnTrade, OnClaimBonus and CloseUI. A trade ends in Pay by one of two
 * ways: the goods are taken from the inventory, or gems have covered the shortage.
 */
namespace Dunmere.Orders;

/// <summary>Runs the balloon's trades: each buys a number of one item for a fixed sum of coins, and all six a chest.</summary>
public sealed class BalloonSystem : Singleton<BalloonSystem>
{
    const string Page = "balloon", BonusChest = "chest_balloon";

    BalloonObject? selecteBallonObj;
    int selectedIndex;

    public bool isOpenUI { get; private set; }

    public void Init() { }

    public void Open(BalloonObject obj)
    {
        UI.Instance.OpenPage(Page);
        // This comes before the open event because Describe needs a selected balloon, and because
        // the window binds its slots on the init event.
        InitBalloon(obj);
        isOpenUI = true;
        EventManagerCustom.TriggerEvent(EventName.OpenBalloonUI, Describe());
        Refresh();
    }

    public void InitBalloon(BalloonObject obj)
    {
        selecteBallonObj = obj;
        EventManagerCustom.TriggerEvent(EventName.InitBalloonUI, Describe());
    }

    public void Refresh()
    {
        if (selecteBallonObj != null) EventManagerCustom.TriggerEvent(EventName.RefreshBalloonUI, Describe());
    }

    public void CloseUI()
    {
        // The window gets this method as its close callback, so a call on a closed window has to
        // do nothing.
        if (!isOpenUI) return;

        isOpenUI = false;
        EventManagerCustom.TriggerEvent(EventName.CloseBalloonUI);
    }

    public void OnTrade(int index)
    {
        if (selecteBallonObj is not { } balloon || IsDone(balloon, index)) return;

        // Stored before either branch, since CompleteTrade and CompleteTradeByGem take no index
        // and find the trade through Selected.
        selectedIndex = index;
        var trade = balloon.orderData[index];
        if (Inventory.Instance.GetItemNum(trade.target) >= trade.targetNum) CompleteTrade();
        else MessageManager.Instance.PurchaseMissingItems(
            "fill_balloon", "balloon", [new Amount(trade.target, trade.targetNum).ToString()], CompleteTradeByGem);
    }

    public void CompleteTrade()
    {
        // Selected is null once the trade is done, so a repeated call neither takes goods nor pays
        // again.
        if (Selected is not { } trade) return;

        Inventory.Instance.UseItem(trade.target, trade.targetNum);
        Pay(trade);
    }

    /// <summary>The gems have paid for what was short, and what was held of it is gone already.</summary>
    public void CompleteTradeByGem()
    {
        if (Selected is { } trade) Pay(trade);
    }

    public void OnClaimBonus()
    {
        // The pattern fails both when no balloon is selected and when the chest has been claimed.
        if (selecteBallonObj is not { isBonusClaimed: false } balloon) return;

        if (!AllDone(balloon))
        {
            Toast.Show("tip/complete_all_requests_to_claim");
            return;
        }
        // Set before the chest is given, so that a second claim stops at the check above and the
        // last Refresh shows the tick.
        balloon.isBonusClaimed = true;
        CloseUI();
        RewardSystem.Instance.GetChestReward(BonusChest);
        Refresh();
    }

    /// <summary>Closes the window and points to where the trade's item comes from.</summary>
    public void OnFind(int index)
    {
        if (selecteBallonObj?.orderData.ElementAtOrDefault(index) is not { } trade) return;

        selectedIndex = index;
        CloseUI();
        HintSystem.Instance.OnFindFuzzy(trade.target);
    }

    /// <summary>The trade being made, while it is still open.</summary>
    BalloonOrder? Selected => selecteBallonObj is { } balloon && !IsDone(balloon, selectedIndex)
        ? balloon.orderData.ElementAtOrDefault(selectedIndex)
        : null;

    void Pay(BalloonOrder trade)
    {
        // Marked before Refresh, so the description counts this trade: after the last open one,
        // isBonusReady turns true at once.
        selecteBallonObj!.isOrderDoneArray[selectedIndex] = true;
        RewardSystem.Instance.GetReward(new Reward(Currency.Coin, trade.rewardNum));
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = ActionType.BalloonOrder, stringValue = "balloon" });
        Refresh();
    }

    /// <summary>
    /// An index outside the array counts as not done, so a missing entry holds the chest back.
    /// </summary>
    static bool IsDone(BalloonObject balloon, int index) => balloon.isOrderDoneArray.ElementAtOrDefault(index);

    static bool AllDone(BalloonObject balloon) => balloon.orderData.Index().All(trade => IsDone(balloon, trade.Index));

    BalloonArgsUI Describe()
    {
        // The done array is handed over itself, not copied, so a description the window still
        // holds sees later trades as done.
        var balloon = selecteBallonObj!;
        return new BalloonArgsUI
        {
            trades = balloon.orderData,
            isDone = balloon.isOrderDoneArray,
            isBonusClaimed = balloon.isBonusClaimed,
            isBonusReady = AllDone(balloon) && !balloon.isBonusClaimed,
            function = OnClaimBonus,
            functionInt = OnTrade,
            functionCloseUI = CloseUI,
        };
    }
}
