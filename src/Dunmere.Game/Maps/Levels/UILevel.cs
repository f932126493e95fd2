namespace Dunmere.Maps;

/// <summary>The window of a map that is passed by repairs: the points earned, and a card for each structure.</summary>
public sealed class UILevel : UIBase
{
    RecyclingList<SlotLevelView> scrollLevel = null!;
    ProgressBar bar = null!;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1280, out var title, out btnClose,
            Kit.Caption("ui/level/hint"),
            bar = Kit.ProgressBar(900, 52),
            scrollLevel = Kit.List(Axis.Horizontal, 1170, 450, SlotLevelView.CardSize, () => new SlotLevelView()));
        title.Text = Texts.Get("ui/level/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen<RepairLevelArgs>(EventName.OpenLevelUI, Open);
        Listen(EventName.CloseLevelUI, CloseUI);
    }

    void Open(RepairLevelArgs args)
    {
        OpenUI(args.functionCloseUI);
        bar.Show(args.points, args.total);
        scrollLevel.Show(args.rows.Count, (card, index) => card.SetData(args.rows[index]));
    }
}
