/*
 * Offers the packs of the running event and counts what was bought of each. InitEventPack chooses
 * the packs, Open and Refresh send them to the page as arrays, and OnPurchase gets a pack's name
 * back. Purchases are recorded by pack name in the user's event data, and Left derives from that
 * record what the page, the pin and the purchase check use.
 */
namespace Dunmere.Shop;

/// <summary>The packs of the running live event, each sold through the store a limited number of times per event.</summary>
public sealed class PackSystem : Singleton<PackSystem>
{
    public const string Page = "pack";

    public List<Bank> listPack = [];
    public Bank? selectedPack;

    static Dictionary<string, int> Purchased => GameData.userEventData.eventPackPurchasedRecord;

    /// <summary>Takes the packs that the event lists, in the order of the table; names without a row are skipped.</summary>
    public void InitEventPack(IReadOnlyList<string> listPackName)
    {
        EventManager.TriggerEvent(EventName.ShowEntrancePackUI);
        var listed = listPackName.ToHashSet();
        // The set ignores names listed twice, and an absent EventPack table gives an empty list
        // instead of an error.
        listPack = [.. (GameData.allBank.GetValueOrDefault(BankType.EventPack) ?? []).Where(row => listed.Contains(row.name))];
        CheckPin();
    }

    /// <summary>
    /// The pin counts packs that still have something left, not the units left: limits of 3 and 1
    /// with one of each bought give 1.
    /// </summary>
    public void CheckPin() => EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI,
        new PinArgs { name = "eventpack", pinNum = listPack.Count(pack => Left(pack) > 0), isPinOn = true });

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        // The arrays are parallel: one index means one pack in all of them. Refresh sends its
        // counts in the same order, so listPack must keep its order while the page is open.
        EventManager.TriggerEvent(EventName.OpenPackUI, new EventArgs
        {
            intValue = EventMapSystem.Instance.secRemain,
            stringArray = [.. listPack.Select(pack => pack.name)],
            stringArray2 = [.. listPack.Select(pack => pack.productID)],
            stringArray3 = [.. listPack.Select(pack => pack.icon)],
            functionCloseUI = CloseUI,
        });
        Refresh();
    }

    public void Refresh() => EventManager.TriggerEvent(EventName.RefreshPackUI, new EventArgs
    {
        intArray = [.. listPack.Select(Left)],
        intArray2 = [.. listPack.Select(pack => pack.limit)],
    });

    public void CloseUI() => EventManager.TriggerEvent(EventName.ClosePackUI);

    public void OnPurchase(string packName)
    {
        selectedPack = listPack.FirstOrDefault(pack => pack.name == packName);
        if (selectedPack is not { } pack) return;

        if (Left(pack) <= 0)
        {
            Toast.Show("tip/sold_out");
            return;
        }

        Log.Information("select product ID: {Product}", pack.productID);
        // The callback holds the local pack, so a later tap that changes selectedPack can't change
        // what this purchase grants.
        StoreManager.Instance.Buy(pack.productID, () => DonePurchase(pack));
    }

    void DonePurchase(Bank pack)
    {
        // The count goes up before Refresh and CheckPin, which both read it through Left. A pack
        // without a record counts from 0.
        Purchased[pack.name] = Purchased.GetValueOrDefault(pack.name) + 1;
        RewardSystem.Instance.GetReward(new Reward(pack.rewardArgs.Split('&')));
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs
        {
            purchaseAction = PurchaseActionType.PurchasePack,
            stringValue = pack.name,
            floatValue = StoreManager.Instance.PriceUSD(pack.productID),
        });
        Refresh();
        CheckPin();
    }

    static int Left(Bank pack) => pack.limit - Purchased.GetValueOrDefault(pack.name);
}
