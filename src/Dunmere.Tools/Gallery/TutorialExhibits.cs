/*
 * Turns each tutorial into one exhibit per step, played in the real game. A Lesson knows how to
 * trigger its tutorial and how many steps follow; PlayTo resets the tutorials, opens the lesson
 * and calls Follow until the wanted step is reached. The opening helpers prepare stock, buildings
 * or chapters and end with the action that sets the tutorial off, such as selecting a unit or
 * raising an event. Help cards and one message are added to the list without any such lead-up.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>Every step of the guided tutorials in its real window, and the help cards.</summary>
public static class TutorialExhibits
{
    /// <summary>How to bring a game to the start of a tutorial, and how many steps the player is then led through.</summary>
    public sealed record Lesson(string Name, int Steps, Action<HeadlessGame> Open)
    {
        /// <summary>Follows the tutorial until the step of this number, counted from 0, is in sight.</summary>
        public void PlayTo(HeadlessGame game, int step)
        {
            // The reset comes before Open, so that a tutorial already seen can start again. For
            // step 2 the loop follows steps 0 and 1, and the wait below then stops on the third
            // with nothing clicked.
            TutorialSystem.Instance.ResetTutorial();
            Open(game);
            for (var i = 0; i < step; i++) Follow(game);
            AwaitStep(game);
        }
    }

    /// <summary>
    /// The step counts are kept by hand and decide how many exhibits there are, so a tutorial that
    /// gains or loses a step needs its number changed here.
    /// </summary>
    public static IReadOnlyList<Lesson> Lessons { get; } =
    [
        new("construct", 3, game => Select(game, "weaver", "plank^2&stick^4&grass^4")),
        new("processor", 7, game => Select(game, "firebot")),
        new("field", 3, game => Select(game, "field", "coin^10")),
        new("sawmill", 3, game => Select(game, "sawmill", "wood^6")),
        new("stonemason", 3, game => Select(game, "stonemason", isBuiltHere: true)),
        new("smelter", 3, game => Select(game, "smelter", isBuiltHere: true)),
        new("room", 4, _ => RoomSystem.Instance.OpenRoom("zivu_cabin", "unit/zivu_cabin")),
        new("order", 2, _ => OpenOrders()),
        new("quest", 2, _ => EventManagerCustom.TriggerEvent(EventName.CloseOrderUI)),
        new("shop", 3, _ => OpenShop()),
        new("star", 2, game => OpenStars(game, found: 1, () => Act(ActionType.CompleteQuest, "1_30"))),
        new("all_stars", 5, game => OpenStars(game, found: 3, () => Act(ActionType.EndPlot, "031_collect_all_star"))),
        new("auto", 1, _ => Act(ActionType.EndPlot, "s014_auto_mode")),
        new("map", 1, _ => OpenFourthMap()),
        new("dock", 3, game => OpenDock(game)),
    ];

    /// <summary>
    /// Steps count from 0 in PlayTo but from 1 in the names, so tutorial_construct_1 to
    /// tutorial_construct_3 play to steps 0 to 2.
    /// </summary>
    public static IEnumerable<Exhibit> All =>
    [
        .. Lessons.SelectMany(lesson => Enumerable.Range(0, lesson.Steps).Select(step =>
            new Exhibit($"tutorial_{lesson.Name}_{step + 1}", game => lesson.PlayTo(game, step), IsWindow: false))),
        .. HelpTopics.All.Select(topic => new Exhibit("help_" + topic.Name,
            _ => TutorialSystem.Instance.StartTemplateTutorial(topic.Card, 1), IsWindow: false)),
        new("msg_tutorial", _ => MessageManager.Instance.MsgTutorial("order"), Exits: "btn_confirm"),
    ];

    /// <summary>Does what the next step asks for: a click, or a moment's patience.</summary>
    public static void Follow(HeadlessGame game)
    {
        AwaitStep(game);
        var step = Tutorial.Instance.Running!.Step;
        // A step with a time passes by itself, so the game runs until another step is current or,
        // as null also differs from the step, the tutorial is over. A step without one needs its
        // target clicked.
        if (step.Seconds > 0) game.RunUntil(() => Tutorial.Instance.Running?.Step != step);
        else game.Click(Tutorial.Instance.Overlay.Target!);
    }

    static void AwaitStep(HeadlessGame game)
    {
        game.RunUntil(() => Tutorial.Instance.Overlay.IsShown, 10);
        // The overlay counts as shown a little before it is at rest, so a short run follows before
        // anyone clicks or looks.
        game.Run(0.4f);
    }

    static void Act(ActionType action, string name) =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = action, stringValue = name });

    /// <summary>
    /// Selecting the building is what starts the lesson, so unlocks, stock and map come first. With
    /// isBuiltHere the building is put up in place of the stonemason: the smelter takes that site,
    /// and the stonemason lesson replaces the unit with a new one of its kind.
    /// </summary>
    static void Select(HeadlessGame game, string building, string stock = "", bool isBuiltHere = false)
    {
        GameData.functionUnlock.unlockCoin = GameData.functionUnlock.unlockGem = true;
        foreach (var (item, count) in Amount.ParseList(stock)) Inventory.Instance.Add(item, count);
        game.ChangeMap("test_1");
        (isBuiltHere ? Build(building, inPlaceOf: "stonemason") : UnitManager.Instance.GetUnitTarget(building)!).OnSelect();
    }

    static UnitObject Build(string building, string inPlaceOf)
    {
        var site = UnitManager.Instance.GetUnitTarget(inPlaceOf)!;
        // The old unit is removed first to free its place, and its coordinates are still read from
        // the object afterwards.
        site.Kill();
        var built = Controller.unitSystem.CreateBuildingUnit(
            site.x, site.y, building, BuildingPhase.Normal, 1, isPreset: true, isPortable: false)!;
        built.SetDirty();
        return built;
    }

    static void OpenOrders()
    {
        OrderSystem.Instance.Open();
        // The orders are opened first, then the goods for the first one are added in full, so that
        // the slot is selected with everything it asks for in stock. The list must hold at least
        // one order.
        foreach (var (item, count) in GameData.userOrder.userOrderList[0].Requests) Inventory.Instance.Add(item, count);
        OrderSystem.Instance.OnOrderSlot(0);
    }

    /// <summary>The first ship, at a dock that has just been built.</summary>
    static void OpenDock(HeadlessGame game)
    {
        game.ChangeMap("test_1");
        // The new dock must stand before InitDock runs, and the window opens only after that.
        Build("dock", inPlaceOf: "dock");
        DockSystem.Instance.InitDock();
        DockSystem.Instance.Open();
    }

    static void OpenShop()
    {
        // There is no map change here, so the cabin must be a unit of the map that the game is
        // already on.
        Build("zivu_cabin", inPlaceOf: "zivu_cabin");
        FunctionUnlocker.Instance.UnlockDecorShopSystem();
        Act(ActionType.EndPlot, "026_decor_shop");
    }

    static void OpenStars(HeadlessGame game, int found, Action cue)
    {
        // The chapter is opened before its stars are written and the map entered. The cue comes
        // last, since it starts the tutorial: one star found leads to the first lesson, three to
        // the one for all stars.
        HeadlessGame.OpenChapter("c1");
        GameData.userStar.mapStar["c1"][0] = found;
        Inventory.Instance.Add(StarSystem.StarLens, 1);
        game.ChangeMap("c1_1");
        cue();
    }

    static void OpenFourthMap()
    {
        HeadlessGame.OpenChapter("c1");
        MapSystem.Instance.OnUnlockMap("c1_4");
        // The map is unlocked before the quest is reported complete, and the map window opens
        // last.
        Act(ActionType.CompleteQuest, "1_37");
        MapSystem.Instance.OpenMap();
    }
}
