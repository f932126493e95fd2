/*
 * Sells a daily stock of decorations that lives in the player's save as name and number left.
 * Refresh sends that stock to the window as parallel arrays in one event, and the window calls
 * OnDecorItem back with a name. That checks the coins and the stock, keeps the choice in
 * selectedItem and hands over to DecorPurchase, which is given OnPurchase to finish the sale.
 * Stock, ownership and the free purchase change in OnPurchase, so choosing a piece costs nothing
 * by itself.
 */
namespace Dunmere.Decoration;

/// <summary>
/// The older decoration shop: five pieces a day, drawn from the unlocked themes. The game does not start it, as
/// <see cref="DecorationShopSystem"/> took its place; only its section of the save is kept up.
/// </summary>
public sealed partial class ShopSystemLegacy : Singleton<ShopSystemLegacy>
{
    public const string Page = "shop";
    public const int DailyItems = 5;

    const string FirstTheme = "grassland";

    /// <summary>
    /// Themes not listed here, the first one included, open the beauty page at level 0.
    /// </summary>
    static readonly Dictionary<string, int> BeautyLevelOfTheme = new() { ["dryland"] = 10, ["highland"] = 20 };

    Decor? selectedItem;

    /// <summary>The next purchase is free.</summary>
    bool isFTUE;

    static UserShopData Record => GameData.userShop;

    /// <summary>How many of each of today's decorations are still for sale.</summary>
    static Dictionary<string, int> Stock => Record.shopDailyItem;

    public void UnlockSystem()
    {
        UnlockNewSet(FirstTheme);
        Reset();
    }

    public void UnlockNewSet(string themeName)
    {
        Record.UnlockNewSet(themeName);
        OnRefreshDaily();
    }

    /// <summary>
    /// Draws without telling the window, and only once the shop is unlocked; OnRefreshDaily draws
    /// in either case and then sends the result.
    /// </summary>
    public void Reset()
    {
        if (GameData.functionUnlock.unlockShop) GetRandomItem();
    }

    public void OnRefreshDaily()
    {
        GetRandomItem();
        Refresh();
    }

    public void SetFTUE() => isFTUE = true;

    public void OpenShop()
    {
        UI.Instance.OpenPage(Page);
        EventManager.TriggerEvent(EventName.OpenShopUI, new EventArgs { functionCloseUI = CloseUI });
        Refresh();
    }

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseShopUI);

    public void KillUI() => EventManager.TriggerEvent(EventName.KillShopUI);

    public void Refresh()
    {
        // Sold-out pieces stay in the stock with 0 left, so an empty stock means that nothing was
        // drawn. A saved name that the game data lacks also forces a new draw, as the lookup below
        // would throw on it.
        if (Stock.Count == 0 || !Stock.Keys.All(GameData.allDecorDict.ContainsKey)) GetRandomItem();

        var decors = Stock.Keys.Select(name => GameData.allDecorDict[name]).ToList();
        // Takes the first theme not yet owned and reads its first decoration; 0 means that no
        // theme is left to unlock.
        var nextUnlock = GameData.allDecor.FirstOrDefault(theme => !IsUnlocked(theme.Key)).Value?[0].unlockChapter ?? 0;
        EventManager.TriggerEvent(EventName.RefreshShopUI, new EventArgs
        {
            intValue = TimeManager.Instance.GetSecondUntilNextDay(),
            intValue2 = GameData.GetBeauty(),
            intValue3 = nextUnlock,
            boolValue = GameData.GetBeauty() >= nextUnlock,
            boolValue2 = nextUnlock == 0,
            stringArray = [.. Stock.Keys],
            stringArray2 = [.. decors.Select(decor => new Amount($"{decor.costType}", decor.cost).ToString())],
            intArray = [.. Stock.Values],
            intArray2 = [.. decors.Select(decor => decor.beautyPoint)],
            functionString = OnDecorItem,
        });
    }

    public void OnDecorItem(string decorName)
    {
        var decor = GameData.allDecorDict[decorName];
        if (!UserProfileManager.Instance.CheckEnoughCoin(PriceOf(decor))) return;
        // A name that is not in today's stock counts as sold out.
        if (Stock.GetValueOrDefault(decorName) <= 0)
        {
            Toast.Show("tip/sold_out");
            return;
        }

        selectedItem = decor;
        KillUI();
        DecorPurchase.Begin(decor, PriceOf(decor), seeksRoom: false, OnPurchase);
    }

    public void OnPurchase(int x, int y, Facing facing)
    {
        if (selectedItem is not { } decor) return;

        // The price must be read before isFTUE is cleared: a free piece that costs 50 would
        // otherwise be charged 50.
        var cost = PriceOf(decor);
        (selectedItem, isFTUE) = (null, false);
        Record.shopIsClaim.TryAdd(decor.name, false);
        // The stock may have been redrawn since the piece was chosen, so its name can be missing.
        if (Stock.ContainsKey(decor.name)) Stock[decor.name]--;
        Record.ownData.GetOrAdd(decor.theme).TryAdd(decor.id, Found);
        DecorPurchase.Complete(decor, cost, x, y, facing);
    }

    /// <summary>Closes first, as closing a page hands the screen back to the map.</summary>
    public void OnBeautySystemDecorSlot(string themeName)
    {
        CloseUI();
        BeautySystem.Instance.Open(BeautyLevelOfTheme.GetValueOrDefault(themeName));
    }

    int PriceOf(Decor decor) => isFTUE ? 0 : decor.cost;

    static bool IsUnlocked(string theme) => Record.ownData.ContainsKey(theme);

    static void GetRandomItem()
    {
        // Owned themes missing from the game data add nothing, and pieces without a price are left
        // out. Fewer than five candidates give a shorter stock.
        var candidates = Record.ownData.Keys.SelectMany(theme => GameData.allDecor.GetValueOrDefault(theme) ?? [])
            .Where(decor => decor.cost > 0).ToList();
        Dice.Shuffle(candidates);
        Record.shopDailyItem = candidates.Take(DailyItems).ToDictionary(decor => decor.name, decor => decor.limit);
    }
}
