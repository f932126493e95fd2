/*
 * Lists the exhibits for the main screen, for the pages that cover it and for the message boxes,
 * each a name with an action that brings a running game to the state to be pictured. Many actions
 * are a single call on a manager, and the rest go through the Show helpers. ShowEverything sets up
 * the main screen, and ShowUnfolded, ShowChapter and ShowFeedback build on it. ShowLanding does
 * the same for the opening, the forced update and two of the timeouts. The state lives in GameData
 * and the game's singletons, so the order of calls inside a helper matters.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The main screen, the screens that cover it, and the message boxes.</summary>
public static class InterfaceExhibits
{
    static MessageManager Messages => MessageManager.Instance;

    /// <summary>
    /// Each read builds a new list. The lambdas run only when an exhibit's action is invoked, so
    /// they can name GameData entries and singletons that do not exist yet when the list is made.
    /// </summary>
    public static IEnumerable<Exhibit> All =>
    [
        new("main_home", _ => ShowEverything(), IsWindow: false),
        new("main_home_unfolded", ShowUnfolded, IsWindow: false),
        new("main_chapter", ShowChapter, IsWindow: false),
        new("main_feedback", ShowFeedback, IsWindow: false),
        new("main_booster", _ => UI.Instance.uiMain.OnSelectBooster(), Exits: "cancel"),
        new("kit_effects", _ => ShowEffects(), IsWindow: false),
        new("screen_comic", ShowComic, IsWindow: false),
        new("screen_landing", _ => ShowLanding(), IsWindow: false),
        new("screen_update", _ => ShowForcedUpdate(), IsWindow: false),
        new("page_loading", _ => UI.Instance.CreatePage("loading")!.OpenUI(), IsWindow: false),
        new("screen_transition", _ => TransitionSystem.Create(), IsWindow: false),
        new("page_download", _ => DLCManager.Instance.OnDownloadPage(GameData.allDLC["c_starland"], ["c_starland"], null)),
        new("screen_opening_1", game => ShowOpening(game, 0), IsWindow: false),
        new("screen_opening_2", game => ShowOpening(game, 4.8f), IsWindow: false),
        new("screen_opening_2_after", game => ShowOpening(game, 7), IsWindow: false),
        new("screen_opening_3", game => ShowOpening(game, 12), IsWindow: false),
        new("screen_opening_4", game => ShowOpening(game, 17), IsWindow: false),

        new("msg_ad", _ => Messages.OnADRequest(AdsType.DailyEnergy, Currency.Energy, 20, null, 3, 5)),
        new("msg_close_chapter", _ => Messages.OnCloseChapter(null)),
        new("msg_free_item", _ => Messages.OnDailyFreeItem("token_arcade", 1, null)),
        new("msg_gem_spend", _ => Messages.OnConfirmSpendGem(15, null)),
        new("msg_jackpot_chest", _ => Messages.OnJackpotChest(GameData.allChest.Last().Key, null)),
        new("msg_purchase_item", _ => Messages.PurchaseCurrency("", "", ["energy^100"], 40, null)),
        new("msg_purchase_missing", _ => Messages.PurchaseMissingItems("", "", ["wood^12", "stone^6"], null)),
        new("msg_puzzle", _ => Messages.OnPuzzle(PuzzleType.Irrigate, null)),
        new("msg_spend", _ => Messages.OnConfirmSpendCoin(250, null)),
        new("msg_travel", _ => Messages.OnTravel("c1_1")),
        new("msg_warning", _ => Messages.OnWarning(Texts.Get("msg/warming/clear_cache"), null)),
        new("msg_chat", _ => Messages.OnChat(Texts.Dialog("plot/001_meet_zivu/1"), "gem^5", "zivu", null),
            Exits: "btn_confirm"),
        new("msg_generic", _ => Messages.OnSaveFailed(), Exits: "btn_confirm"),
        new("msg_noti_ingame", _ => Messages.Notification(new Noti(Map.Home, "", "", "wood", "", 0, 0))),

        new("msg_fatal_error", _ => Messages.OnFatalError(), IsWindow: false),
        new("msg_fatal_error_package", _ => Messages.OnFatalErrorPackage(), IsWindow: false),
        new("msg_loading", _ => Messages.OnLoading(), IsWindow: false),
        new("msg_out_of_battery", _ => Messages.OnOutOfBattery(), IsWindow: false),
        new("msg_map_fault", _ => Messages.OnMapFault(), IsWindow: false),
        new("msg_newer_save", _ => Messages.OnNewerSave("1.4.0"), IsWindow: false),
        new("msg_timeout", _ => Messages.OnTimeout(), IsWindow: false),
        new("msg_timeout_loading", _ => ShowLanding().ShowTimeout("msg_timeout_loading"), IsWindow: false),
        new("msg_timeout_package", _ => ShowLanding().ShowTimeout("msg_timeout_package"), IsWindow: false),
    ];

    /// <summary>The main screen of a player who has unlocked all there is.</summary>
    public static void ShowEverything()
    {
        var flags = GameData.functionUnlock;
        // One chained assignment gives every target the value true. The last target belongs to
        // userOnboarding, not to the unlock flags. All are set before ShowMainPageUI, so the page
        // opens with them in place.
        flags.unlockCoin = flags.unlockGem = flags.unlockShop = flags.unlockAuto = flags.unlockMap = flags.unlockDailyMap =
            flags.unlockDailyQuest = flags.unlockGacha = flags.unlockTravelogue = flags.unlockFriendship = flags.unlockBooster =
            flags.unlockCard = flags.unlockPinata = flags.unlockQuestJournal = flags.unlockTrailQuest =
            flags.unlockTileMatchLevelMenu = GameData.userOnboarding.openOnboarding = true;
        UI.Instance.ShowMainPageUI();
        // These events follow ShowMainPageUI so that the page is there to receive them. They carry
        // their figures in the arguments, and no coin or XP balance is written here.
        EventManager.TriggerEvent(EventName.UpdateMainUI, new() { name = Currency.Coin, intValue = 12800 });
        EventManager.TriggerEvent(EventName.UpdateMainUI, new() { name = Currency.XP, intValue = 2, intValue2 = 3 });
        // The amount is the gap to 30, so the result does not hang on what the player began with:
        // at 12 it is 18, at 45 it is -15.
        GameData.AddEnergy(30 - GameData.GetEnergy());
        // The one point is taken after the top-up, from the 30 just reached.
        UserProfileManager.Instance.SpendEnergy(1);
    }

    public static void ShowUnfolded(HeadlessGame game)
    {
        // The main screen has to be up before its bottom bar is unfolded and the events below add
        // entrances, buttons and pins to it.
        ShowEverything();
        UIBottom.Instance.OnUnflodRight();
        UIBottom.Instance.btnUpdateReward.Active = true;
        EventManager.TriggerEvent(EventName.InitEventMapEntranceUI, new() { stringValue = "wood", intValue = 200_000 });
        EventManager.TriggerEvent(EventName.InitEventScroeboardUI);
        EventManagerCustom.TriggerEvent(EventName.MainAddButtonUI, new UIMainAddButtonArgs { type = MainLayoutUIType.Right });
        // The order board's pin is given a count of 2, while the mailbox pin after it is only
        // switched on.
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI,
            new PinArgs { pinType = PinType.orderboard, isPinOn = true, pinNum = 2 });
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { pinType = PinType.mailbox, isPinOn = true });
    }

    static void ShowChapter(HeadlessGame game)
    {
        // The map changes first, so that the flags and events of ShowEverything apply to the
        // screen as it stands on the chapter map.
        game.ChangeMap("c1_2");
        ShowEverything();
        UIBottom.Instance.OnUnfoldLeft();
    }

    static void ShowFeedback(HeadlessGame game)
    {
        ShowEverything();
        // The screen runs for half a second before the tooltip is opened against btnGacha, so the
        // button has been through some frames by then.
        game.Run(0.5f);
        TooltipsManager.Instance.OnTooltipsPointerDown(["coin^100", "gem^5"], UIBottom.Instance.btnGacha, 30);
        // The toast is only scheduled here. When the method returns the tooltip is open, and the
        // game must run for another second before the toast joins it.
        UI.Instance.After(1, () => Toast.Show("tip/not_enough_energy"));
    }

    static void ShowEffects()
    {
        var curve = new CurvePreviewUI();
        // Six points, written x_y and joined by &, lie on the outline of a rectangle 600 wide and
        // 440 high, centred on 0_0.
        curve.Create("-300_0&-300_220&300_220&300_0&300_-220&-300_-220");
        // The checker reads its level through a function, so a fixed level can stand in for the
        // machine's battery and two levels can be shown side by side.
        static ProgressBar Battery(float level) => Kit.ProgressBar(260).Set(bar => bar.Add(new BatteryChecker(() => level)));
        UI.Instance.groupOverlayPage.With(Kit.Backdrop(), new MovingPattern("icon_gem") { Alpha = 0.15f }, curve,
            Kit.Button("msg/claim", Tone.Go).Set(button => button.Add<Breathing>()),
            Row(32, Battery(0.19f), Battery(0.8f)).At(Anchors.Bottom, 0, 160));
        // The floating text takes a world position, so a point 300 canvas units off the screen's
        // centre is converted through the camera first.
        var above = Stage.Camera.CanvasToWorld(Screen.Centre + new Vector2(0, 300));
        UIVFXManager.Instance.OnFloatingText(Currency.Coin, 25, above, delay: 1);
    }

    static void ShowComic(HeadlessGame game)
    {
        string[] pictures = ["icon_map_point", "icon_map_wood", "icon_map_home"];
        var comic = Row("comic", 32, pictures.Select(picture => Kit.Card("", 420, 520, Kit.Image(picture, 360))));
        // AddChild returns the child it was given, so the story component lands on the group,
        // after the backdrop and the row of cards are already inside it.
        UI.Instance.groupOverlayPage.AddChild(Group("story", Kit.Backdrop(), comic).Stretch()).Add<UIInteractiveStory>();
        game.Run(2);
    }

    /// <summary>
    /// Returns the page so that a caller can carry on with it: the timeouts call ShowTimeout on it
    /// and ShowOpening calls OnOP.
    /// </summary>
    static UILanding ShowLanding()
    {
        UI.Instance.HideMainPageUI();
        var landing = UILanding.Create();
        // The page listens for its progress, version and server state through events, so it has to
        // be created before they are triggered.
        EventManager.TriggerEvent(EventName.UpdateLoadingUI, new() { floatValue = 0.65f });
        EventManager.TriggerEvent(EventName.UpdateVersionUI, new() { stringValue = Game.AppVersion });
        EventManager.TriggerEvent(EventName.UpdateLandingServerUI, new() { boolValue = true });
        return landing;
    }

    /// <summary>
    /// Plays the opening from its start on a landing page and stops after the given seconds. With 0
    /// the picture shows the first moment. The times in the list are tied to the pace of the
    /// opening, so a change to that pace means choosing them again.
    /// </summary>
    static void ShowOpening(HeadlessGame game, float seconds)
    {
        ShowLanding().OnOP(() => { });
        game.Run(seconds);
    }

    static void ShowForcedUpdate()
    {
        ShowLanding();
        // Triggered last, so that the notice arrives on a landing page that is already filled in.
        EventManager.TriggerEvent(EventName.OnForceUpdateUI, new() { stringValue = "2.1.0" });
    }
}
