/*
 * Links each page name to a factory for its page. UI.CreatePage turns to this table only when
 * FindPage knows no page of that name, then calls the factory and mounts the result under the same
 * name, by which later lookups find it. A name that is missing here ends in a logged warning and
 * the coming-soon toast. UI.TrimCache may destroy a cached page, so a factory can run more than
 * once, and a page must not count on its fields outlasting a close.
 */
namespace Dunmere.Ui;

/// <summary>Every page, by the name that <see cref="UI.OpenPage"/> takes. One line each, in alphabetical order.</summary>
public static class PageTable
{
    /// <summary>
    /// The table is filled once, but no page is built until its factory is called. Names must match
    /// exactly, upper and lower case included. A name entered twice raises no error: the later line
    /// replaces the earlier, whose page could then no longer be opened by it. The event pages take
    /// their names from EventMapSystem, so those must differ from the names written out here as
    /// well.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<UIBase>> Pages { get; } = new Dictionary<string, Func<UIBase>>
    {
        ["altar"] = () => new UIAltar(),
        ["animal"] = () => new UIAnimal(),
        ["balloon"] = () => new UIBalloon(),
        ["beauty"] = () => new UIBeauty(),
        ["breeding"] = () => new UIBreeding(),
        ["camp"] = () => new UICamp(),
        ["card"] = () => new UICard(),
        ["construct"] = () => new UIConstruct(),
        ["decorationshop"] = () => new UIDecorationShop(),
        ["dialog"] = () => new UIDialog(),
        ["dock"] = () => new UIDock(),
        ["download"] = () => new UIDLC(),
        ["fish"] = () => new UIFish(),
        ["fix"] = () => new UIFix(),
        ["foodtruck"] = () => new UIFoodtruck(),
        ["friendship"] = () => new UIFriendship(),
        ["gacha"] = () => new UIGacha(),
        ["intensify"] = () => new UIIntensify(),
        ["inventory"] = () => new UIInventory(),
        ["kitchen"] = () => new UIKitchen(),
        ["layout"] = () => new UILayout(),
        ["level"] = () => new UILevel(),
        ["levelup"] = () => new UILevelUp(),
        ["loading"] = () => new UILoading(),
        ["map"] = () => new UIMap(),
        ["market"] = () => new UIMarket(),
        ["menu"] = () => new UIMenu(),
        ["order"] = () => new UIOrder(),
        ["pickup"] = () => new UIPickup(),
        ["pinata"] = () => new UIPinata(),
        ["portal"] = () => new UIPortal(),
        ["processor"] = () => new UIProcessor(),
        ["reward"] = () => new UIReward(),
        ["room"] = () => new UIRoom(),
        ["setting"] = () => new UISetting(),
        ["setup"] = () => new UISetup(),
        ["shop"] = () => new UIShop(),
        ["showcase_new_chapter"] = () => new UIShowcaseNewChapter(),
        ["showcase_pickup"] = () => new UIShowcasePickup(),
        ["star"] = () => new UIStar(),
        ["upgrade"] = () => new UIUpgrade(),
        ["wardrobe"] = () => new UIWardrobe(),
        ["well"] = () => new UIWell(),
        ["tilematch"] = () => new UITileMatch(),
        ["tilematch_levelmenu"] = () => new UITileMatchLevelMenu(),
        ["tilematch_menu"] = () => new UITileMatchMenu(),
        ["win"] = () => new UIWin(),

        // Every day's reasons to come back.
        ["dailybonus"] = () => new UIDailybonus(),
        ["dailyquest"] = () => new UIDailyQuest(),
        ["onboarding"] = () => new UIOnboarding(),
        ["trailquest"] = () => new UITrailQuest(),
        ["travelogue"] = () => new UITravelogue(),

        // The live event.
        [EventMapSystem.Page] = () => new UIEventMap(),
        [EventMapSystem.SecondPage] = () => new UIEventMap2(),
        [EventMapSystem.ScoreboardPage] = () => new UIEventScoreboard(),
    };
}
