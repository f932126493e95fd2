/*
 * Openers here prepare a room, a shop, a building or a purse in the game's shared data and then
 * show the matching window. Exhibits that need a click or more go through Then, which takes the
 * opener as its first step; the others call the opener alone, or a method of the window it shows.
 * The season wardrobe builds on the plain one, adding a season and its outfit first.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The cabin's room, the beauty levels, the decoration shops, enhancement and the wardrobe.</summary>
public static class DecorationExhibits
{
    /// <summary>
    /// One key for the room's upgrades, its raw layout, its saved state and its unit.
    /// </summary>
    const string Cabin = "zivu_cabin";

    public static IEnumerable<Exhibit> All =>
    [
        new("page_room", _ => OpenRoom(purchases: 0)),
        new("page_room_preview", game => Then(game, () => OpenRoom(purchases: 5), "bubble/bed")),
        new("page_room_half", _ => OpenRoom(purchases: 7)),
        new("page_room_full", _ => OpenRoom(purchases: int.MaxValue)),
        new("page_beauty", _ => OpenBeauty()),
        new("page_decorationshop", _ => OpenShop()),
        new("page_decorationshop_theme", game => Then(game, OpenShop, "cell 0 to 1/theme")),
        new("page_decorationshop_info", _ => OpenShopInfo(), IsWindow: false),
        new("page_shop", _ => OpenDailyShop()),
        new("page_shop_book", _ => OpenDailyShop().OnCollection(), IsWindow: false),
        new("page_shop_book_theme", _ => OpenDailyShop().OnTheme("grassland"), IsWindow: false),
        new("page_intensify", game => OpenEnhancement(game, level: 0)),
        new("page_intensify_cost", game => Then(game, () => OpenEnhancement(game, level: 18), "btn_up")),
        new("page_wardrobe", game => Then(game, OpenWardrobe, "cell 1")),
        new("page_wardrobe_bought", game => Then(game, OpenWardrobe, "cell 1", "btn_wear"), IsWindow: false),
        new("page_wardrobe_season", game => Then(game, OpenSeasonWardrobe, "cell 0")),
        new("main_wardrobe_season", game => Then(game, OpenSeasonWardrobe, "cell 0", "btn_wear", "btn_close"), IsWindow: false),
    ];

    /// <summary>
    /// Half a second runs before each click, never after the last, since the gallery lets the game
    /// settle before its picture.
    /// </summary>
    static void Then(HeadlessGame game, Action open, params string[] clicks)
    {
        open();
        foreach (var path in clicks)
        {
            game.Run(0.5f);
            game.Click(path);
        }
    }

    /// <summary>
    /// Buys the first paid upgrades in the order of their unlock levels; int.MaxValue simply takes
    /// them all. Free upgrades are left out and do not count towards the room's level.
    /// </summary>
    static void OpenRoom(int purchases)
    {
        var bought = GameData.allRoom[Cabin].Values.SelectMany(upgrades => upgrades).Where(upgrade => upgrade.upgradeCost > 0)
            .OrderBy(upgrade => upgrade.unlockLevel).Take(purchases).ToList();
        // A spot starts at the step its layout gives and rises by one for each upgrade bought for
        // it: from step 0, two upgrades lead to step 2. Spot names must be unique, or building the
        // dictionary throws.
        var steps = RoomLayout.Parse(ReadWrite.ReadRawRoomData(Cabin)!)
            .ToDictionary(spot => spot.Name, spot => spot.Step + bought.Count(upgrade => upgrade.decorName == spot.Name));
        RoomSystem.Instance.allRoomData[Cabin] = new UserRoomData { roomLevel = bought.Count, userRoomDecorData = steps };
        RoomSystem.Instance.OpenRoom(Cabin, GameData.allUnit[Cabin].displayName);
    }

    static void OpenBeauty()
    {
        UserProfileManager.Instance.AddBeauty(45);
        GameData.userBeautyDict[1] = true;
        BeautySystem.Instance.Open();
        // Single demands that exactly one such list is shown, so this can only follow Open.
        HeadlessHost.Shown<ScrollBeauty>().Single().JumpToIndex(0);
    }

    static void OpenShop()
    {
        DecorationShopSystem.Instance.UnlockDecorTheme(1);
        // The theme is unlocked before its counts are touched, as the lines below expect both
        // themes to have an entry.
        var counts = GameData.userDecorationShop.decorDict;
        (counts["grassland"][0], counts["grassland"][2]) = (3, 4);
        Array.Fill(counts["seaside"], 1);
        DecorationShopSystem.Instance.Open();
    }

    static void OpenShopInfo()
    {
        OpenShop();
        var window = HeadlessHost.Shown<UIDecorationShop>().Single();
        // Fills the info panel directly instead of clicking a slot, which needs the shop's window
        // to be shown already.
        window.info.Init(new DecorationInfoArgs { themeName = "grassland", slotID = 3 });
    }

    /// <summary>
    /// Puts the shop on a root of its own and returns it, so that an exhibit can go on to open the
    /// book or a theme.
    /// </summary>
    static ShopSystemLegacy OpenDailyShop()
    {
        var shop = Stage.CreateRoot("daily shop").Add<ShopSystemLegacy>();
        GameData.userShop.ownData["grassland"] = new() { [1] = 1, [3] = 0, [4] = 1, [6] = 0 };
        shop.UnlockNewSet("seaside");
        GameData.userShop.shopDailyItem[GameData.userShop.shopDailyItem.Keys.Last()] = 0;
        shop.OpenShop();
        return shop;
    }

    static void OpenEnhancement(HeadlessGame game, int level)
    {
        // Level 0 adds nothing, and level 18 adds the attributes of the first eighteen rows.
        foreach (var row in IntensifyLevels.All.Take(level)) GameData.userIntensifyData.AddIntenLevel("sawmill", row.intenAttr);
        Inventory.Instance.Add("copper_ingot", 12);
        game.ChangeMap("test_1");
        // Open takes no argument, so the building is handed over as the menu's selection. It is
        // looked up only after the map has changed.
        Menu.Instance.seletedObj = UnitManager.Instance.GetCraftBuildingObject("sawmill");
        IntensifySystem.Instance.Open();
    }

    /// <summary>The pass's outfit of the running season, won and in the wardrobe.</summary>
    static void OpenSeasonWardrobe()
    {
        SeasonExhibits.RunSeason(isVIP: true, tokens: 130);
        WardrobeSystem.Instance.GainSeasonSkin();
        OpenWardrobe();
    }

    static void OpenWardrobe()
    {
        GameData.userProfile.mapProgress = "c1_1";
        // The coins pay for the outfit that one exhibit goes on to buy, and UpdateCoin follows the
        // change to the data.
        GameData.AddCoin(1000);
        UserProfileManager.Instance.UpdateCoin();
        WardrobeSystem.Instance.Open();
    }
}
