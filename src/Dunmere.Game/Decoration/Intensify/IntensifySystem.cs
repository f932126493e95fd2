namespace Dunmere.Decoration;

/// <summary>
/// Enhances craft buildings. Shorter times and higher values are written into the products' item rows, which are loaded
/// afresh at every start; the two chances are rolled when production asks.
/// </summary>
public sealed class IntensifySystem : Singleton<IntensifySystem>
{
    public const string Page = "intensify";

    const float OnePercent = 0.01f;

    /// <summary>A product worth less than this gains whole coins instead of percents.</summary>
    const int PercentValueFrom = 100;

    static readonly string[] Fields = ["field", "blacksoilfield"];

    public List<string> intenList = [];

    /// <summary>For developers: both chances always come up.</summary>
    public bool isSure;

    UnitObject? seletedObj;

    static UserIntensifyData Record => GameData.userIntensifyData;

    string BuildingName => seletedObj?.unit.name ?? "";

    int Level => Record.GetIntenLevel(BuildingName);

    public static bool CanBeEnhanced(string name, List<Building> rows) =>
        rows[0].buildingType == BuildingType.Craft && !Fields.Contains(name);

    /// <summary>What a number of points of an attribute amounts to.</summary>
    public static int Percent(IntensifyAttribute attribute, int points) =>
        attribute == IntensifyAttribute.Double ? 2 * points : points;

    public void Init()
    {
        intenList = [.. GameData.allBuilding.Where(entry => CanBeEnhanced(entry.Key, entry.Value)).Select(entry => entry.Key)];
        foreach (var name in intenList) Record.AddIntensify(name);
        foreach (var name in Record.intenDict.Keys)
        {
            AddProductCoin(name, Record.GetIntenCoin(name));
            ReduceProductTime(name, OnePercent * Record.GetIntenProduce(name));
        }
    }

    /// <summary>Opens the window for the building of the production menu; without one there is nothing to show.</summary>
    public void Open()
    {
        if (Menu.Instance.seletedObj is not { } building || !CheckIntensify(building.unit.name)) return;

        seletedObj = building;
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenIntensifyUI, new IntensifyArgs { functionCloseUI = Close });
        Tell(EventName.RefreshIntensifyUI);
    }

    /// <summary>Closes first, as closing a page hands the screen back to the map.</summary>
    public void Close()
    {
        EventManagerCustom.TriggerEvent(EventName.CloseIntensifyUI);
        if (seletedObj != null) Menu.Instance.OpenCraftMenu(seletedObj);
    }

    public bool CheckIntensify(string name) => intenList.Contains(name);

    /// <summary>Whether the ingots for the building's next level are at hand; coins are not looked at.</summary>
    public bool CheckCanUpgrade(string name) =>
        Record.intenDict.ContainsKey(name) && Record.GetIntenLevel(name) is var level and < UserIntensifyData.MaxLevel
        && CheckUpgradeCost(level);

    public bool CheckUpgradeCost(int level) => Inventory.Instance.HasAll(IntensifyLevels.All[level].ingots);

    /// <summary>Rolls whether a claimed product counts twice.</summary>
    public bool DoublePortion(string name) => Roll(name, IntensifyAttribute.Double);

    /// <summary>Rolls whether a queued product is ready in next to no time.</summary>
    public bool GrowthRate(string name) => Roll(name, IntensifyAttribute.Boost);

    public void DebugeDoubleAndBoost() => isSure = !isSure;

    /// <summary>Buys the next level of the open building, offering any missing ingots for gems.</summary>
    public void BuyUpgrade()
    {
        if (IntensifyLevels.All.ElementAtOrDefault(Level) is not { } row) return;
        if (!UserProfileManager.Instance.CheckEnoughCoin(row.cost)) return;

        if (CheckUpgradeCost(row.level)) OnUpgrade(row);
        else MessageManager.Instance.PurchaseMissingItems("upgrade", BuildingName,
            [.. row.ingots.Select(ingot => ingot.ToString())], () => OnUpgrade(row));
    }

    void OnUpgrade(ScrollIntensifyData row)
    {
        UserProfileManager.Instance.SpendCoin(row.cost);

        // Ingots that were made up with gems are gone already.
        foreach (var ingot in row.ingots) ingot.TryPay();

        Record.AddIntenLevel(BuildingName, row.intenAttr);
        switch (row.intenAttr)
        {
            case IntensifyAttribute.CoinValue: AddProductCoin(BuildingName, 1); break;
            case IntensifyAttribute.Accelerate: ReduceProductTime(BuildingName, OnePercent); break;
            case IntensifyAttribute.Slot: (seletedObj as BuildingCraftObject)?.AddSlot(); break;
        }
        Tell(EventName.RefreshIntensifyActiveUI);
        GameSaver.Instance.SaveLocal();
    }

    void Tell(string eventName) =>
        EventManagerCustom.TriggerEvent(eventName, new IntensifyArgs { buildingName = BuildingName, level = Level });

    bool Roll(string name, IntensifyAttribute chance) =>
        isSure || Dice.Range(0, 100) < Percent(chance, Record.GetPoints(name, chance));

    static void AddProductCoin(string building, int points)
    {
        foreach (var product in Products(building))
            product.coinValue += product.coinValue < PercentValueFrom ? points : (int)(OnePercent * points * product.coinValue);
    }

    static void ReduceProductTime(string building, float share)
    {
        foreach (var product in Products(building)) product.craftTime -= (int)(product.craftTime * share);
    }

    static IEnumerable<Item> Products(string building) => (GameData.allBuilding.GetValueOrDefault(building) ?? [])
        .Where(row => row.buildingPhase == BuildingPhase.Normal)
        .Select(row => GameData.FindItem(row.product)).TakeWhile(item => item != null).OfType<Item>();
}
