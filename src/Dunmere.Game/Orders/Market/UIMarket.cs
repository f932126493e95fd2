/*
 * Shows the market stall as a grid of slot views under a countdown and a restock button.
 * MarketSystem sends an open event and then a refresh, and another refresh after a purchase or a
 * restock. Each refresh adds the views that are missing and redraws those in use, while the
 * countdown follows the saved time on its own.
 */
namespace Dunmere.Orders;

/// <summary>The page "market": the stall's slots, the time to the next restock, and a restock for gems.</summary>
public sealed class UIMarket : UIBase
{
    const int Columns = 4;

    /// <summary>
    /// The view at position n shows marketList[n]; views are added and reused, not removed.
    /// </summary>
    readonly List<SlotMarketView> slots = [];
    GridPanel container = null!;
    PriceButton refreshBtn = null!;
    Label textCounter = null!;
    CooldownDisplay counter = null!;

    public override void CloseActivePage() => MarketSystem.Instance.CloseUI();

    protected override Node Layout()
    {
        var window = Kit.Window("", 1300, out var title, out btnClose,
            Row("top", Theme.Gap,
                Kit.Caption("ui/market/restock"),
                Kit.Countdown(out textCounter).Named("time"),
                refreshBtn = Kit.PriceButton(Tone.Gem, () => MarketSystem.Instance.OnClickGem(), 240).Named("btn_refresh")),
            Kit.Scroll(Axis.Vertical, 1200, 660, container = Cells("container", Columns, 20)));
        title.Text = Texts.Get("ui/market/title");
        // One callback sets both the time and the restock price, so the price shown follows the
        // time left. MarketSystem.RestockPrice applies the same formula to the saved seconds.
        counter = textCounter.Add(new CooldownDisplay(seconds =>
        {
            textCounter.Text = Utility.GetTimeFormat(seconds);
            refreshBtn.Show(Currency.Gem, Utility.GetTimeGemByHour(seconds));
        }));
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenMarketUI, (EventArgs args) => OpenUI(args));
        Listen<MarketUIData>(EventName.RefreshMarketUI, RefreshUI);
        Listen(EventName.CloseMarketUI, Close);
    }

    void OpenUI(EventArgs args)
    {
        OpenUI(args.functionCloseUI);
        // A function is passed and not a number, because MarketSystem.TimeTick goes on lowering
        // the saved seconds while the page is open.
        counter.Follow(() => GameData.userMarketData.timeSecond);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "gem&coin" });
    }

    /// <summary>While the stall can grow, its last slot waits behind the offer of another.</summary>
    void RefreshUI(MarketUIData data)
    {
        while (slots.Count < data.marketList.Count) slots.Add(container.AddChild(new SlotMarketView(slots.Count)));
        foreach (var (index, slot) in data.marketList.Index())
        {
            // With 6 slots, indexes 0 to 4 show goods and index 5 the offer, at 2 * 6 - 5 = 7
            // gems. Once that is bought, index 5 shows its goods and index 6 the next offer, at 9.
            // With 30 slots there is no offer.
            if (data.unFull && index == data.marketList.Count - 1) slots[index].ShowOffer(data.buyPrice);
            else slots[index].Show(slot, isGemSlot: index == 0);
        }
    }

    void Close()
    {
        KillCloseListener();
        CloseUI();
    }
}
