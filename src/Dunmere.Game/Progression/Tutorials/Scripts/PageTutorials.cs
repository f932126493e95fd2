/*
 * Lists which script, gifts and actions belong to the first opening of each window, and holds the
 * scripts themselves. An entry in All names a save key, an event and a delay; OnOpen runs before
 * the delay, OnStart and the script after it. TutorialRun then plays the steps, asking each step's
 * target function anew every frame. A script's Then runs only after its last step, not when the
 * script is skipped or abandoned. Entries marked StaysOpen are finished by a later event, as
 * FirstPurchaseDecor does for the decoration shop.
 */
using static Dunmere.Progression.Cues;

namespace Dunmere.Progression;

/// <summary>The tutorials that explain a window when it first opens.</summary>
public static class PageTutorials
{
    public const string BoosterKey = "T_BoosterUI", IrrigateKey = "T_IrrigateUI";

    /// <summary>
    /// Buying the FreeDecor piece is what marks DecorKey done; finishing the DecorShop script does
    /// not.
    /// </summary>
    const string DecorKey = "T_DecorShopUI", FreeDecor = "d1_flower2";
    const float Opening = 0.35f;

    /// <summary>
    /// Built anew on each read, as are the scripts below. Field and the workshops share OpenMenuUI
    /// and are told apart by ForMenu. The cast to Action in some sums is needed because C# cannot
    /// add two bare method groups.
    /// </summary>
    public static IEnumerable<PageTutorial> All =>
    [
        new("T_ConstructUI", EventName.OpenConstructUI, 0.5f, Construct),
        new("T_ProcessorUI", EventName.OpenProcessorUI, Opening, Processor) { Gifts = [new("stick", 3), new("coal", 3)] },
        new("T_OpenRoomUI", EventName.OpenRoomUI, Opening, Room) { OnOpen = SlipCoin },
        new("T_CloseRoomUI", EventName.CloseRoomUI, 0.3f) { OnStart = QuestHint },
        new("T_DockUI", EventName.OpenDockUI, 0, Dock) { OnOpen = PrepareDock },
        new("T_OnBoardingUI", EventName.OpenOnboardingUI, 0, Onboarding),
        new("T_StarUI", EventName.OpenStarUI, 0.2f, new("star", new TutorialStep("btn_find", 8, "tutorial/bubble/star_1"))),
        new("T_OpenOrderUI", EventName.OpenOrderUI, Opening, Order),
        new("T_CloseOrderUI", EventName.CloseOrderUI, Opening, QuestRow),
        new("T_FieldMenuUI", EventName.OpenMenuUI, Opening, Field) { ForMenu = menu => menu.isField },
        Workshop("T_SawmillMenuUI", "sawmill", gift: "ore_copper"),
        Workshop("T_StonemasonMenuUI", "stonemason", gift: "stone", then: After(1, CloseMenu + Building("weaver"))),
        Workshop("T_SmelterMenuUI", "smelter", gift: "ore_copper", then: After(1, (Action)CloseMenu + QuestHint)),
        new(DecorKey, EventName.OpenDecorationShopUI, Opening, DecorShop) { OnOpen = OfferFreeDecor, StaysOpen = true },
        new(BoosterKey, EventName.OpenBoosterUI, 0) { OnStart = PointAtNearestSource },
        new("T_GachaUI", EventName.OpenGachaUI, 0.5f, Gacha),
        new(IrrigateKey, EventName.OpenIrrigateUI, 0) { OnStart = () => IrrigateSystem.Instance.SetTutorial(), StaysOpen = true },
    ];

    /// <summary>
    /// The three steps share one finder, so once a clicked button turns grey or goes away, the next
    /// step moves to the next usable one.
    /// </summary>
    static TutorialScript Construct => new("construct",
        new(FirstFillButton, 3.5f, "tutorial/bubble/construct_1"),
        new(FirstFillButton, 3.5f, "tutorial/bubble/construct_2"),
        new(FirstFillButton, 3.5f, "tutorial/bubble/construct_3"));

    /// <summary>
    /// Seven steps: three clicks on child 0, three on child 3, then the free cooldown. Repeat
    /// reuses one step object, which works because TutorialRun counts by index. The counts equal
    /// the gifts of three sticks and three coal in All, so change them together.
    /// </summary>
    static TutorialScript Processor => new("processor",
    [
        .. Enumerable.Repeat(new TutorialStep(ChildOf("main/menu/container", 0), 10, "tutorial/bubble/processor_1"), 3),
        .. Enumerable.Repeat(new TutorialStep(ChildOf("main/menu/container", 3), 10, "tutorial/bubble/processor_2"), 3),
        new("main/bar/cd/btn_free_cooldown", 10, "tutorial/bubble/processor_3"),
    ])
    { Then = Locked(0.5f, (Action)CloseProcessor + QuestHint) };

