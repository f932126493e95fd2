/*
 * Shows the camp from the events of CampSystem and passes the identify button back to it. Init
 * turns the event's parallel arrays into rows, one per set, and must come before UpdateSlot, which
 * changes a row in place and redraws the cells. Open and Refresh carry only the closing action and
 * the totals.
 */
namespace Dunmere.Orders;

/// <summary>The page "camp": the sets with their pieces and medals, the medals won, and the bags still to open.</summary>
public sealed class UICamp : UIBase
{
    RecyclingList<SlotCampView> scrollCamp = null!;
    Label textTotalMedal = null!, textUnidentify = null!;
    List<ScrollCampData> rows = [];
    /// <summary>
    /// Null until the page is first opened, when a request to close does nothing.
    /// </summary>
    Action? closeByOwner;

    public override void CloseActivePage() => closeByOwner?.Invoke();

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1420, out var title, out btnClose,
            Row(Theme.Gap,
                Counter("medals", "icon_medal_camp", "ui/camp/medals", out textTotalMedal),
                Counter("bags", "icon_mystery_bag", "ui/camp/bags", out textUnidentify),
                Kit.Button("ui/camp/identify", Tone.Info, OnIdentify, 320).Named("btn_identify")),
            scrollCamp = Kit.List(Axis.Vertical, SlotCampView.CellSize.X + 40, SlotCampView.CellSize.Y * 2 + 56, SlotCampView.CellSize,
                () => new SlotCampView()).Named("scroll"));
        title.Text = Texts.Get("ui/camp/title");
        return window;
    }

    static Panel Counter(string name, string sprite, string key, out Label count) =>
        Kit.Well(name, 380, 96, Row(12, Kit.Image(sprite, 64), Kit.Caption(key), count = Kit.Text("", Theme.ButtonSize)));

    protected override void Subscribe()
    {
        Listen(EventName.InitCampUI, Init);
        Listen(EventName.OpenCampUI, Open);
        Listen(EventName.RefreshCampUI, Refresh);
        Listen(EventName.UpdateSlotCampUI, UpdateSlot);
        Listen(EventName.CloseCampUI, Close);
    }

    public void OnIdentify() => CampSystem.Instance.OnIdentify();

    /// <summary>Builds the list once for the life of the window; later changes come row by row.</summary>
    void Init(EventArgs e)
    {
        // Init can be raised again, and rows already built are kept current by UpdateSlot.
        if (rows.Count > 0) return;

        // Index i means the same set in each array. A set's counts come joined in one string,
        // which is split back into numbers, -1 for an unfound piece included.
        rows = [.. Enumerable.Range(0, e.intValue).Select(i => new ScrollCampData
        {
            slotID = i,
            displayName = e.stringArray[i],
            rewardNum = e.intArray2[i],
            medalNum = e.intArray[i],
            ownNumArray = [.. e.stringArray2[i].Split(Amount.CountSeparator).Select(int.Parse)],
        })];
        // The callback reads rows when a cell is drawn, so RefreshCells is enough to show a
        // changed row.
        scrollCamp.Show(rows.Count, (cell, index) => cell.SetData(rows[index]));
    }

    void Open(EventArgs e)
    {
        closeByOwner = e.functionCloseUI;
        OpenUI(closeByOwner);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Currency.Gem });
    }

    void Refresh(EventArgs e)
    {
        // The medals won out of the most there can be: with 4 sets the second number is 12.
        textTotalMedal.Text = $"{e.intValue}/{e.intValue2}";
        textUnidentify.Text = $"{e.intValue3}";
    }

    void UpdateSlot(EventArgs e)
    {
        (rows[e.index].ownNumArray, rows[e.index].medalNum) = (e.intArray, e.intValue);
        scrollCamp.RefreshCells();
    }

    void Close()
    {
        // The closing event may arrive while the page is hidden, and then there is nothing to
        // undo.
        if (!Node.Active) return;

        CloseUI();
        KillCloseListener();
    }
}
