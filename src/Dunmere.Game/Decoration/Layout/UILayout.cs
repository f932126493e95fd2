/*
 * Switches edit mode between a main page, with a hint and the collection button, and a collection
 * window with tabs over a recycling grid. Presses go out to LayoutSystem, and the window is filled
 * only when OnCollectionLayoutUI brings back the kind, the title and the contents. The two pages
 * take turns, so the handlers that show one also hide the other.
 */
namespace Dunmere.Decoration;

/// <summary>The page "layout", which frames the map in edit mode and holds the collection of stored things.</summary>
public sealed class UILayout : UIBase
{
    const int CellsPerRow = 4;

    Widget objMainPage = null!, collectionPage = null!;
    Tabs tabs = null!;
    RecyclingList<SlotLayoutView> list = null!;
    Label textGroup = null!, objTextNoItem = null!;

    public override UIPageType type => UIPageType.Overlay;

    /// <summary>
    /// The first press only closes the collection and counts as handled; with the collection
    /// closed, the base page decides.
    /// </summary>
    public override bool OnBackKey()
    {
        if (!collectionPage.Active) return base.OnBackKey();

        OnButtonCloseCollection();
        return true;
    }

    protected override Node Layout()
    {
        var banner = Kit.Ribbon(out var title, 440).At(Anchors.Top, 0, -24);
        title.Text = Texts.Get("ui/main/layout");
        return Group("", banner, btnClose = Kit.CloseButton().Sized(96).At(Anchors.TopRight, -32, -24), MainPage(), Collection())
            .Stretch();
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenLayoutUI, Open);
        Listen(EventName.CloseLayoutUI, CloseUI);
        Listen(EventName.OnCollectionLayoutUI, OnTab);
        // A request to show the button is held back while the collection is open, or it would
        // appear under the window.
        Listen(EventName.ShowHideCollectionButtonLayoutUI, e => objMainPage.Active = e.boolValue && !collectionPage.Active);
    }

    Widget MainPage() => objMainPage = Column("main", 16,
            new Panel(Theme.Pill) { IgnoresPointer = true }.Padded(new Insets(36, 10))
                .With(Kit.Outlined(Texts.Get("ui/layout/hint"), 32)),
            Kit.Button("ui/layout/collection", Tone.Go, () => LayoutSystem.Instance.OnCollectionPage(), 380)
                .Named("btn_collection"))
        .At(Anchors.Bottom, 0, 36);

    Widget Collection()
    {
        var window = Kit.Window("", 1090, out textGroup, out var close,
            tabs = Kit.Tabs(300, OnTabClicked, LayoutSystem.Kinds.Select(kind => kind.titleKey)),
            Group("",
                list = Kit.List(Axis.Vertical, 984, 530, SlotLayoutView.CellSize, () => new SlotLayoutView(), CellsPerRow),
                objTextNoItem = Kit.Caption("ui/layout/empty").Named("no_item").Sized(760, 0)));
        close.Clicked.Bind(OnButtonCloseCollection);
        window.LocalPosition = new Vector2(0, -60);
        window.Add<PopIn>();
        return collectionPage = Group("collection", Kit.Backdrop(OnButtonCloseCollection), window).Stretch();
    }

    void Open(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        // Starts from the main page even if the last visit ended with the collection open.
        OnButtonCloseCollection();
    }

    void OnButtonCloseCollection() => (objMainPage.Active, collectionPage.Active) = (true, false);

    /// <summary>
    /// The tabs are built from Kinds in its own order, so a tab's index is also the index of its
    /// kind.
    /// </summary>
    static void OnTabClicked(int index) => LayoutSystem.Instance.OnTab(LayoutSystem.Kinds[index].type);

    void OnTab(EventArgs e)
    {
        collectionPage.Active = e.boolValue;
        if (!e.boolValue) return;

        var unitType = Enum.Parse<UnitType>(e.stringValue);
        objMainPage.Active = false;
        // First throws when the event names a type that Kinds lacks.
        tabs.Selected = LayoutSystem.Kinds.Index().First(kind => kind.Item.type == unitType).Index;
        textGroup.Text = e.stringValue2;
        objTextNoItem.Active = e.stringArray.Length == 0;
        // The names and counts are parallel arrays: entry i of both describes one cell, so
        // intArray must be at least as long as stringArray.
        list.Show(e.stringArray.Length, (cell, i) => cell.SetData(e.stringArray[i], e.intArray[i], unitType));
    }
}
