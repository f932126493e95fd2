namespace Dunmere.Orders;

public sealed partial class MarketSystem
{
    /// <summary>What a slot costs in all: the first slot in gems, the others in coins.</summary>
    public static int TotalPrice(UserMarketData slot) => slot.price * slot.productCount;

    /// <summary>The gems that restock the stall at once.</summary>
    public static int RestockPrice => Utility.GetTimeGemByHour(Saved.timeSecond);

    public void Buy(int index)
    {
        if (Saved.marketList.ElementAtOrDefault(index) is not { isSold: false } slot) return;

        if (index == 0) MessageManager.Instance.OnConfirmSpendGem(TotalPrice(slot), () => Grant(slot));
        else if (UserProfileManager.Instance.SpendCoin(TotalPrice(slot))) Grant(slot);
    }

    /// <summary>Buys one more slot, which shows the goods drawn for it at the last restock.</summary>
    public void BuyBox()
    {
        var slotCount = Saved.productCount;
        if (slotCount >= MarketUIData.MostSlots) return;

        MessageManager.Instance.OnConfirmSpendGem(MarketUIData.BoxPrice(slotCount), () =>
        {
            // A second confirmation that was waiting must not buy the same slot again.
            if (Saved.productCount != slotCount) return;

            Saved.productCount++;
            InitUserOwnItemData();
            Saved.marketList.Add(DrawCoinSlot());
            Refresh();
            GameSaver.Instance.SaveLocal();
        });
    }

    /// <summary>Restocks at once; the countdown to the next restock runs on unchanged.</summary>
    public void OnClickGem() => MessageManager.Instance.OnConfirmSpendGem(RestockPrice, () =>
    {
        ResetUserData();
        Refresh();
        GameSaver.Instance.SaveLocal();
    });

    void Grant(UserMarketData slot)
    {
        // A restock while the gems were being confirmed has taken the slot away.
        if (slot.isSold || !Saved.marketList.Contains(slot)) return;

        slot.isSold = true;
        RewardSystem.Instance.GetReward(new Reward(slot.productName, slot.productCount));
        EventManager.TriggerEvent(EventName.OnAction,
            new EventArgs { action = ActionType.PutchaseMarketItem, stringValue = slot.productName });
        SoundControl.PlaySFX("sfx_ui_cha_ching");
        Refresh();
    }
}
