namespace Dunmere.Ui;

/// <summary>Every page, by the name that <see cref="UI.OpenPage"/> takes. One line each, in alphabetical order.</summary>
public static class PageTable
{
    public static IReadOnlyDictionary<string, Func<UIBase>> Pages { get; } = new Dictionary<string, Func<UIBase>>
    {
        ["animal"] = () => new UIAnimal(),
        ["beauty"] = () => new UIBeauty(),
        ["breeding"] = () => new UIBreeding(),
        ["card"] = () => new UICard(),
        ["construct"] = () => new UIConstruct(),
        ["decorationshop"] = () => new UIDecorationShop(),
        ["dialog"] = () => new UIDialog(),
        ["download"] = () => new UIDLC(),
        ["fix"] = () => new UIFix(),
        ["gacha"] = () => new UIGacha(),
        ["intensify"] = () => new UIIntensify(),
        ["inventory"] = () => new UIInventory(),
        ["layout"] = () => new UILayout(),
        ["level"] = () => new UILevel(),
        ["levelup"] = () => new UILevelUp(),
        ["loading"] = () => new UILoading(),
        ["map"] = () => new UIMap(),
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
        ["tilematch"] = () => new UITileMatch(),
        ["tilematch_levelmenu"] = () => new UITileMatchLevelMenu(),
        ["tilematch_menu"] = () => new UITileMatchMenu(),
        ["win"] = () => new UIWin(),
        ["irrigate"] = () => new UIIrrigate(),
        ["arcade"] = () => new UIArcade(),
        ["calendar"] = () => new UICalendar(),
    };
}
