/*
 * Turns the end of a plot or the completion of a main quest into guidance: a hint, a guided
 * script, a gift or a window tutorial to wait for. Tutorial passes its actions to React, which
 * looks the name up in two tables, one whose entries run every time and one whose entries run once
 * per registry key. The tables are built when the class is initialised, so the bar buttons are
 * wrapped in lambdas and looked up only later.
 */
using static Dunmere.Progression.Cues;

namespace Dunmere.Progression;

/// <summary>Where the player is pointed when a plot ends or a main quest is completed.</summary>
public static class StoryTutorials
{
    const float HintDelay = 0.61f;

    /// <summary>
    /// Each name may stand here once, as ToDictionary throws on a duplicate. The array must stay
    /// above onceAfterPlot, since static fields are initialised in the order of the text.
    /// </summary>
    static readonly string[] plotsWithQuestHint =
    [
        "000_new_adventure", "001_meet_zivu", "002_cabin", "003_build_cabin", "004_field", "005_behind_vine", "006_shylock",
        "007_axe", "008_sawmill", "010_zivu_cabin_2", "011_hammer", "014_cabin3", "015_short", "017_jaki", "019_firebot",
        "020_build_firebot", "025_brick_hammer", "034_build_rabbit_portal", "040_find_lighthouse", "041_build_lighthouse",
        "042_place_lighthouse", "045_black_soil_field", "046_arcade",
    ];

    /// <summary>
    /// Starts with the same delayed quest hint for each listed plot. An indexer entry below
    /// silently replaces a listed plot's hint, so a name belongs in one place or the other.
    /// </summary>
    static readonly Dictionary<string, Action> onceAfterPlot = new(
        plotsWithQuestHint.ToDictionary(plot => plot, _ => After(HintDelay, InView(QuestHint))))
    {
        ["009_craft_plank"] = Building("sawmill"),
        ["012_stonemason"] = Building("stonemason"),
        ["016_portal"] = LockedHint(3, QuestHint),
        ["021_fire"] = Building("firebot"),
        ["022_upgrade"] = Building("smelter"),
        ["022_cabin4"] = Building("zivu_cabin"),
        ["024_pit"] = LockedHint(0.5f, QuestHint),
        ["026_decor_shop"] = Locked(3, Guide(BarButton(() => UIBottom.Instance.btnShop))),
        ["028_get_star"] = SearchStar,
        ["043_dock"] = Building("dock"),
        ["s014_auto_mode"] = Guide(AutoMode),
    };

    /// <summary>
    /// These run before the once-only reaction: 008_sawmill gives six wood and then gets its quest
    /// hint from the other table. For 031_collect_all_star the two delegates run in turn, and the
    /// registry ignores a repeated registration.
    /// </summary>
    static readonly Dictionary<string, Action> alwaysAfterPlot = new()
    {
        ["008_sawmill"] = () => Inventory.Instance.GainItem("wood", 0, 0, 6),
        ["031_collect_all_star"] = Locked(0.8f, Guide(StarButton)) + (() => Tutorial.Instance.Register(AllStars)),
    };

    static readonly Dictionary<string, Action> onceAfterQuest = new()
    {
        ["1_9"] = LockedHint(0.8f, Cell(37, 8)),
        ["1_13"] = LockedHint(0.8f, Cell(34, 23)),
        ["1_19"] = LockedHint(0.8f, Cell(12, 7)),
        ["1_22"] = LockedHint(3, HomeHint),
        ["1_23"] = LockedHint(1.5f, QuestHint),
        ["1_28"] = LockedHint(1.5f, HomeHint),
        ["1_30"] = Locked(2, ShowStarButtonUnlessCovered),
        ["1_33"] = LockedHint(0.8f, SearchStar),
        ["1_38"] = LockedHint(1.5f, QuestHint),
    };

    /// <summary>
    /// Completing 1_10 starts the watch for crafted planks and completing 1_11 ends it; both must
    /// name the same method, or the listener would stay attached.
    /// </summary>
    static readonly Dictionary<string, Action> alwaysAfterQuest = new()
    {
        ["1_10"] = () => Listen(EventName.OnAction, ActionGetItem),
        ["1_11"] = () => EventManager.StopListening(EventName.OnAction, ActionGetItem),
        ["1_37"] = () => Tutorial.Instance.Register(FourthMap),
    };

