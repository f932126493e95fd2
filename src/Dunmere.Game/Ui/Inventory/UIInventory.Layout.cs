/*
 * Builds the window and fills the fields that the rest of the class updates; many are assigned
 * inside the argument lists, while the tree is being put together. The tabs on top switch between
 * two pages: the item list beside its info card, and the collection list, which starts hidden and
 * is filled by its own module.
 */
namespace Dunmere.Ui;

public sealed partial class UIInventory
{
    /// <summary>Both tabs share one width, so that the window keeps still when the player switches.</summary>
    const float PageWidth = 1580, PageHeight = 640;

    /// <summary>
    /// Seven cells of 132 and six gaps of 16 make 1020, and the list's padding of 20 a side makes
    /// 1060, which fits into 1070.
    /// </summary>
    const float ListWidth = 1070, InfoWidth = 348;
    const int CellsPerRow = 7;

    StackPanel rectMain = null!;
    Tabs pageTabs = null!, categoryTabs = null!;
    Widget objPageInventory = null!, info = null!, objButtonSell = null!, objButtonFind = null!;
    Label textHint = null!, textItemName = null!, textItemCoinValue = null!;
    Picture imageInfoTarget = null!;
    RecyclingList<InventoryCell> list = null!;
    InventoryCollectionModule collection = null!;

    protected override Node Layout()
    {
        var collectionPage = Kit.List(Axis.Vertical, 0, PageHeight, CollectionRow.CellSize, () => new CollectionRow())
            .Named("page_collection").StretchX().Hidden();
        // The module casts its node to the recycling list, so it has to be added to the list
        // itself and not to a parent.
        collection = collectionPage.Add<InventoryCollectionModule>();

        rectMain = Kit.Window("main", PageWidth, out var title, out btnClose,
            pageTabs = Kit.Tabs(300, ShowPage, "ui/inventory/items", "ui/inventory/collection").Named("pages"),
            objPageInventory = Row("page_inventory", Theme.Gap, ItemList(), InfoPanel()),
            collectionPage);
        pageTabs.Buttons[1].WithPin(PinType.inventoryCollection);
        title.Text = Texts.Get("ui/main/inventory");
        return rectMain;
    }

    StackPanel ItemList()
    {
        // Keeps the order of Categories, because OnTab turns a tab's index back into a category.
        // Crop becomes "crop", which serves both the text key and the tab's name.
        var names = Categories.Select(category => $"{category}".ToLowerInvariant()).ToList();
        categoryTabs = Kit.Tabs(143, OnTab, names.Select(name => $"ui/inventory/{name}")).Named("category");
        foreach (var (tab, name) in categoryTabs.Buttons.Zip(names)) tab.Named(name).Label.FontSize = Theme.SmallSize;

        list = Kit.List(Axis.Vertical, ListWidth, PageHeight - 84, InventoryCell.CellSize,
            () => new InventoryCell(), CellsPerRow);
        return Column(12, categoryTabs, list);
    }

    /// <summary>
    /// The hint and the details share the card, and ShowCategory and ShowInfo switch between them.
    /// Both buttons bind to the Inventory instance of this moment, so it has to exist before the
    /// layout is built.
    /// </summary>
    Panel InfoPanel() => Kit.Card("", InfoWidth, PageHeight,
        textHint = Kit.Caption().Sized(InfoWidth - 56, 0),
        info = Column("info", 18,
            textItemName = Kit.Text("", Theme.ButtonSize).Named("name").Sized(InfoWidth - 40, 64),
            Kit.Well("", 230, 230, imageInfoTarget = Kit.Icon(null, 180)),
            Row("value", 8, textItemCoinValue = Kit.Text("", Theme.ButtonSize), Kit.Icon(Currency.Coin, 56)),
            objButtonSell = Kit.SmallButton("ui/inventory/sell", Tone.Accent, Inventory.Instance.OnSell, 260).Named("btn_sell"),
            objButtonFind = Kit.SmallButton("ui/main/find", Tone.Info, Inventory.Instance.OnFind, 260).Named("btn_find"))
            .At(Anchors.Top, 0, -30));
}
