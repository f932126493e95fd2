namespace Dunmere.Decoration;

/// <summary>Sells decorations by theme. One is paid for and counted only once the player has put it down on the map.</summary>
public sealed class DecorationShopSystem : Singleton<DecorationShopSystem>
{
    public const string Page = "decorationshop";

    /// <summary>Its decorations are won, never sold.</summary>
    public const string EventTheme = "event";

    public const string TutorialTheme = "grassland";
    public const int TutorialIndex = 4, TutorialDecorCost = 800;

    Decor? selectedItem;

    static Dictionary<string, List<Decor>> Themes => GameData.allDecor;

    static UserDecorationShopData Record => GameData.userDecorationShop;

    public void Init()
    {
        foreach (var (theme, decors) in Themes) Record.MakeRoom(theme, decors.Count);
        if (GameData.functionUnlock.unlockShop) UnlockTheme();
    }

    public void UnlockTheme() => UnlockDecorTheme(GameData.userProfile.Chapter);

    public void UnlockDecorTheme(int chapterID)
    {
        foreach (var (theme, decors) in Themes)
            if (decors[0].unlockChapter <= chapterID) Record.AddDecorTheme(theme, decors.Count);
    }

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenDecorationShopUI, new DecorationShopArgs { functionCloseUI = Close });
        Refresh();
    }

    public void Refresh() => EventManagerCustom.TriggerEvent(EventName.OnRefreshDecorationShopUI,
        new DecorationShopArgs { dataList = [.. Themes.Keys.Select(RefreshTheme)] });

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseDecorationShopUI);

    public void KillUI() => EventManagerCustom.TriggerEvent(EventName.OnDecorationShopKillUI);

    public ScrollDecorationThemeData RefreshTheme(string themeName)
    {
        var (first, count) = (Themes[themeName][0], Themes[themeName].Count);
        return new ScrollDecorationThemeData(themeName, first.displayThemeName, first.unlockChapter, first.rewardNum, count,
            Record.GetThemeDecorActiveNum(themeName), Record.CheckThemeActive(themeName),
            Record.CheckThemeIsCollected(themeName), Record.CheckThemCanRecive(themeName), Record.CheckThemeOnPin(themeName));
    }

    /// <summary>Shows the decorations of an open theme, which is then no longer new.</summary>
    public void OnTheme(string name)
    {
        if (!Record.CheckThemeActive(name)) return;

        if (Record.CheckThemeOnPin(name)) Record.ThemeRemovePin(name);
        var cards = Themes[name].Select((decor, i) =>
            new ScrollDecorationData(i, decor.name, name, decor.cost, decor.beautyPoint,
                Record.GetDecorBuyNum(name, i), decor.limit));
        EventManagerCustom.TriggerEvent(EventName.RefreshDecorationShopThemeUI,
            new DecorationShopThemeArgs { dataList = [.. cards] });
    }

    public void BuyDecor(string themeName, int decorIndex)
    {
        var decor = Themes[themeName][decorIndex];
        if (Record.GetDecorBuyNum(themeName, decorIndex) >= decor.limit) Toast.Show("ui/shop/shop_limit");
        else if (UserProfileManager.Instance.CheckEnoughCoin(decor.cost)) OnDecoreItem(decor.name);
    }

    /// <summary>Leaves the shop and hands the player a preview to carry, on free ground near the middle of the screen.</summary>
    public void OnDecoreItem(string decorName)
    {
        var decor = selectedItem = GameData.allDecorDict[decorName];
        KillUI();
        DecorPurchase.Begin(decor, decor.cost, seeksRoom: true, OnPurchase);
    }

    public void OnPurchase(int x, int y, Facing facing)
    {
        if (selectedItem is not { } decor) return;

        selectedItem = null;
        Record.BuyDecor(decor.theme, Themes[decor.theme].IndexOf(decor), 1);
        DecorPurchase.Complete(decor, decor.cost, x, y, facing);
    }

    /// <summary>Pays, once, for a theme of which every decoration has been bought.</summary>
    public void ThemeReceiveReward(string themeName, int num)
    {
        if (!Record.CheckThemCanRecive(themeName) || Record.CheckThemeIsCollected(themeName)) return;

        Record.ReceiveReward(themeName);
        RewardSystem.Instance.GetRewardOverview(new Reward(Currency.Gem, num));
        EventManagerCustom.TriggerEvent(EventName.OnRefreshDecorationShopActiveUI);
    }

    /// <summary>Makes the decoration that the shop's tutorial hands out free, or gives it its price back.</summary>
    public void SetTutorialData(bool isTutorial) =>
        Themes[TutorialTheme][TutorialIndex].cost = isTutorial ? 0 : TutorialDecorCost;
}
