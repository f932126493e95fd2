/*
 * Shows the well in two views that share a window: main, with the pieces gathered and the claim
 * button, and board, a grid of items to wish for. The open event builds the grid and sets the
 * claim handler, and refresh events redraw main. A pick on the board goes to WellSystem, whose
 * answer marks the item and brings up the change button. The change itself also runs through
 * WellSystem, which is handed CloseBoard as a callback.
 */
namespace Dunmere.Orders;

/// <summary>The page "well": the pieces that have come up, and a board on which to wish for another item.</summary>
public sealed class UIWell : UIBase
{
    const float Width = 1060, SlotSize = 130;
    const int Columns = 5;

    Widget main = null!, board = null!, time = null!, objBtnChange = null!;
    ItemSlot slot = null!;
    ProgressBar bar = null!;
    Picture target = null!;
    Label textTime = null!;
    Button btnClaim = null!;
    GridPanel picker = null!;
    CooldownDisplay counter = null!;
    int maxItem;

    public override void CloseActivePage() => WellSystem.Instance.CloseUI();

    /// <summary>
    /// The claim button starts without a handler, since that comes with the open event. On the
    /// board, five slots of 130 with gaps of 16 need 714 of the scroll's 950.
    /// </summary>
    protected override Node Layout()
    {
        var window = Kit.Window("", Width, out var title, out btnClose,
            main = Column("main", Theme.Gap,
                Kit.Caption("ui/well/about"),
                slot = Kit.ItemSlot(200).Named("slot"),
                Row("bar", 14, target = Kit.Icon(null, 72).Named("target"), bar = Kit.ProgressBar(520, 52)),
                time = Kit.Countdown(out textTime).Named("time"),
                Row(Theme.Gap,
                    Kit.Button("ui/well/wish", Tone.Info, OnBoard, 340).Named("btn_board"),
                    btnClaim = Kit.Button("ui/well/claim", Tone.Go, null, 340).Named("btn_claim"))),
            board = Column("board", 20,
                Kit.Caption("ui/well/pick"),
                Kit.Scroll(Axis.Vertical, Width - 110, 580, picker = Cells("items", Columns, 16)),
                Row(Theme.Gap,
                    Kit.Button("ui/well/back", Tone.Plain, CloseBoard, 300).Named("btn_back"),
                    objBtnChange = Kit.Button("ui/well/change", Tone.Gem, OnChange, 380).Named("btn_change")
                        .With(Kit.Image("hud_ad", 60).CentredAt(Anchors.Left, 40)))));
        title.Text = Texts.Get("ui/well/title");
        counter = textTime.Add(new CooldownDisplay(seconds => textTime.Text = Utility.GetTimeFormat(seconds)));
        return window;
    }

    protected override void Subscribe()
    {
        Listen<WellUIArgs>(EventName.OpenWellUI, OpenUI);
        Listen<WellUIArgs>(EventName.RefreshWellUI, Refresh);
        Listen<WellUIArgs>(EventName.ShowWellAdBtnUI, ShowAdBtnUI);
        Listen(EventName.CloseWellUI, Close);
    }

    void OpenUI(WellUIArgs args)
    {
        OpenUI(args.functionCloseUI);
        // Replaced and not added, so that opening the page again does not leave an earlier handler
        // to claim as well.
        btnClaim.Clicked.Replace(args.function);
        maxItem = args.maxItem;
        picker.DestroyChildren();
        foreach (var item in args.basicItemList) picker.AddChild(PickerSlot(item));
        // Brings the page up on main even if it was last closed with the board showing.
        CloseBoard();
        counter.Follow(() => GameData.userWellArgs.counter);
    }

    /// <summary>
    /// Touches the main view alone, so a refresh that comes while the board is open does not close
    /// it.
    /// </summary>
    void Refresh(WellUIArgs args)
    {
        slot.Show(args.selectedItem, "");
        target.ShowIcon(args.selectedItem);
        bar.Show(args.userItemNum, args.maxItem);
        // With 0 of 5 pieces the time shows and claiming is off; with 3 of 5 both are on; with 5
        // of 5 the time is hidden and claiming stays on.
        time.Active = args.userItemNum < args.maxItem;
        btnClaim.Interactable = args.userItemNum > 0;
    }

    /// <summary>
    /// Runs on WellSystem's event and not on the click itself, so the mark follows the item that
    /// the system names.
    /// </summary>
    void ShowAdBtnUI(WellUIArgs args)
    {
        objBtnChange.Active = true;
        // Require looks the panel up by the name "pick", which PickerSlot gives it; the two names
        // must stay the same.
        foreach (var each in picker.Children.OfType<ItemSlot>()) each.Require<Widget>("pick").Active = each.Item == args.selectedItem;
    }

    ItemSlot PickerSlot(string item)
    {
        var pick = Kit.ItemSlot(SlotSize).Show(item, "").Named($"item_{item}");
        // The negative insets let the mark reach 8 past the slot's edges, and index 0 puts it
        // ahead of the slot's other children. It stays hidden until ShowAdBtnUI turns it on.
        pick.AddChild(new Panel(Theme.Selection, "pick").Stretch(new Insets(-8, -8)).Hidden()).SiblingIndex = 0;
        pick.Clicked.Bind(() => WellSystem.Instance.OnSlot(item));
        return pick.Sounding();
    }

    /// <summary>
    /// The change button is hidden at each opening of the board, so it takes a pick to bring it up.
    /// </summary>
    void OnBoard() => (main.Active, board.Active, objBtnChange.Active) = (false, true, false);

    void CloseBoard() => (main.Active, board.Active) = (true, false);

    /// <summary>
    /// The click does not close the board here; that happens when WellSystem runs the callback.
    /// </summary>
    void OnChange() => WellSystem.Instance.OnChange(CloseBoard);

    void Close()
    {
        KillCloseListener();
        CloseUI();
    }
}
