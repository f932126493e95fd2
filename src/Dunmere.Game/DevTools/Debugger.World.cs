/*
 * Opens or unlocks places and features of the world for a tester. WorldPage creates the text
 * fields for chapters and maps, and the handlers check what was typed against GameData where a
 * wrong name would otherwise reach the map code. The remaining handlers mostly forward to a
 * system's singleton, some closing the panel first.
 */
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of unlocks, chapters, maps and the features that open from the map.</summary>
public sealed partial class Debugger
{
    const string FirstChapter = "c1", PortalBuilding = "portal", DebugRoom = "zivu";

    Node WorldPage() => Page(
        Fields(Field("chapter", out mapChapter, 140), Field("map", out mapID, 140),
            Field("chapter_map", out chapterMapName, 200), Field("daily_map", out dailyMapName, 240)),
        Buttons(
            Act("unlock_all", UnlockEveryFeature), Act("unlock_portal", UnlockPortal),
            Act("unlock_decor_shop", UnlockDecorShop), Act("unlock_currency", UnlockCurrency),
            Act("first_chapter", InitFirstChapter), Act("unlock_chapter", UnlockChapter),
            Act("complete_map", CompleteCurrentMap), Act("open_chapter_map", OpenChapterMap), Act("pass", Pass),
            Act("set_daily_map", OnSetDailyMap), Act("chain_pack", OnFeatureChainPack), Act("kitchen", OnDebugKitchen),
            Act("well", OpenLittleGame), Act("dock", OpenDock), Act("room", OpenRoom), Act("redeem", OnRedeem),
            Act("hide_main", OnHideMainUI), Inert("market_map_1"), Inert("market_map_2"), Inert("unlock_map"),
            Inert("close_map")));

    public static void UnlockEveryFeature() => FunctionUnlocker.Instance.UnlockEveryFeature();

    /// <summary>
    /// Unlocking and its animation are two separate calls, and the animation is picked by name. The
    /// unlock comes first.
    /// </summary>
    public static void UnlockPortal()
    {
        FunctionUnlocker.Instance.UnlockMapSystem();
        FunctionUnlocker.Instance.OnUnlockAnimation("portal");
    }

    public static void UnlockDecorShop()
    {
        FunctionUnlocker.Instance.UnlockDecorShopSystem();
        FunctionUnlocker.Instance.OnUnlockAnimation("brick_hammer");
    }

    public static void UnlockCurrency() => FunctionUnlocker.Instance.UnlockCurrency();

    public static void InitFirstChapter() => MapSystem.Instance.OpenChapter(FirstChapter);

    public void UnlockChapter()
    {
        // The text has to match a chapter's key as it stands, since it is not trimmed. An unknown
        // chapter is logged and never reaches OpenChapter.
        if (GameData.allMap.ContainsKey(mapChapter.Text)) MapSystem.Instance.OpenChapter(mapChapter.Text);
        else Log.Warning("There is no chapter '{Chapter}'", mapChapter.Text);
    }

    public static void CompleteCurrentMap() => MapSystem.Instance.OnCompleteMap(true);

    /// <summary>"c2_1" is the first map of the chapter c2.</summary>
    public void OpenChapterMap()
    {
        var parts = chapterMapName.Text.Split('_');
        // "c2_1" splits into "c2" and "1" and passes if c2 exists and has a map. "c2" and "c2_1_3"
        // fail on the number of parts, "c2_x" on the parse and "c2_0" on the range. The order
        // matters: maps is looked up before its count is used.
        if (parts is not [var chapter, var number] || !GameData.allMap.TryGetValue(chapter, out var maps)
            || !int.TryParse(number, out var n) || n < 1 || n > maps.Count)
        {
            Log.Warning("There is no chapter map '{Name}'", chapterMapName.Text);
            return;
        }
        // Typed numbers start at 1 and the list at 0, so "c2_1" takes maps[0]. The check above
        // keeps the index in range.
        Game.Instance.ChangeMap(maps[n - 1]);
        Close();
    }

    /// <summary>Builds the portals of a chapter map, which passes it.</summary>
    public static void Pass()
    {
        var map = GameData.currentMapData;
        // Only an ordinary chapter map goes on. On the home map, on an event, daily or star map,
        // or with another pass type, the click does nothing.
        if (map.isEventMap || map.isDailyMap || map.isStarMap || map.passType != MapConditionType.Normal
            || map.mapName == Map.Home)
            return;

        // Portals in any phase other than Base are left alone, so one that has moved on is not
        // completed twice.
        var portals = UnitManager.Instance.GetUnitByType<BuildingGenericObject>()
            .Where(building => building.unit.name == PortalBuilding && building.phase == BuildingPhase.Base);
        // The query is lazy. ToList finishes the search first, so that completing a portal cannot
        // disturb the units while they are being walked.
        foreach (var portal in portals.ToList()) portal.OnPortalComplete();
    }

    public void OnSetDailyMap()
    {
        // The reset comes before the new name, so that it cannot wipe it. The name is stored as
        // typed, without a check, and no map is opened here.
        GameData.dailyMap.Reset();
        GameData.dailyMap.mapName = dailyMapName.Text;
        Log.Warning("The daily map is now {Map}, from the start; it opens from the daily map's button, if map_data.csv "
            + "has a row of that name", dailyMapName.Text);
    }

    public void OnFeatureChainPack()
    {
        // The panel closes first, then the page opens, and the chain pack system starts last, when
        // its page has been asked for.
        Close();
        UI.Instance.OpenPage("promo/chainpack");
        ChainPackSystem.Instance.Open();
    }

    public static void OnDebugKitchen() => KitchenSystem.Instance.Open();

    public static void OpenLittleGame() => WellSystem.Instance.Open();

    public static void OpenDock() => DockSystem.Instance.Open();

    public static void OpenRoom() => RoomSystem.Instance.OpenRoom(DebugRoom, "");

    public void OnRedeem()
    {
        Close();
        PopupManager.Instance.OnRedeem();
    }

    public void OnHideMainUI()
    {
        // Makes the main UI transparent but does not deactivate it, and nothing here brings it
        // back.
        UIMain.Instance.Node.Alpha = 0;
        KillDebugger();
    }
}