    /// <summary>
    /// The last target lies in the top bar, outside the room page. Its Prepare starts listening
    /// before the player can click, so that opening the beauty window leads on to the Beauty
    /// script.
    /// </summary>
    static TutorialScript Room => new("room",
        new(ChildOf("bubble", 0), 10, "tutorial/bubble/room_1"),
        new("confirm/btn_purchase", 6, "tutorial/bubble/room_2"),
        new(_ => UITop.Instance.beauty, 10, "tutorial/bubble/room_3")
        {
            Prepare = _ => Listen(EventName.OpenBeautyUI, FirstOpenBeauty),
        });

    /// <summary>
    /// TutorialRun checks GivesUpWhen directly after Prepare, so the jump has to bring Offset to 1
    /// or less at once, or the script ends there. Later it ends when the player scrolls away. A
    /// missing page compares as false and does not trigger it.
    /// </summary>
    static TutorialScript Beauty => new("beauty",
        new TutorialStep(ChildOf("main/scroll/Container", 2, "main/big"), 10, "tutorial/bubble/beauty_1")
        {
            Prepare = page => page?.Get<UIBeauty>()?.scrollController.JumpToIndex(0),
            Wait = 0.2f,
            GivesUpWhen = page => page?.Get<UIBeauty>()?.scrollController.Offset > 1,
        })
    { Then = Locked(2.2f, Card("tutorial_room")) };

    static TutorialScript Dock => new("dock",
        new("main/slot_dockorder_1/order/box_1", 10, "tutorial/bubble/dock_1"),
        new("popup_slot/btn", 4, "tutorial/bubble/dock_2"),
        Look(page => page?.Find("main/info/reward"), 20, "tutorial/bubble/dock_3") with { IsLocked = true })
    { Then = Card("tutorial_dock") };

    static TutorialScript Onboarding => new("onboarding",
        Look(ChildOf("main/scroll/Container", 1), 10, "tutorial/bubble/onboarding_1"),
        Look(ChildOf("main/bar/container_reward", 0), 10, "tutorial/bubble/onboarding_2"),
        Look(page => page?.Find("main/reward"), 10, "tutorial/bubble/onboarding_3"));

    /// <summary>
    /// Prepare selects the order first, so the target is looked up on the new selection. The
    /// entry's delay and this wait add up to 0.7 seconds.
    /// </summary>
    static TutorialScript Order => new("order",
        new(DeliverOrLookCloser, 8, "tutorial/bubble/order_1") { Wait = Opening, Prepare = _ => SelectFillableOrder() },
        Look(page => page?.Find("main/bonus"), 20, "tutorial/bubble/order_2") with { BubbleOffset = -200, IsLocked = true })
    { Then = Card("tutorial_order") };

    /// <summary>
    /// Without a page, TutorialRun holds these steps back while any page is active or a plot plays,
    /// so they appear once the screen is free.
    /// </summary>
    static TutorialScript QuestRow => new(null,
        new(_ => UILeft.Instance.objMain.Find("scroll/Container/slot 0/slot"), 2, "tutorial/bubble/mainquest_hint_1", Low),
        new(_ => UILeft.Instance.btnFind, 4, "tutorial/bubble/mainquest_hint_2", Low) { Wait = 0.2f });

    static TutorialScript Field =>
        Crafting("btn_plant", "tutorial/bubble/plant_1", "tutorial/bubble/plant_2", "tutorial/bubble/plant_3");

    static TutorialScript DecorShop => new(DecorationShopSystem.Page,
        new(ChildOf("main/frame/frame_scroll/scroll_theme/Container/cell 0 to 1", 0), 20, "tutorial/bubble/decorshop_1", Low),
        new(ChildOf("main/frame/frame_scroll/scroll_decor/Container/cell 4 to 5", 0, "slot/scale/btn_buy"), 5,
            "tutorial/bubble/decorshop_2", Low));

    /// <summary>
    /// Corner 0 in the second step means no dark mask and hence no Skip button; the step ends by
    /// itself after 2 seconds in sight.
    /// </summary>
    static TutorialScript Gacha => new("gacha",
        new(ChildOf("main/container", 2), 6, "tutorial/bubble/gacha_2"),
        new("main/gacha/btn_gachabox", 0, "tutorial/bubble/gacha_3") { Seconds = 2 });

    /// <summary>A step that only shows something.</summary>
    static TutorialStep Look(Func<Node?, Node?> target, float corner, string bubble) =>
        new(target, corner, bubble) { Pointer = StepPointer.None, Seconds = 3 };

    /// <summary>
    /// Texts left null give steps with a hand but no bubble, which is how the workshops use it.
    /// </summary>
    static TutorialScript Crafting(string button, string? pick = null, string? start = null, string? speedUp = null) =>
        new("menu",
            new("main/scroll/container/slot1", 3, pick, Low),
            new("main/info/" + button, 8, start),
            new("craft/scroll_view/viewport/container/craft_slot_0/timer/btn_free_speedup", 6, speedUp));

    static PageTutorial Workshop(string key, string building, string gift, Action? then = null) =>
        new(key, EventName.OpenMenuUI, Opening, Crafting("btn_craft") with { Then = then })
        {
            ForMenu = menu => menu.targetName == building,
            Gifts = [new(gift, 5)],
        };

