namespace Dunmere.Decoration;

/// <summary>Lists, sells and puts on Mimo's outfits.</summary>
public sealed class WardrobeSystem : Singleton<WardrobeSystem>
{
    public const string Page = "wardrobe";

    /// <summary>As a skin's season or chapter, this keeps it out of the wardrobe.</summary>
    const int Unlisted = -1;

    public List<Skinbase> skinList = [];

    int currentSeason;

    static UserSkinData Record => GameData.userskinData;

    static int? PlayerSeason => NumberIn(SeasonSystem.Instance.userSeasonData.seasonID?.Replace("s", ""));

    /// <summary>The number in a name such as "SEASON 5".</summary>
    static int? RunningSeason => NumberIn(SeasonSystem.Instance.seasonData?.seasonName?.Split(' ').ElementAtOrDefault(1));

    public static string PictureOf(string skinName) => $"skin_{UserCharacter.Hero}_{skinName}";

    /// <summary>The picture, which is also the reward's name, of the outfit that the player's season hands over.</summary>
    public string? SeasonOutfit =>
        skinList.FirstOrDefault(skin => skin.unlockSeason == PlayerSeason) is { } skin ? PictureOf(skin.skinName) : null;

    public void Init()
    {
        skinList = GameData.skinData[UserCharacter.Hero];
        if (Record.unlockSkin.Count == 0) Record.BuySkin(skinList[0].skinName);
        if (Record.CheckSkinSameElement()) Record.CleanSameSkinElement();
    }

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenWardrobeUI, new WardrobeArgs { functionCloseUI = Close });
        if (SeasonSystem.Instance.seasonData != null) currentSeason = PlayerSeason ?? 0;
        Refresh();
        if (skinList.FindIndex(skin => skin.skinName == Record.currentSkin) is var worn and >= 0) Reload(worn);
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseWardrobeUI);

    /// <summary>Lists owned outfits before the others, season ones first; of those still to be had, the newest first.</summary>
    public void Refresh()
    {
        var listed = Enumerable.Range(0, skinList.Count).Where(id => IsListed(skinList[id])).Select(ActiveRefresh)
            .OrderBy(row => !row.isBuy).ThenBy(row => row.skinRarity != SkinRarity.Season)
            .ThenBy(row => row is { isBuy: false, skinRarity: SkinRarity.Season } ? -row.ID : row.ID);
        EventManagerCustom.TriggerEvent(EventName.OnRefreshWardrobeUI, new WardrobeArgs { dataList = [.. listed] });
    }

    public ScrollWardrobeData ActiveRefresh(int id)
    {
        var skin = skinList[id];
        return new ScrollWardrobeData(id, skin.skinName, skin.skinRarity,
            isSelect: skin.skinName == Record.currentSkin, isBuy: Record.CheckSkin(skin.skinName));
    }

    /// <summary>Shows an outfit in the window's preview.</summary>
    public void Reload(int index)
    {
        var skin = skinList[index];
        EventManagerCustom.TriggerEvent(EventName.RefreshWardrobeReloadUI, new WardrobeArgs
        {
            ID = index,
            skinName = skin.skinName,
            displayName = skin.disSkinName,
            isBuy = Record.CheckSkin(skin.skinName),
            isCoin = skin.costType == CurrencyType.Coin,
            cost = skin.cost,
            isUnlockSeason = CheckUnlockSeason(index),
            isUnlockChapter = CheckUnlockChapter(index),
            onAction = OnClickWear,
        });
    }

    /// <summary>Tries to buy an outfit, which is not put on by that.</summary>
    public void OnClickWear(int id)
    {
        if (!CheckUnlockSeason(id)) Toast.Show("tip/wardrobe_season");
        else if (!CheckUnlockChapter(id)) Toast.Show(Texts.Format("ui/wardrobe/chapter", skinList[id].unlockChapter));
        else BuySkin(id);
    }

    public void Wear(int id)
    {
        Record.AppalySkin(skinList[id].skinName);
        UnitManager.Instance.MimoReloadSkin(Record.currentSkin);
        GameSaver.Instance.SaveLocal();
        Reload(id);
    }

    /// <summary>While its season runs an outfit comes only from the pass; afterwards it is for sale.</summary>
    public bool CheckUnlockSeason(int id) => skinList[id].unlockSeason == 0 || skinList[id].unlockSeason < RunningSeason;

    public bool CheckUnlockChapter(int id) => GameData.userProfile.Chapter >= skinList[id].unlockChapter;

    /// <summary>Hands over the outfits of the player's season. The caller saves.</summary>
    public void GainSeasonSkin()
    {
        foreach (var skin in skinList.Where(skin => skin.unlockSeason == PlayerSeason)) Record.BuySkin(skin.skinName);
    }

    void BuySkin(int id)
    {
        var skin = skinList[id];
        if (Record.CheckSkin(skin.skinName) || !Pay(skin)) return;

        Record.BuySkin(skin.skinName);
        GameSaver.Instance.SaveLocal();
        Reload(id);
        Refresh();
        EventManagerCustom.TriggerEvent(EventName.OnOpenWardrobeTipUI, new WardrobeArgs { skinName = skin.skinName });
    }

    bool IsListed(Skinbase skin) =>
        skin.unlockSeason != Unlisted && skin.unlockSeason <= currentSeason && skin.unlockChapter != Unlisted;

    static bool Pay(Skinbase skin) => skin.costType == CurrencyType.Coin
        ? UserProfileManager.Instance.SpendCoin(skin.cost)
        : UserProfileManager.Instance.SpendGem(skin.cost, "skin", skin.skinName);

    /// <summary>Seasons come from the server and count from 1; anything else means no season.</summary>
    static int? NumberIn(string? text) => int.TryParse(text, out var number) && number > 0 ? number : null;
}
