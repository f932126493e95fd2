namespace Dunmere.Orders;

/// <summary>
/// Runs the market stall. Its first slot sells a few special pieces for gems, the others sell goods that the player
/// has had, for coins. It restocks by itself every six hours, or at once for gems, and grows a slot at a time.
/// </summary>
public sealed partial class MarketSystem : Singleton<MarketSystem>
{
    const string Page = "market";
    const int minSellCount = 3, maxSellCount = 10, maxProductSellCount = 7;
    const int LeastSpecialPieces = 2, MostSpecialPieces = 3;
    public const int refreshTime = 21600;

    /// <summary>What the first slot sells, for gems.</summary>
    static readonly string[] SpecialItems = ["token_arcade", "hourglass", "star_lens"];

    List<Item> itemList = [];
    bool isTiming;

    public bool isOpenUI { get; private set; }

    static UserMarket Saved => GameData.userMarketData;

    public void Init()
    {
        if (!RaedData()) return;

        OfflineTime(TimeManager.Instance.GetTimeBetweenCertainTime(GameData.userProfile.savedTimeStamp));
        StartTiming();
    }

    /// <summary>A stall that has never been filled waits for its first use.</summary>
    public bool RaedData()
    {
        if (Saved.marketList.Count == 0) return false;

        var vanished = Saved.marketList.Index().Where(slot => GameData.FindItem(slot.Item.productName) == null).ToList();
        foreach (var (index, slot) in vanished)
        {
            Log.Information("The market sold {Item}, which no longer exists", slot.productName);
            Saved.marketList[index] = Replacement(slot, isGemSlot: index == 0);
        }
        return true;
    }

    /// <summary>However many restocks fell due while away, the stall restocks once.</summary>
    public void OfflineTime(int secondsAway)
    {
        if (Saved.marketList.Count == 0) return;

        if (Countdown.Repeat(ref Saved.timeSecond, refreshTime, secondsAway) > 0) ResetUserData();
    }

    public void InitMarketData()
    {
        if (Saved.marketList.Count > 0) return;

        Saved.timeSecond = refreshTime;
        ResetUserData();
        StartTiming();
    }

    public void Open()
    {
        InitMarketData();
        UI.Instance.OpenPage(Page);
        isOpenUI = true;
        EventManager.TriggerEvent(EventName.OpenMarketUI, new EventArgs { functionCloseUI = CloseUI });
        Refresh();
    }

    public void Refresh() => EventManagerCustom.TriggerEvent(EventName.RefreshMarketUI,
        new MarketUIData(Saved.productCount, Saved.timeSecond, Saved.marketList));

    public void CloseUI()
    {
        if (!isOpenUI) return;

        isOpenUI = false;
        EventManager.TriggerEvent(EventName.CloseMarketUI);
    }

    /// <summary>Clears the sold marks and draws every slot anew.</summary>
    public void ResetUserData()
    {
        Saved.marketList.Clear();
        InitUserOwnItemData();
        var special = Dice.Pick(SpecialItems);
        Saved.marketList.Add(new UserMarketData(special, Dice.Range(LeastSpecialPieces, MostSpecialPieces + 1), iscoin: false));
        for (var slot = 1; slot < Saved.productCount; slot++) Saved.marketList.Add(DrawCoinSlot());
    }

    /// <summary>The goods that the player has had, as the item table still defines them; at the least, planks.</summary>
    public void InitUserOwnItemData()
    {
        itemList = [.. new[] { ItemType.Basic, ItemType.Crop, ItemType.Product }
            .SelectMany(type => (GameData.userItem.GetValueOrDefault(type)?.Keys.AsEnumerable() ?? [])
                .Select(name => GameData.allItem.GetValueOrDefault(type)?.GetValueOrDefault(name)))
            .OfType<Item>()];
        if (itemList.Count == 0) itemList.Add(GameData.GetItem(Order.FallbackItem));
    }

    UserMarketData DrawCoinSlot()
    {
        var item = Dice.Pick(itemList);
        var isProduct = GameData.allItem.GetValueOrDefault(ItemType.Product)?.ContainsKey(item.name) == true;
        var pieces = Dice.Range(minSellCount, isProduct ? maxProductSellCount : maxSellCount);
        return new UserMarketData(item.name, pieces, iscoin: true);
    }

    static UserMarketData Replacement(UserMarketData slot, bool isGemSlot) =>
        new(Order.FallbackItem, slot.productCount, iscoin: !isGemSlot) { isSold = slot.isSold };

    void TimeTick()
    {
        if (Saved.timeSecond <= 0 || --Saved.timeSecond > 0) return;

        Saved.timeSecond = refreshTime;
        ResetUserData();
        if (UI.Instance.IsActive(Page)) Refresh();
    }

    void StartTiming()
    {
        if (isTiming) return;

        isTiming = true;
        ClockEvent.AddEvent(TimeTick, this);
    }
}