    /// <summary>Deliver, for an order that can be filled; else the order itself, which shows what it still needs.</summary>
    static Node? DeliverOrLookCloser(Node? page)
    {
        var board = OrderSystem.Instance;
        // With no orders the target is null, which TutorialRun counts as missing and gives up on
        // after 1.5 seconds.
        if (board.listOrder.Count == 0) return null;
        // Slots are numbered from zero: if the third order is selected and lacks goods, the path
        // is main/container/slot_2/main.
        return board.Selected.IsAllEnough()
            ? page?.Find("info/btn_fill")
            : page?.Find($"main/container/slot_{board.listOrder.IndexOf(board.Selected)}/main");
    }

    static void SelectFillableOrder()
    {
        var board = OrderSystem.Instance;
        if (board.listOrder.Count == 0 || board.Selected.IsAllEnough()) return;
        // FindIndex returns -1 when no order qualifies; the selection then stays, and
        // DeliverOrLookCloser points at the order itself.
        if (board.listOrder.FindIndex(order => order.IsAllEnough() && !order.IsOnCD) is >= 0 and var fillable)
            board.OnOrderSlot(fillable);
    }

    /// <summary>
    /// Entries without such a button yield null, which the pattern rejects along with hidden and
    /// grey ones.
    /// </summary>
    static Node? FirstFillButton(Node? page) => page?.Find("main/container")?.Children
        .Select(entry => entry.Find<Button>("btn_fill"))
        .FirstOrDefault(button => button is { ActiveInHierarchy: true, Grey: false });

    static void FirstOpenBeauty(EventArgs e)
    {
        // Stops listening first, so that later openings of the window do not start the script
        // again.
        EventManager.StopListening(EventName.OpenBeautyUI, FirstOpenBeauty);
        Tutorial.Instance.CloseUITutorial();
        Tutorial.Instance.After(0.2f, Guide(Beauty));
    }

    static void CloseProcessor() => Menu.Instance.CloseProcessorMenu();

    /// <summary>The price of the room's first piece. Nothing flies, but the counter has to show it.</summary>
    static void SlipCoin()
    {
        Inventory.Instance.Add(Currency.Coin, 1);
        UserProfileManager.Instance.UpdateCoin();
    }

    static void PrepareDock()
    {
        // Given only at a count of zero, so a player who already has carrots gets none.
        if (Inventory.Instance.GetItemNum("carrot") == 0) Inventory.Instance.GainItem("carrot", 0, 0, 1);
        Tutorial.Instance.CompleteOnActionTutorial();
    }

    static void OfferFreeDecor()
    {
        DecorationShopSystem.Instance.SetTutorialData(true);
        // The key stays open until the purchase, so this can run at several openings; Listen
        // replaces the earlier registration, and the purchase is handled once.
        Listen(EventName.OnAction, FirstPurchaseDecor);
    }

    static void FirstPurchaseDecor(EventArgs e)
    {
        // OnAction carries other actions too. Anything but the purchase of this one piece leaves
        // the offer and the listener in place.
        if (e is not { action: ActionType.PurchaseDecor, stringValue: FreeDecor }) return;

        EventManager.StopListening(EventName.OnAction, FirstPurchaseDecor);
        DecorationShopSystem.Instance.SetTutorialData(false);
        TutorialSystem.Instance.DoneTutorial(DecorKey);
        Tutorial.Instance.After(Opening, QuestHint);
    }

    /// <summary>Of equally near sources the last is taken; if none can be reached, the first of all.</summary>
    static void PointAtNearestSource()
    {
        Tutorial.Instance.CloseUITutorial();
        var sources = Controller.unitSystem.GetUnitByType<SourceObject>();
        if (sources.Count == 0 || UnitManager.Instance.playerObject is not { } player) return;

        // MinBy keeps the first of equals, so reversing makes the last one win. Squared distances
        // give the same order without a root: offsets (3, 4) and (5, 1) give 25 and 26, so the
        // first is nearer. If no source is accessible, MinBy returns null and sources[0] is used.
        var nearest = sources.Where(source => source.CheckAccessibilityNoTips()).Reverse()
            .MinBy(source => new Vector2(source.x - player.x, source.y - player.y).LengthSquared()) ?? sources[0];
        var tip = nearest.viewObject.GetTipPoint();
        BoosterSystem.Instance.isTutorial = true;
        EventManager.TriggerEvent(EventName.ShowHintArrowWorldUI, new EventArgs { position = tip });
        // There is no target to click and no time limit, so the hint stays until the booster state
        // ends, the game stops playing or the player presses Escape.
        Tutorial.Instance.Play(new(null, new TutorialStep(Target: null, 0, "tutorial/bubble/bomb_1")
        {
            WorldPoint = tip,
            GivesUpWhen = _ => !BoosterSystem.Instance.isBoosterState,
        }));
    }
}
