/*
 * Shows the cost of the next level and carries out the upgrade, with UpgradeView doing the
 * display. SetData works out level, unlocked product and cost for a workshop or a building, and
 * Show passes them to the view that Layout made before. OnUpgrade then chooses how to pay and
 * switches the view to its level-up state.
 */
namespace Dunmere.Ui;

/// <summary>What the next level of a building or workshop costs and unlocks, and the upgrade itself.</summary>
public sealed class PopupUpgrade : PopupBase
{
    UnitObject seletedObj = null!;
    string? nextProductName;
    UpgradeView view = null!;

    public override void SetData(PopupArgs args)
    {
        seletedObj = ((PopupUpgradeArgs)args).seletObj;
        if (seletedObj is WorkshopCraftObject workshop)
        {
            Show(workshop.level, workshop.GetNexLevelUnlockItemName(), workshop.UpgradePrice);
        }
        else if (seletedObj is BuildingObject { building: var row } building)
        {
            // Looks one level ahead; if there is no such row, the product is null and nothing is
            // announced as unlocked.
            var next = UnitManager.GetBuildingArg(row.name, BuildingPhase.Normal, row.level + 1);
            Show(row.level, next?.product, building.Materials);
        }
    }

    protected override Node Layout()
    {
        view = new UpgradeView(OnUpgrade, out var btnClose);
        btnClose.Clicked.Bind(OnClose);
        return view.Window;
    }

    void Show(int level, string? unlocked, IEnumerable<Amount> cost)
    {
        // Kept from before the upgrade, because the level-up view needs it after the cost view is
        // gone.
        nextProductName = unlocked;
        view.ShowCost(seletedObj.unit.name, level, unlocked,
            cost.Select(need => (need, Inventory.Instance.GetItemNum(need.Name))), CloseThen(Menu.Instance.CloseCraftMenu));
    }

    void OnUpgrade()
    {
        switch (seletedObj)
        {
            case WorkshopCraftObject workshop when workshop.CheckUpgradeCost():
                Upgrade(workshop.OnUpgradSpend, workshop.OnUpgrade);
                break;
            case BuildingCraftObject building when building.CheckUpgradeCost():
                Upgrade(building.OnUpgradSpend, building.OnUpgrade);
                break;
            // Reached only when the check above has failed. GemOnUpgradSpend takes over and is
            // given OnUpgradeUI as its callback; this class neither spends nor raises the level on
            // this path.
            case BuildingCraftObject building:
                building.GemOnUpgradSpend(OnUpgradeUI);
                break;
        }
    }

    /// <summary>
    /// The view changes first, then the cost is spent, the level raised and the craft menu closed.
    /// The popup itself stays until the player closes it.
    /// </summary>
    void Upgrade(Action spend, Action raiseLevel)
    {
        OnUpgradeUI();
        spend();
        raiseLevel();
        Menu.Instance.CloseCraftMenu();
    }

    void OnUpgradeUI() => view.ShowLevelUp(seletedObj.unit.name, nextProductName, OnClose);
}
