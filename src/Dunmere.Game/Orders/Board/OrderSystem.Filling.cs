namespace Dunmere.Orders;

public sealed partial class OrderSystem
{
    const string CouponChest = "chest_order_3";

    /// <summary>The filled order whose parcel is still flying.</summary>
    Order? doneOrder;

    bool isDoneOrderPaid;

    /// <param name="gemFill">The player has paid gems for what was short, and handed over what was held of it.</param>
    public void OnFill(bool gemFill)
    {
        var order = Selected;
        if (doneOrder != null || order.IsOnCD) return;

        if (order.isAD) FillADOrder();
        else if (gemFill || order.IsAllEnough()) Deliver(order);
        else MessageManager.Instance.PurchaseMissingItems("fill_order", "order", [.. order.requestList], () => OnFill(true));
    }

    /// <summary>Pays the filled order, once its parcel has arrived.</summary>
    public void OnDoneClaim()
    {
        if (doneOrder is not { } order) return;

        ActingSystem.Instance.EndActing();
        Redraw(order.id);
        if (order.isCoupon) OpenCouponChest(order);
        else PayDoneOrder();
        doneOrder = null;
    }

    void Deliver(Order order)
    {
        foreach (var request in order.Requests) request.TryPay();
        ActingSystem.Instance.StartActing(false, 0);
        (doneOrder, isDoneOrderPaid) = (order, false);
        Saved.progress++;

        var claim = Describe(selectedID);
        claim.function = OnDoneClaim;
        EventManagerCustom.TriggerEvent(EventName.OnClaimOrderUI, claim);
        SoundControl.PlaySFX("sfx_ui_order_complete");

        ReplaceSelected();
        EventManager.TriggerEvent(EventName.OnAction,
            new EventArgs { action = ActionType.Order, stringValue = "orderboard", intValue = order.GetTotalCoinValue() });
        CheckPin();
    }

    /// <summary>Also runs before every save, so that no save holds an order whose goods are gone but not paid for.</summary>
    void PayDoneOrder()
    {
        if (doneOrder == null || isDoneOrderPaid) return;

        isDoneOrderPaid = true;
        RewardSystem.Instance.GetReward(new Reward(PaymentOf(doneOrder)));
    }

    void OpenCouponChest(Order order)
    {
        var isOwed = !isDoneOrderPaid;
        isDoneOrderPaid = true;
        CloseUI();
        RewardSystem.Instance.GetChestReward(CouponChest, PaymentOf(order), PromoSystem.Instance.OnPromoTriggerGem, isOwed);
    }

    static string[] PaymentOf(Order order)
    {
        var coins = new Amount(Currency.Coin, order.GetTotalCoinValue()).ToString();
        return string.IsNullOrEmpty(order.bonus) ? [coins] : [coins, order.bonus];
    }

    /// <summary>The order leaves the board first; if the video is not watched, a later order may offer it again.</summary>
    void FillADOrder()
    {
        ReplaceSelected();
        CheckPin();
        CloseUI();
        ADsController.HandleAdReward(AdsType.MapGem, ADOrderCall);
    }

    void ADOrderCall()
    {
        isWatchAD = Saved.isWatchAD = true;
        RewardSystem.Instance.GetRewardOverview(new Reward(ADBonus));
    }
}
