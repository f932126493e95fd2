/*
 * Takes payment for a row and then grants it, with one route for each kind of offer. The Done
 * methods take no argument and read selectedBank, which OnPurchase has set, and they stop if it is
 * null. Purchase counts are saved in the user's bank under the row's name, the first-time gem
 * bonus under its product ID.
 */
namespace Dunmere.Shop;

public sealed partial class BankSystem
{
    void PurchaseCoin(Bank bank) => MessageManager.Instance.PurchaseCurrency(
        "purchase_currency", Currency.Coin, [$"{bank.itemNameArray[0]}^{bank.itemValueArray[0]}"], bank.cost,
        () => ConfirmPurchaseCoin(bank));

    void ConfirmPurchaseCoin(Bank bank)
    {
        var amount = bank.itemValueArray[0];
        RewardSystem.Instance.GetReward(new Reward($"{bank.itemNameArray[0]}^{amount}"));
        Raise(PurchaseActionType.PurchaseCoin, amount: amount);
        selectedBank = null;
    }

    void DonePurchaseGem()
    {
        if (selectedBank is not { } bank) return;

        var amount = bank.itemValueArray[0];
        // A product without an entry gives false, so only one stored as true is doubled, for
        // example 80 to 160. Clearing the flag before OnTab makes the rebuilt row show no bonus.
        var isDoubled = Saved.firstTimeGemBonusDict.GetValueOrDefault(bank.productID);
        if (isDoubled)
        {
            Saved.firstTimeGemBonusDict[bank.productID] = false;
            amount *= 2;
            Log.Information("=== IAP: gem first time purchased, value 200% ");
        }

        RewardSystem.Instance.GetReward(new Reward(Currency.Gem, amount));
        Raise(PurchaseActionType.PurchaseGem, bank.name, amount, StoreManager.Instance.PriceUSD(bank.productID), isDoubled);
        OnTab(BankType.Gem);
    }

    void PurchaseDaily(Bank bank)
    {
        if (UserProfileManager.Instance.SpendGem(bank.cost, "purchase_bank_daily", bank.itemNameArray[0]))
            DonePurchaseDailyItem();
    }

    void DonePurchaseDailyItem()
    {
        if (selectedBank is not { } bank) return;

        // The count is raised on the row for display and in the saved data, from which
        // GetDailyBankList restores it.
        bank.purchaseCount++;
        Saved.dailyItem[bank.name] = Saved.dailyItem.GetValueOrDefault(bank.name) + 1;
        GetReward(0);
        RefreshSlot(BankType.Daily, bank, Saved.dailyItem.Keys);
        CheckPin();
    }

    void DonePurchaseOneTimePack()
    {
        if (selectedBank is not { } bank) return;

        Saved.onetimePackRecord[bank.name] = Saved.onetimePackRecord.GetValueOrDefault(bank.name) + 1;
        RewardSystem.Instance.GetChestReward(ChestSkin, bank.rewardArgs.Split('&'));
        Raise(PurchaseActionType.PurchasePack, bank.name, dollars: StoreManager.Instance.PriceUSD(bank.productID));
        Close();
    }

    void PurchaseVIP(Bank bank)
    {
        // The subscription row leads to the promotion until the user subscribes, and is then
        // claimed without payment. Other rows go to the store if they cost anything, else are
        // claimed at once.
        if (bank.productID == SubscriptionProduct && !Saved.isSubVIP)
        {
            Log.Information("=== BankSystem: user doesn't have subscription VIP ===");
            PopupManager.Instance.OnPromoSubVIP(() => OnTab(BankType.VIP));
        }
        else if (bank.productID != SubscriptionProduct && bank.cost > 0)
        {
            StoreManager.Instance.Buy(bank.productID, DonePurchaseVIP);
        }
        else
        {
            DonePurchaseVIP();
        }
    }

    void DonePurchaseVIP()
    {
        if (selectedBank is not { } bank) return;

        // The bonus was worked out in GetVIPBankList: from the third row on, a subscriber's first
        // amount of 30 gives 15, so 45 is paid.
        GetReward(Saved.isSubVIP ? bank.bonus : 0);
        bank.purchaseCount++;
        Saved.vipItem[bank.name] = Saved.vipItem.GetValueOrDefault(bank.name) + 1;
        if (bank.productID == "") RefreshSlot(BankType.VIP, bank, Saved.vipItem.Keys);
        else OnTab(BankType.VIP);
        CheckPin();
    }
}
