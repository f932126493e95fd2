/*
 * Shows the construction and production windows by selecting real units on the map test_1. Most
 * entries go through Open, which unlocks features, stocks the inventory, changes the map and
 * selects the unit; the helper then works the menu that belongs to it. The upgrade page is the
 * exception: it needs no unit and gets its content from hand-made event arguments. Unlocks and
 * stock stay in the shared game data afterwards.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The windows of construction and production, opened on the units of the test map.</summary>
public static class ProductionExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_construct", ShowConstruction),
        new("page_menu", game => ShowCrafting(game, "sawmill", crafts: 2)),
        new("page_menu_idle", game => Open<BuildingCraftObject>(game, "field")),
        new("page_menu_field", game => ShowCrafting(game, "field", crafts: 1)),
        new("page_processor", game => Fill(game, "slot_0", 2)),
        new("page_processor_resting", game => Fill(game, "slot_2", 10)),
        new("page_breeding", ShowBreeding),
        new("page_animal", ShowFeeding),
        new("page_upgrade", _ => OfferUpgrade()),
    ];

    /// <summary>Opens the upgrade page on a sawmill's second level, which its button celebrates.</summary>
    public static void OfferUpgrade()
    {
        // The page is opened before it is looked up and filled. The two callbacks run only when
        // the page calls them: function hands the result for the sawmill back to the same page,
        // and functionCloseUI closes it.
        UI.Instance.OpenPage("upgrade");
        var page = (UIUpgrade)UI.Instance.FindPage("upgrade")!;
        page.OpenUpgradeUI(new EventArgs
        {
            name = "hard_plank", level = 1, stringArray = ["plank", "stone_block"], intArray = [2, 1], intArray2 = [3, 0],
            function = () => page.OnUpgradeUI(new EventArgs { name = "hard_plank", stringValue = "sawmill" }),
            functionCloseUI = page.CloseUpgradeUI,
        });
    }

    /// <summary>
    /// Unlocks and stock come before the map change and the selection, so the unit's menu opens
    /// with both in place. T must match the unit's real type, since the cast throws otherwise.
    /// </summary>
    static T Open<T>(HeadlessGame game, string name) where T : UnitObject
    {
        var unlocked = GameData.functionUnlock;
        unlocked.unlockCoin = unlocked.unlockGem = unlocked.unlockUpgrade = true;
        foreach (var (item, count) in Amount.ParseList("wood^14&stick^5&plank^2&coin^3500&hourglass^2"))
            Inventory.Instance.Add(item, count);
        game.ChangeMap("test_1");
        var unit = (T)UnitManager.Instance.GetUnitTarget(name)!;
        unit.OnSelect();
        game.Run(1);
        return unit;
    }

    static void ShowConstruction(HeadlessGame game) => Open<BuildingObject>(game, "weaver").OnFill(0);

    static void ShowCrafting(HeadlessGame game, string name, int crafts)
    {
        Open<BuildingCraftObject>(game, name);
        Menu.Instance.OnSlot(0);
        // The slot chosen above stays the one produced from, so two crafts for the sawmill mean
        // two calls on slot 0.
        for (var i = 0; i < crafts; i++) Menu.Instance.OnProduce();
        game.Run(5);
    }

    static void Fill(HeadlessGame game, string slot, int times)
    {
        var processor = Open<BuildingProcessorObject>(game, "firebot").Processor;
        // The count is an upper bound, as the loop also ends once the processor rests. Ten clicks
        // on slot_2 are thus meant to bring it to rest, while slot_0 gets at most two.
        for (var i = 0; i < times && !processor.IsResting; i++) game.Click(slot);
        game.Run(2);
    }

    static void ShowBreeding(HeadlessGame game)
    {
        var ranch = Open<BuildingRanchObject>(game, "goosecoop");
        // By the end of these clicks goose_0 must exist, because its hunger time is written next
        // without a check for null.
        game.Click("btn_add");
        game.Click("btn_add");
        ((AnimalObject)UnitManager.Instance.FindCreature("goose_0")!).hungerTime = 420;
        BreedingSystem.Instance.Open(ranch);
    }

    /// <summary>No ranch of the tables has fodders, so the coop is lent some.</summary>
    static void ShowFeeding(HeadlessGame game)
    {
        var ranch = Open<BuildingRanchObject>(game, "goosecoop");
        // The breeding window is closed before the feeding window is put up for the same coop.
        BreedingSystem.Instance.CloseUI();
        (ranch.building.material, ranch.feedRemainTime, ranch.isTouchable) = (["hard_plank", "rope"], 400, true);
        Menu.Instance.Node.Add<AnimalSystem>().OpenUI(ranch);
    }
}