    public static TutorialScript BoosterButton => BarButton(() => UIBottom.Instance.btnBooster, "tutorial/bubble/bomb_2");

    static TutorialScript StarButton => BarButton(() => UIBottom.Instance.btnStar);

    static TutorialScript AutoMode =>
        new(null, new TutorialStep(_ => UITop.Instance.auto, 10, "tutorial/bubble/auto", Low)) { Then = Cell(10, 14) };

    static PageTutorial AllStars => new("T_AllStarUI", EventName.OpenStarUI, 0.2f, new("star",
        new("btn_claim", 8, "tutorial/bubble/star_2"),
        new(_ => UIBottom.Instance.btnGacha, 4, "tutorial/bubble/gacha_1") { Wait = 1, LiftsTarget = true }))
    {
        OnStart = () => EventManagerCustom.StartListening(EventName.CloseStarUI, ShowStarCard, Tutorial.Instance),
    };

    /// <summary>
    /// OnOpen runs at once while the script waits out its delay. Both take 0.5 seconds, so input is
    /// locked until the arrow is due; change them together.
    /// </summary>
    static PageTutorial FourthMap => new("T_Map1_4UI", EventName.OpenMapUI, 0.5f, new("map",
        new TutorialStep("main/mask/scroll_view/viewport/content/c1_4/main", 0, "tutorial/bubble/portalfixed")
        {
            Pointer = StepPointer.Arrow,
            Seconds = 3,
        }))
    {
        OnOpen = () => ActingSystem.Instance.StartActing(false, 0.5f),
    };

    public static void React(ActionType action, string name)
    {
        if (action == ActionType.EndPlot) React(name, alwaysAfterPlot, onceAfterPlot, "T_Endplot_");
        else if (action == ActionType.CompleteQuest) React(name, alwaysAfterQuest, onceAfterQuest, "T_CompleteQuest_");
    }

    /// <summary>
    /// The once-only key is the prefix plus the name, such as T_CompleteQuest_1_9, and is marked
    /// done before the reaction runs. Changing a prefix would let reactions already seen play
    /// again.
    /// </summary>
    static void React(string name, Dictionary<string, Action> always, Dictionary<string, Action> once, string keyPrefix)
    {
        always.GetValueOrDefault(name)?.Invoke();
        if (once.TryGetValue(name, out var reaction)) TutorialSystem.Instance.StartInstantTutorial(keyPrefix + name, reaction);
    }

    static TutorialScript BarButton(Func<Node> button, string? bubble = null) =>
        new(null, new TutorialStep(_ => button(), 4, bubble));

    static Action LockedHint(float seconds, Action hint) => Locked(seconds, InView(hint));

    /// <summary>Waits for the map to be in view: behind a dialog, banner or window an arrow would go unseen.</summary>
    static Action InView(Action hint) => () => Tutorial.Instance.Until(IsMapInView).OnCompleted(hint);

    /// <summary>
    /// IsAnnouncing also covers queued banners, so after 016_portal the quest hint holds back until
    /// the map banner set off by the same plot has finished.
    /// </summary>
    static bool IsMapInView() =>
        Game.Instance.State == GameStates.Normal && !PlotSystem.Instance.IsPlaying && !FunctionUnlocker.Instance.IsAnnouncing
        && UI.Instance.groupOverlayPage.Children.Count == 0;

    static void HomeHint() => HintSystem.Instance.FindMap(Map.Home);

    static void SearchStar() => StarSystem.Instance.OnFind();

    /// <summary>
    /// Checks once and does not wait: if a page is open the pointer is dropped, and the key for
    /// 1_30 is by then already marked done.
    /// </summary>
    static void ShowStarButtonUnlessCovered()
    {
        if (UI.Instance.groupOverlayPage.Children.Count == 0) Tutorial.Instance.Play(StarButton);
    }

    static void ActionGetItem(EventArgs e)
    {
        if (e is not { action: ActionType.CraftGet, stringValue: "plank" }) return;

        // Closing the menu takes any hint away, so it comes first.
        CloseMenu();
        HintSystem.Instance.OnFindBuilding("zivu_cabin");
    }

    static void ShowStarCard()
    {
        // Unsubscribes first, so that the card follows a single closing of the window.
        EventManagerCustom.StopListening(EventName.CloseStarUI, ShowStarCard);
        Tutorial.Instance.StartTutorial(0.5f, Card("tutorial_star"));
    }
}
