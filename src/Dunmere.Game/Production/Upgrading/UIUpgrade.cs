namespace Dunmere.Production;

/// <summary>
/// The page "upgrade", for a caller that runs an upgrade by itself. The craft menu uses <see cref="PopupUpgrade"/> instead.
/// </summary>
public sealed class UIUpgrade : ProductionPage
{
    const float ProductDelay = 1.1f;

    UpgradeView view = null!;
    Action? upgrade;

    /// <summary>Shows the cost of the level after <c>e.level</c>, which unlocks the product <c>e.name</c>.</summary>
    public void OpenUpgradeUI(EventArgs e)
    {
        upgrade = e.function;
        view.ShowCost(null, e.level, e.name, Amount.Zip(e.stringArray, e.intArray).Zip(e.intArray2), OnClose);
        Open(e.functionCloseUI, counters: "");
    }

    /// <summary>Celebrates the building <c>e.stringValue</c> and its new product <c>e.name</c>.</summary>
    public void OnUpgradeUI(EventArgs e) => view.ShowLevelUp(e.stringValue, e.name, OnClose, ProductDelay);

    public void CloseUpgradeUI() => Close();

    protected override Node Layout() => (view = new UpgradeView(() => upgrade?.Invoke(), out btnClose)).Window;

    void OnClose()
    {
        CloseActivePage();
        Menu.Instance.CloseCraftMenu();
    }
}
