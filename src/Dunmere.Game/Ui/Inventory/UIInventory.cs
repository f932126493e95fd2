/*
 * Mirrors what Inventory reports through events: ShowCategory replaces the whole list, while
 * ShowInfo updates one entry and fills the info card. Taps on tabs and cells go to Inventory
 * instead of changing the entries here. The cells draw from the fields entries and selected, so
 * these have to be set before the list is shown or refreshed.
 */
namespace Dunmere.Ui;

/// <summary>The player's items by kind, with selling and finding, and the collections on a second page.</summary>
public sealed partial class UIInventory : UIBase
{
    static readonly ItemType[] Categories = [ItemType.Basic, ItemType.Crop, ItemType.Product, ItemType.Rare, ItemType.Event];

    Amount[] entries = [];
    /// <summary>
    /// Null equals no index, so no cell is drawn as selected.
    /// </summary>
    int? selected;

    protected override void Subscribe()
    {
        Listen<InventoryArgs>(EventName.OpenInventoryUI, OpenInventoryUI);
        Listen(EventName.CloseInventoryUI, CloseUI);
        Listen<InventoryArgs>(EventName.OnRefreshInventoryUI, ShowCategory);
        Listen<InventoryItemInfoArgs>(EventName.OnInventoryInfoUI, ShowInfo);
    }

    void OpenInventoryUI(InventoryArgs args)
    {
        OpenUI(args.functionCloseUI);
        ShowPage(0);
    }

    void ShowPage(int page)
    {
        var isCollection = page == 1;
        pageTabs.Selected = page;
        (objPageInventory.Active, collection.Node.Active) = (!isCollection, isCollection);
        // Runs at each visit to the page, so that sets and counts are read afresh.
        if (isCollection) collection.Init();
    }

    void OnTab(int index)
    {
        Inventory.Instance.OnCategory(Categories[index]);
        LightCurrentTab();
    }

    // A tab may be refused, and then the previous one stays lit.
    void LightCurrentTab() => categoryTabs.Selected = Array.IndexOf(Categories, Inventory.Instance.currentCategory);

    void ShowCategory(InventoryArgs args)
    {
        LightCurrentTab();
        (info.Active, textHint.Active, selected) = (false, true, null);
        textHint.Text = Texts.Get(args.tabType == ItemType.Event ? "ui/inventory/event_hint" : "ui/inventory/hint");
        entries = [.. args.itemNameArray.Select(name => new Amount(name, args.itemDict[name]))];
        // The callback reads both fields when it runs, not when it is passed, which lets ShowInfo
        // change them and just refresh the cells.
        list.Show(entries.Length, (cell, index) => cell.Show(index, entries[index], index == selected));
    }

    void ShowInfo(InventoryItemInfoArgs args)
    {
        (info.Active, textHint.Active, selected) = (true, false, args.selectedID);
        // A locked item keeps the entry from ShowCategory. Otherwise the new count goes in:
        // selectedID 3 with itemOwnNum 4 makes entries[3] hold 4.
        if (args.isUnlock) entries[args.selectedID] = new Amount(args.itemName, args.itemOwnNum);
        list.RefreshCells();

        textItemName.Text = Texts.Get(args.displayName);
        imageInfoTarget.ShowIcon(args.itemName);
        textItemCoinValue.Text = $"= {args.coinValue}";
        objButtonFind.Active = args.isUnlock;
        objButtonSell.Active = args is { isUnlock: true, isSellable: true } && GameData.functionUnlock.unlockSellItem;
    }
}
