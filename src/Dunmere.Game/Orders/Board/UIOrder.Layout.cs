/*
 * Builds the page's widgets and keeps those that the event handlers change later. Layout has to
 * run before any handler, since the fields hold null or an empty array until then.
 */
namespace Dunmere.Orders;

public sealed partial class UIOrder
{
    const float BoardWidth = 830;

    SlotOrderView[] slotList = [];
    OrderInfoView orderInfoView = null!;
    Widget objBar = null!, objBonusCD = null!, objBonusChest = null!, objPinBonus = null!, objFxBonus = null!;
    Picture targetBonus = null!, imgBonusChest = null!;
    ProgressBar bar = null!;
    UITextCounter textCounterCD = null!;

    protected override Node Layout()
    {
        // A note's place in the array is its slot id and its order's index in the list; nine notes
        // fill three rows of three columns.
        slotList = [.. Enumerable.Range(0, OrderSystem.MostOrders).Select(id => new SlotOrderView(id))];
        var window = Kit.Window("", 1540, out var title, out btnClose,
            Row(Theme.Gap,
                Column("main", 20,
                    new Panel(Theme.Tray).Sized(BoardWidth, 584).With(Cells("container", columns: 3, gap: 18, slotList)),
                    Bonus()),
                orderInfoView = new OrderInfoView()));
        title.Text = Texts.Get("ui/order/title");
        return window.With(Kit.HelpButton(TriggerTutorial).CentredAt(Anchors.TopRight, -112, -16));
    }

    Panel Bonus()
    {
        // The progress bar and the countdown share this well, and Refresh shows one of them at a
        // time.
        var bonus = Kit.Well("bonus", BoardWidth, 112,
            objBar = Row(18,
                targetBonus = Kit.Icon("box_1", 84),
                bar = Kit.ProgressBar(540, 48),
                objBonusChest = Kit.Tappable("btn_chest", OnBonus,
                    objFxBonus = Rays.Turning(190),
                    imgBonusChest = Kit.Icon(null, 116),
                    objPinBonus = Kit.Badge())),
            objBonusCD = Row("cd", 18, Kit.Caption("ui/order/chests_done"), Kit.Countdown(out var time)));
        textCounterCD = time.Add<UITextCounter>();
        return bonus;
    }
}
