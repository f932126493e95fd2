/*
 * Builds the window with its tab strip, reset timer and horizontal list of offer cells, and fills
 * the fields that the event handlers of UIBank use afterwards.
 */
namespace Dunmere.Shop;

public sealed partial class UIBank
{
    const float PageWidth = 1560, ListHeight = 560, TabWidth = 250;

    Tabs tabs = null!;
    Widget objTimer = null!;
    UITextCounter textCounter = null!;
    RecyclingList<SlotBankView> list = null!;

    protected override Node Layout()
    {
        // Buttons are made in the order of TabTypes, and OnTab turns a button's index back into a
        // type through the same array.
        var window = Kit.Window("main", PageWidth, out var title, out btnClose,
            tabs = Kit.Tabs(TabWidth, OnTab, TabTypes.Select(type => $"ui/bank/tab_{type}".ToLowerInvariant()))
                .Named("tabs"),
            objTimer = Kit.Countdown(out var time).Named("timer"),
            list = Kit.List(Axis.Horizontal, PageWidth - 104, ListHeight, SlotBankView.CellSize, () => new SlotBankView()));
        // Looked up by type, so the pins stay on the right tabs if the order changes.
        tabs.Buttons[Array.IndexOf(TabTypes, BankType.Daily)].WithPin(PinType.bankFreeItem);
        tabs.Buttons[Array.IndexOf(TabTypes, BankType.VIP)].WithPin(PinType.bankVIP);
        textCounter = time.Add<UITextCounter>();
        title.Text = Texts.Get("ui/bank/title");
        return window;
    }
}
