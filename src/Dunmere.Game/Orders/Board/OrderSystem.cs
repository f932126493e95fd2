/*
 * Keeps the order page's state and turns taps and clock ticks into changes of the saved orders.
 * The window hears of them by events, whose arguments Describe builds afresh each time. Init takes
 * the time away off the cooldowns and hooks the clock; Open fills the board if needed, then
 * selects slot 0. Since listOrder is the saved list itself, a change to an order is a change to
 * the save data.
 */
namespace Dunmere.Orders;

/// <summary>Runs the order board, where crops and products turn into coins and count toward the day's three chests.</summary>
public sealed partial class OrderSystem : Singleton<OrderSystem>
{
    /// <summary>
    /// MostOrders is also the number of notes the window builds, so a longer list would index past
    /// them.
    /// </summary>
    public const int FewestOrders = 2, MostOrders = 9;
    /// <summary>
    /// A bonusTier of 4 means the day's chests are done: OnBonus does nothing and the window shows
    /// a countdown.
    /// </summary>
    public const int TopBonusTier = 3;

    /// <summary>Follows the account level, but only at a start-up that finds orders on the board.</summary>
    int maxOrder = FewestOrders;

    /// <summary>
    /// An index into listOrder. Selected throws when it lies outside the list, while Describe then
    /// passes null.
    /// </summary>
    int selectedID;

    /// <summary>The day's flag as it was at start-up: a new day brings the video order back only with the next start.</summary>
    bool isWatchAD;

    public bool isOpenUI { get; private set; }

    public List<Order> listOrder => Saved.userOrderList;

    static UserOrder Saved => GameData.userOrder;

    public Order Selected => listOrder[selectedID];

    public void Init()
    {
        isWatchAD = Saved.isWatchAD;
        ClockEvent.AddEvent(TimeTick);
        EventManager.StartListening(EventName.OnSave, PayDoneOrder);
        if (listOrder.Count == 0) return;

        OfflineTime(TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userProfile.savedTimeStamp));
        foreach (var order in listOrder) order.CheckIsContainItem();
        // Level 1 gives 2 orders, level 6 gives 6 and level 20 gives 9.
        maxOrder = Math.Clamp(GameData.userProfile.AccountLevel, FewestOrders, MostOrders);
        CheckPin();
    }

    public void OfflineTime(int seconds)
    {
        // Negative time counts as zero, so a cooldown never grows: 100 less 130 gives 0, and 100
        // less -50 stays 100.
        foreach (var order in listOrder) order.cd = Math.Max(0, order.cd - Math.Max(0, seconds));
    }

    public void CheckPin() => PinManager.Instance.CheckOrderboardPin();

    public void Open()
    {
        UI.Instance.OpenPage("order");
        if (listOrder.Count < maxOrder || listOrder.Count > MostOrders) InitOrder();

        (isOpenUI, selectedID) = (true, 0);
        // This event must come before Redraw, because the window answers it by clearing every
        // note.
        EventManagerCustom.TriggerEvent(EventName.OpenOrderUI, new OrderArgsUI { functionCloseUI = CloseUI });
        Redraw(OrderArgsUI.AllSlots);
    }

    public void CloseUI()
    {
        if (!isOpenUI) return;

        isOpenUI = false;
        EventManagerCustom.TriggerEvent(EventName.CloseOrderUI);
    }

    public void Refresh(int selectedSlotID) =>
        EventManagerCustom.TriggerEvent(EventName.RefreshOrderUI, Describe(selectedSlotID));

    public void OnOrderSlot(int slotIndex)
    {
        selectedID = slotIndex;
        EventManagerCustom.TriggerEvent(EventName.OnSlotOrderUI, Describe(slotIndex));
    }

    /// <summary>Opens the day's chest once it is earned; until then shows what is inside.</summary>
    public void OnBonus(Node tooltipsTarget)
    {
        if (Saved.bonusTier > TopBonusTier) return;

        var chestName = Saved.GetBonusChestName();
        if (!Saved.CheckIsAbleToClaimBonus())
        {
            TooltipsManager.Instance.OnTooltipsPointerDown(GameData.allChest[chestName].rewardArgs, tooltipsTarget);
            return;
        }

        CloseUI();
        Saved.OnClaimBonus();
        RewardSystem.Instance.GetChestReward(chestName);
    }

    public void OnTrash()
    {
        ReplaceSelected();
        // Selected is looked up again here, so the cooldown falls on whatever order holds the slot
        // after the replacement.
        Selected.OnCD();
        Redraw(selectedID);
        CheckPin();
        GameSaver.Instance.SaveLocal();
    }

    public void OnSpeedUp()
    {
        if (!UserProfileManager.Instance.SpendGem(Utility.GetTimeGemValue(Selected.cd), "cooldown", "order")) return;

        // TimeTick reports only a countdown that it brings to zero itself, so the redraw has to
        // follow here.
        Selected.cd = 0;
        Redraw(OrderArgsUI.AllSlots);
    }

    void TimeTick()
    {
        var hasOneArrived = false;
        foreach (var order in listOrder)
        {
            if (order.IsOnCD && --order.cd == 0) hasOneArrived = true;
        }

        if (hasOneArrived && isOpenUI) Redraw(OrderArgsUI.AllSlots);
    }

    void Redraw(int slotID)
    {
        Refresh(slotID);
        OnOrderSlot(selectedID);
    }

    /// <summary>
    /// The slot to redraw and the selected order are separate: slotID may be AllSlots while
    /// selectedOrder still follows selectedID.
    /// </summary>
    OrderArgsUI Describe(int slotID) => new()
    {
        selectedSlotID = slotID,
        selectedOrder = listOrder.ElementAtOrDefault(selectedID),
        bonusPoint = Saved.progress,
        bonusPointRequire = Saved.GetBonusOrderRequired(),
        bonusChestName = Saved.GetBonusChestName(),
        bonusTier = Saved.bonusTier,
        listOrder = listOrder,
    };
}
