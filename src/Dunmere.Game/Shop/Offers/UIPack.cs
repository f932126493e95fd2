namespace Dunmere.Shop;

/// <summary>One event pack as its panel shows it.</summary>
public sealed class ScrollPackData
{
    public string packName = "", productID = "", picture = "";
    public int limit, availableCount;
}

/// <summary>The page "pack": the event's packs one at a time, with arrows, a dot for each pack, and the event's time.</summary>
public sealed class UIPack : UIBase
{
    readonly List<ScrollPackData> dataList = [];
    readonly List<Widget> toggles = [];
    SlotPackView panel = null!;
    Widget btnNext = null!, btnPrevious = null!, toggleGroup = null!;
    UITextCounter timeCounter = null!;
    int shown;

    public override void CloseActivePage() => PackSystem.Instance.CloseUI();

    protected override Node Layout()
    {
        var window = Kit.Window("main", 900, out var title, out btnClose,
            Kit.Countdown(out var time).Named("timer"),
            Group("carousel",
                panel = new SlotPackView(),
                btnPrevious = Kit.IconButton("kit_arrow", Tone.Info, () => Show(shown - 1), 90).Named("btn_previous")
                    .Set(button => button.Rotation = 180).CentredAt(Anchors.Left, 45, 0),
                btnNext = Kit.IconButton("kit_arrow", Tone.Info, () => Show(shown + 1), 90).Named("btn_next")
                    .CentredAt(Anchors.Right, -45, 0)).Sized(760, 520),
            toggleGroup = Row("pagination", 14));
        timeCounter = time.Add<UITextCounter>();
        title.Text = Texts.Get("ui/pack/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenPackUI, Open);
        Listen(EventName.RefreshPackUI, Refresh);
        Listen(EventName.ClosePackUI, CloseUI);
    }

    void Open(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        timeCounter.Init(e.intValue);
        dataList.Clear();
        toggleGroup.DestroyChildren();
        toggles.Clear();
        foreach (var (index, name) in e.stringArray.Index())
        {
            dataList.Add(new ScrollPackData { packName = name, productID = e.stringArray2[index], picture = e.stringArray3[index] });
            toggles.Add(toggleGroup.AddChild(new Panel(Theme.Pill, $"dot_{index}").Sized(22)));
        }
        Show(0);
    }

    void Refresh(EventArgs e)
    {
        foreach (var (index, data) in dataList.Index())
            (data.availableCount, data.limit) = (e.intArray[index], e.intArray2[index]);
        if (dataList.Count > 0) panel.RefreshData(dataList[shown]);
    }

    void Show(int index)
    {
        panel.Active = dataList.Count > 0;
        if (!panel.Active) return;

        shown = Math.Clamp(index, 0, dataList.Count - 1);
        panel.SetData(dataList[shown]);
        CheckFirstOrLast();
    }

    void CheckFirstOrLast()
    {
        btnPrevious.Active = shown > 0;
        btnNext.Active = shown < dataList.Count - 1;
        foreach (var (index, dot) in toggles.Index()) ((Panel)dot).Style = index == shown ? Theme.Button(Tone.Go) : Theme.Pill;
    }
}
