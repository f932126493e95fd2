/*
 * Drives the page through events: Open announces it, OnTab prepares a tab's rows and sends them to
 * UIBank, and a cell's button comes back through OnPurchase. Purchases then either refresh one
 * slot, rebuild the tab or close the page. The rows come from GameData.allBank and are changed in
 * place, while what must outlast them is kept in GameData.userBank.
 */
namespace Dunmere.Shop;

/// <summary>
/// The page "bank": coins for gems, gem packs, the daily gifts, one-time packs and the VIP tiers. It builds each tab's
/// rows, runs every purchase and grants what was bought.
/// </summary>
public sealed partial class BankSystem : Singleton<BankSystem>
{
    public const string Page = "bank";
    const string SubscriptionProduct = "sub_vip";
    const string ChestSkin = "chest_gold";

    static readonly BankType[] StorePricedTabs = [BankType.Gem, BankType.OneTimePack, BankType.VIP];

    /// <summary>The row of the purchase in progress; the store's answer reads it.</summary>
    public Bank? selectedBank;

    static UserBank Saved => GameData.userBank;

    public void Init()
    {
        // Uses the same unlock that UIBank checks before it shows the daily tab.
        if (GameData.functionUnlock.unlockDailyMap) CheckPin();
    }

    public void CheckPin()
    {
        PinManager.Instance.CheckBankDailyFreeItem();
        PinManager.Instance.CheckBankDailyVIPItem();
    }

    public void Open(BankType bankType)
    {
        // With the page already in front, only the tab changes; opening events and pin checks are
        // skipped.
        if (UI.Instance.activePage?.Name == Page)
        {
            OnTab(bankType);
            return;
        }

        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenBankUI, new BankArgs { functionCloseUI = Close });
        OnTab(bankType);
        CheckPin();
    }

    public void OnTab(BankType bankType)
    {
        var rows = RowsOf(bankType);
        foreach (var row in rows)
        {
            // Money rows on these tabs show the store's own price text; all others show the plain
            // cost number.
            row.price = row.costType == CurrencyType.Money && StorePricedTabs.Contains(bankType)
                ? StoreManager.Instance.PriceText(row.productID)
                : $"{row.cost}";
            // While the first-time bonus is unused, the bonus equals the base amount, so a pack of
            // 80 shows +80, matching the doubling in DonePurchaseGem. Products without an entry
            // keep the bonus they had.
            if (row.bankType == BankType.Gem && Saved.firstTimeGemBonusDict.TryGetValue(row.productID, out var isDoubled))
                row.bonus = isDoubled ? row.itemValueArray[0] : 0;
        }

        EventManagerCustom.TriggerEvent(EventName.OnTabBankUI, new BankArgs { bankType = bankType, listBank = rows });
    }

    public void OnPurchase(Bank bank)
    {
        // Set before the switch, because the Done methods and GetReward read the row from here,
        // some of them only after the store has answered.
        selectedBank = bank;
        switch (bank.bankType)
        {
            case BankType.Coin: PurchaseCoin(bank); break;
            case BankType.Gem: StoreManager.Instance.Buy(bank.productID, DonePurchaseGem); break;
            case BankType.Daily: PurchaseDaily(bank); break;
            // A free gift skips the gem payment but is counted and granted just like a daily
            // offer.
            case BankType.Free: DonePurchaseDailyItem(); break;
            case BankType.OneTimePack: StoreManager.Instance.Buy(bank.productID, DonePurchaseOneTimePack); break;
            case BankType.VIP: PurchaseVIP(bank); break;
        }
    }

    /// <summary>Grants every item of the selected row, each amount raised by <paramref name="numBonus"/>.</summary>
    public void GetReward(int numBonus)
    {
        if (selectedBank is not { } bank) return;

        // The bonus is added to each item, not shared between them: 100 and 20 with a bonus of 10
        // become 110 and 30.
        var amounts = bank.itemNameArray.Zip(bank.itemValueArray, (name, count) => $"{name}^{count + numBonus}");
        RewardSystem.Instance.GetReward(new Reward([.. amounts]));
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseBankUI, new BankArgs());

    List<Bank> RowsOf(BankType bankType) => bankType switch
    {
        BankType.Daily => GetDailyBankList(),
        BankType.VIP => GetVIPBankList(),
        BankType.OneTimePack => GetAvailablePackList(),
        _ => TableRows(bankType),
    };

    static List<Bank> TableRows(BankType bankType) => GameData.allBank.GetOrAdd(bankType);

    static void Raise(PurchaseActionType action, string name = "", int amount = 0, float dollars = 0, bool flag = false) =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs
        {
            purchaseAction = action, stringValue = name, intValue = amount, floatValue = dollars, boolValue = flag,
        });

    /// <summary>
    /// The index is the name's place among the saved keys, and UIBank applies it to its rows, so
    /// both must run in the same order. A name that is not found gives -1, which UIBank ignores.
    /// </summary>
    void RefreshSlot(BankType bankType, Bank bank, IEnumerable<string> order) =>
        EventManagerCustom.TriggerEvent(EventName.RefreshBankSlotUI, new BankArgs
        {
            bankType = bankType, targetBank = bank, refreshIndex = order.ToList().IndexOf(bank.name),
        });
}
