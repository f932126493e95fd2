/*
 * Shows what OrderSystem's events carry and sends taps back to it, keeping no order data of its
 * own. Open comes first and blanks the board, Refresh then fills the notes and the bonus bar, and
 * OnSlot marks the selection and fills the details. OnClaim plays the farewell of a delivered
 * order.
 */
namespace Dunmere.Orders;

/// <summary>The page "order": the notes on the board, the selected order, and the way to the day's next chest.</summary>
public sealed partial class UIOrder : UIBase
{
    const float ParcelSeconds = 1, ParcelDelay = 0.5f;
    const float BarSeconds = 0.2f;
    const float TutorialSeconds = 1.5f;

    public override void CloseActivePage() => OrderSystem.Instance.CloseUI();

    protected override void Subscribe()
    {
        Listen<OrderArgsUI>(EventName.OpenOrderUI, Open);
        Listen<OrderArgsUI>(EventName.RefreshOrderUI, Refresh);
        Listen<OrderArgsUI>(EventName.OnSlotOrderUI, OnSlot);
        Listen<OrderArgsUI>(EventName.OnClaimOrderUI, OnClaim);
        Listen(EventName.CloseOrderUI, CloseUI);
    }

    void Open(OrderArgsUI args)
    {
        OpenUI(args.functionCloseUI);
        // Refresh touches only slots that have an order, so the rest stay hidden from here on.
        foreach (var slot in slotList) slot.Clear();
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "coin&gem" });
    }

    void Refresh(OrderArgsUI args)
    {
        foreach (var (id, order) in args.listOrder.Index())
        {
            // Init replays the pop, so other slots get just their pin updated: a change in stock
            // can affect any order.
            if (args.selectedSlotID == id || args.selectedSlotID == OrderArgsUI.AllSlots) slotList[id].Init(order);
            else slotList[id].RefreshPin(order.IsAllEnough());
        }

        objBar.Active = args.bonusTier <= OrderSystem.TopBonusTier;
        objBonusCD.Active = !objBar.Active;
        if (objBar.Active) RefreshBonusBar(args);
        else textCounterCD.InitDayCounter();
    }

    void RefreshBonusBar(OrderArgsUI args)
    {
        imgBonusChest.ShowIcon(args.bonusChestName);
        bar.KillTweens();
        // The cast keeps the fraction: 3 of 4 fills 0.75, where whole-number division would give
        // 0.
        bar.TweenFill(args.bonusPoint / (float)args.bonusPointRequire, BarSeconds);
        bar.Label.Text = $"{args.bonusPoint}/{args.bonusPointRequire}";
        objPinBonus.Active = objFxBonus.Active = args.bonusPoint >= args.bonusPointRequire;
    }

    void OnSlot(OrderArgsUI args)
    {
        foreach (var (id, slot) in slotList.Index()) slot.ShowSelected(id == args.selectedSlotID);
        // With no order at the selected index, the details keep what they last showed.
        if (args.selectedOrder is { } order) orderInfoView.Init(order);
    }

    void OnClaim(OrderArgsUI args)
    {
        var slot = slotList[args.selectedSlotID];
        orderInfoView.OnHide();
        slot.OnComplete();
        // The caller's function travels with the parcel effect, which gets a flight of 1 second
        // and a delay of 0.5.
        UIVFXManager.Instance.PlayFlyerToTargetFX(
            "box_1", slot.Centre, targetBonus.Centre, ParcelSeconds, ParcelDelay, args.function);
    }

    void OnBonus() => OrderSystem.Instance.OnBonus(objBonusChest);

    static void TriggerTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_order", TutorialSeconds);
}
