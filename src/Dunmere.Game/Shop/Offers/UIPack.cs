/*
 * Fills a carousel with one SlotPackView per event pack and keeps the arrows and dots in step with
 * the page in view. The open event carries names, product IDs and pictures, from which the panels
 * and dots are built; the refresh event then brings the counts. The data, panel and dot lists
 * share one index per pack, so they are filled and emptied together.
 */
namespace Dunmere.Shop;

/// <summary>One event pack as its panel shows it.</summary>
public sealed class ScrollPackData
{
    public string packName = "", productID = "", picture = "";
    public int limit, availableCount;
}

/// <summary>
/// The page "pack": the event's packs in a carousel, one in view at a time, with arrows, a dot for each pack under it,
/// and the event's time.
/// </summary>
public sealed class UIPack : UIBase
{
    const float PanelSize = 520, PanelGap = 60, DotSize = 22;

    readonly List<ScrollPackData> dataList = [];
    readonly List<SlotPackView> slotViewList = [];
    readonly List<Panel> toggles = [];
    Carousel scrollSnap = null!;
    Widget btnNext = null!, btnPrevious = null!, toggleGroup = null!;
    UITextCounter timeCounter = null!;

    public override void CloseActivePage() => PackSystem.Instance.CloseUI();

    protected override Node Layout()
    {
        var window = Kit.Window("main", 900, out var title, out btnClose,
            Kit.Countdown(out var time).Named("timer"),
            Group("carousel",
                scrollSnap = new Carousel(PanelSize, PanelSize, PanelGap, "packs").CentredAt(Anchors.Centre),
                btnPrevious = Kit.IconButton("kit_arrow", Tone.Info, () => Turn(-1), 90).Named("btn_previous")
                    .Set(button => button.Rotation = 180).CentredAt(Anchors.Left, 45, 0),
                btnNext = Kit.IconButton("kit_arrow", Tone.Info, () => Turn(1), 90).Named("btn_next")
                    .CentredAt(Anchors.Right, -45, 0)).Sized(760, PanelSize),
            toggleGroup = Row("pagination", 14));
        timeCounter = time.Add<UITextCounter>();
        title.Text = Texts.Get("ui/pack/title");
        // Turned reports the carousel's own page changes; Open and Turn also call the handler
        // directly, so the arrows are right at once.
        scrollSnap.Turned += CheckFirstOrLast;
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenPackUI, Open);
        Listen(EventName.RefreshPackUI, Refresh);
        Listen(EventName.ClosePackUI, Close);
    }

    void Open(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        timeCounter.Init(e.intValue);
        Empty();
        // The three string arrays run in parallel: entry 2 of each describes the third pack. The
        // ID and picture arrays must be at least as long as the names.
        foreach (var (index, name) in e.stringArray.Index())
        {
            var data = new ScrollPackData { packName = name, productID = e.stringArray2[index], picture = e.stringArray3[index] };
            dataList.Add(data);
            toggles.Add(toggleGroup.AddChild(new Panel(Theme.Pill, $"dot_{index}").Sized(DotSize)));
            var panel = scrollSnap.AddPage(new SlotPackView().Named(name));
            panel.SetData(data);
            slotViewList.Add(panel);
        }
        // The first page is shown without animation, and the arrows are set only now because they
        // depend on the finished dataList.
        scrollSnap.Show(0, animate: false);
        CheckFirstOrLast(0);
    }

    void Refresh(EventArgs e)
    {
        // Counts are matched by position, so both int arrays must follow the order of the names
        // given at opening.
        foreach (var (index, data) in dataList.Index())
        {
            (data.availableCount, data.limit) = (e.intArray[index], e.intArray2[index]);
            slotViewList[index].RefreshData(data);
        }
    }

    void Close()
    {
        Empty();
        CloseUI();
    }

    // The panels and dots are made again at every opening, so none may be left from the last.
    void Empty()
    {
        scrollSnap.Clear();
        toggleGroup.DestroyChildren();
        dataList.Clear();
        slotViewList.Clear();
        toggles.Clear();
    }

    void Turn(int by)
    {
        // Clamping stops at the ends instead of wrapping round: with three packs, turning on from
        // page 2 stays on 2.
        var page = Math.Clamp(scrollSnap.Page + by, 0, dataList.Count - 1);
        scrollSnap.Show(page);
        CheckFirstOrLast(page);
    }

    void CheckFirstOrLast(int page)
    {
        btnPrevious.Active = page > 0;
        // With three packs, page 0 offers only next, page 1 both and page 2 only previous. With
        // none, 0 < -1 is false, so both arrows are off and Turn is not asked to clamp to -1,
        // which Math.Clamp rejects.
        btnNext.Active = page < dataList.Count - 1;
        foreach (var (index, dot) in toggles.Index()) dot.Style = index == page ? Theme.Button(Tone.Go) : Theme.Pill;
    }
}
