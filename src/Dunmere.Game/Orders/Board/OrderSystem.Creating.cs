namespace Dunmere.Orders;

public sealed partial class OrderSystem
{
    const int MostRequests = 3;
    const int LeastBonusEnergy = 5, MostBonusEnergy = 11;
    const float CouponChance = 0.5f;
    const int ADOrderLevel = 5;
    const string ADCustomer = "zivu";
    const string ADBonus = "gem^2", CouponBonus = "gem^1";

    /// <summary>They order from the start, and twice as often once they are unlocked too.</summary>
    static readonly string[] RegularCustomers = ["zivu", "shylock"];

    bool IsADOrderDue => !isWatchAD && GameData.userProfile.AccountLevel >= ADOrderLevel && !CheckHaveADOrder();

    bool MayOfferCoupon =>
        GameData.functionUnlock.unlockShop
        && !GameData.userBank.CheckIsReachCouponLimit()
        && !listOrder.Exists(order => order.isCoupon);

    public bool CheckHaveADOrder() => listOrder.Exists(order => order.isAD);

    /// <summary>Replaces the whole board, cool-downs included.</summary>
    public void InitOrder()
    {
        listOrder.Clear();
        for (var id = 0; id < maxOrder; id++) listOrder.Add(CreateOrder(id));
        CheckPin();
    }

    /// <summary>The order being replaced is still on the board, so a video or coupon order never follows its like.</summary>
    public Order CreateOrder(int orderID)
    {
        if (IsADOrderDue) return NewADOrder(orderID);

        var order = new Order { id = orderID, bonus = "" };
        DrawRequests(order);
        if (order.requestList.Count == MostRequests)
            order.bonus = new Amount(Currency.Energy, Dice.Range(LeastBonusEnergy, MostBonusEnergy + 1)).ToString();

        if (MayOfferCoupon && Dice.Value > CouponChance)
        {
            (order.isCoupon, order.bonus) = (true, CouponBonus);
            GameData.userBank.promoTriggerGemDisplayCount++;
        }

        order.customer = DrawCustomer();
        return order;
    }

    /// <summary>Puts a video order into the first place, whether one is due or not.</summary>
    public void ADOrder() => ReplaceFirst(NewADOrder(0));

    /// <summary>For developers: puts a new coupon order into the first place.</summary>
    public void DebugCouponOrder()
    {
        var order = new Order { isCoupon = true, bonus = CouponBonus, customer = DrawCustomer() };
        DrawRequests(order);
        ReplaceFirst(order);
    }

    static Order NewADOrder(int id) => new() { id = id, bonus = ADBonus, customer = ADCustomer, isAD = true };

    static string DrawCustomer() => Dice.Pick([.. GameData.userCharacter.unlockList, .. RegularCustomers]);

    void ReplaceFirst(Order order)
    {
        if (listOrder.Count < maxOrder) InitOrder();
        listOrder[0] = order;
        CheckPin();
        if (isOpenUI) Redraw(OrderArgsUI.AllSlots);
    }

    void ReplaceSelected() => listOrder[selectedID] = CreateOrder(selectedID);

    static void DrawRequests(Order order)
    {
        var candidates = Inventory.Instance.GetCropAndProductItemList();
        if (candidates.Count == 0) candidates.Add(GameData.GetItem(Order.FallbackItem));

        var count = Dice.Range(1, Math.Min(MostRequests, candidates.Count) + 1);
        Dice.Shuffle(candidates);
        foreach (var item in candidates.Take(count)) order.AddRequest(item.type, item.name, item.rarity);
    }
}
