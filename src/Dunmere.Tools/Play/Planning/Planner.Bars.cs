using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The buttons of the bars beside the story: the offers that cost nothing, the dock from the right group, the pinata,
// the journal, the tile-match menu, auto mode, selling, the chain of packs, the layout, the wardrobe, a workshop's
// enhancement and the avatar. Each is tried once, or whenever it has something to give.
public sealed partial class Planner
{
    bool hasUsedDockButton, hasTriedAutoMode, hasSold, hasTakenChainStep, hasSeenLayout;

    /// <summary>The item being sold, and how many were held before.</summary>
    (string item, int count)? selling;

    /// <summary>Tries whose window came up without the control that they were after; they are not made again.</summary>
    readonly HashSet<string> givenUp = [];

    /// <summary>The clicks made in a row by one try while its window stayed open; more than a few lead nowhere.</summary>
    (string purpose, int clicks) clicksInWindow;

    const int MostClicksInWindow = 6;

    Errand? TryTheBars() => LookIntoPiggyBank() ?? TakeBankGift() ?? AnswerRating() ?? WatchVideo() ?? OpenDockFromBar()
        ?? SmashPinata() ?? ClaimSideQuest() ?? PlayTileMatchLevel() ?? TryAutoMode() ?? SellAnItem() ?? TakeChainStep()
        ?? LookAtLayout() ?? Wardrobe() ?? EnhanceWorkshop() ?? ChooseAvatar();

    /// <summary>
    /// Clicks the first of the controls that can be clicked, the last of which opens their window; once the window is
    /// open and shows none of the others, or has taken a few clicks in a row without an end, the try is given up for the
    /// run.
    /// </summary>
    UseControls? Try(string purpose, bool isOpen, params Widget?[] controls)
    {
        if (givenUp.Contains(purpose)) return null;

        clicksInWindow = !isOpen ? default : (purpose, clicksInWindow.purpose == purpose ? clicksInWindow.clicks + 1 : 1);
        // A control that is shown but covered, by a notice say, is reached after an Escape.
        if (isOpen && (clicksInWindow.clicks > MostClicksInWindow || !controls[..^1].OfType<Widget>().Any()))
        {
            givenUp.Add(purpose);
            Console.WriteLine($"note: the player gave up trying to {purpose}, as its window showed no way to");
            var buttons = Shown<Widget>().Where(widget => widget.Name.StartsWith("btn"));
            Console.WriteLine("  it showed " + string.Join(", ", buttons.Select(button => $"{button.Path} {CanClick(button)}")));
            return null;
        }
        return new UseControls(purpose, controls);
    }

    UseControls? OpenDockFromBar()
    {
        var bar = UIBottom.Instance;
        if (hasUsedDockButton || !GameData.functionUnlock.unlockDailyQuest || GameData.currentMap != Map.Home
            || DockSystem.GetDockObject() is not { phase: BuildingPhase.Normal })
            return null;

        hasUsedDockButton = UI.Instance.IsActive("dock");
        return hasUsedDockButton ? null
            : Try("open the dock from the bar", FindShown("container_right") != null, bar.btnDock, bar.btnUnfoldRight);
    }

    UseControls? SmashPinata() =>
        GameData.functionUnlock.unlockPinata && PinataSystem.Instance.isFull
            ? Try("smash the pinata", UI.Instance.IsActive("pinata"), ShownIn("pinata", "btn_claim"), UIRight.Instance.btnPinata)
            : null;

    UseControls? ClaimSideQuest()
    {
        var isDone = GameData.userQuest.sideQuestList.Exists(quest => quest.num >= quest.targetNum);
        return GameData.functionUnlock.unlockQuestJournal && isDone && GameData.currentMap == Map.Home
            ? Try("claim a side quest", FindShown("panel_side") != null, ShownIn("panel_side", "btn_claim"),
                UI.Instance.uiMain.uiQuest.objBtnSideQuest)
            : null;
    }

    /// <summary>Whether a wish of the journal has been met; from then on the story's own making meets the others.</summary>
    bool hasMetSideQuest;

    /// <summary>
    /// The first of the journal's wishes is made from what is at hand, a click at a time, like the welcome week's goods;
    /// the later ones would keep the workshops from the story.
    /// </summary>
    Errand? WorkOnSideQuest()
    {
        var journal = GameData.userQuest.sideQuestList;
        hasMetSideQuest |= journal.Exists(quest => quest.num >= quest.targetNum);
        if (hasMetSideQuest || !GameData.functionUnlock.unlockQuestJournal || GameData.currentMap != Map.Home) return null;

        var wishes = journal.Where(quest => quest.num < quest.targetNum
            && CanMakeHere(quest.target) && IsForTheSide(quest.target) && IsQuick(quest.target));
        // One at a time, from the ingredients at hand: making more could start a journey for the ingredients.
        var tripsBefore = trips.Count;
        foreach (var wish in wishes)
        {
            var errand = Produce(new Amount(wish.target, 1));
            while (trips.Count > tripsBefore) trips.Pop();
            if (errand is UseUnit click) return click;
        }
        return null;
    }

    /// <summary>One level of the menu's own, when a life is at hand; the win is claimed in the menu.</summary>
    UseControls? PlayTileMatchLevel()
    {
        if (!GameData.functionUnlock.unlockTileMatchLevelMenu || GameData.userMiscData.tileMatchClearStar > 0
            || TileMatchSystem.Instance.Lives.Count == 0 || GameData.currentMap != Map.Home)
            return null;
        return Try("play a level of the tile-match menu", UI.Instance.IsActive(TileMatchSystem.LevelMenuPage),
            ShownIn(TileMatchSystem.LevelMenuPage, "btn_play"), UI.Instance.uiMain.uiQuest.objBtnTileMatch);
    }

    /// <summary>
    /// Auto mode, once its lesson has shown it, stays on: a tap then clears a source by itself. Yet it counts a whole
    /// source as one spending of energy, so while the day's quest for energy is open the player strikes by hand.
    /// </summary>
    UseControls? TryAutoMode()
    {
        var isAuto = SettingManager.Instance.isAuto;
        hasTriedAutoMode |= isAuto;
        if (!GameData.functionUnlock.unlockAuto) return null;
        if (!hasTriedAutoMode) return new UseControls("turn auto mode on", UITop.Instance.auto);

        var wantsAuto = !IsDailyQuestOpen(ActionType.SpendCurrency);
        return isAuto == wantsAuto ? null
            : new UseControls(wantsAuto ? "turn auto mode on again" : "strike by hand for the day's quest", UITop.Instance.auto);
    }

    /// <summary>Sells one of the side's most plentiful goods from the inventory.</summary>
    UseControls? SellAnItem()
    {
        if (hasSold || !GameData.functionUnlock.unlockSellItem || GameData.currentMap != Map.Home) return null;
        if (selling is var (item, count) && Held(item) < count)
        {
            hasSold = true;
            return null;
        }

        const int Plenty = 10;
        var goods = selling?.item ?? GameData.userItem.GetValueOrDefault(ItemType.Basic)?
            .Where(held => held.Value >= Plenty && IsForTheSide(held.Key))
            .OrderByDescending(held => held.Value).Select(held => held.Key).FirstOrDefault();
        if (goods == null) return null;

        // A window opened again shows no item, though the last one picked is remembered. Both steps are one try, so that
        // giving up the one does not leave the player going back and forth to the other.
        const string Purpose = "sell an item";
        var isOpen = UI.Instance.IsActive("inventory");
        if (isOpen && Inventory.Instance.selectedItem?.name == goods && ShownIn("inventory", "btn_sell") is { } sell)
        {
            selling ??= (goods, Held(goods));
            return Try(Purpose, isOpen, sell, UIBottom.Instance.inventory);
        }
        return Try(Purpose, isOpen, ShownIn("inventory", goods),
            ShownIn("inventory", "category", $"{ItemType.Basic}".ToLowerInvariant()), UIBottom.Instance.inventory);
    }

    /// <summary>The chain of packs begins with free steps; the player takes one, and leaves the rest to the week.</summary>
    UseControls? TakeChainStep()
    {
        var (chain, step) = (ChainPackSystem.Instance.listChain, GameData.userBank.promoChainPackID);
        if (hasTakenChainStep || !GameData.functionUnlock.unlockShop || GameData.currentMap != Map.Home) return null;
        if (chain.ElementAtOrDefault(step) is not { isPay: false, priceTag: ChainPack.Free })
            return null;

        var isOpen = UI.Instance.IsActive(ChainPackSystem.Page);
        hasTakenChainStep = isOpen && takenChainStepAt is { } at && at < step;
        if (isOpen) takenChainStepAt ??= step;
        return hasTakenChainStep ? null
            : Try("take a free step of the chain of packs", isOpen, ShownIn("chainpack", "slot_0", "btn_claim"),
                UIRight.Instance.btnPack);
    }

    int? takenChainStepAt;

    /// <summary>The garden's layout, where decorations are moved: the player looks at it once and leaves.</summary>
    UseControls? LookAtLayout()
    {
        var bar = UIBottom.Instance;
        if (hasSeenLayout || !GameData.functionUnlock.unlockShop || GameData.currentMap != Map.Home) return null;

        hasSeenLayout = Game.Instance.State == GameStates.Layout;
        return hasSeenLayout ? null
            : Try("look at the garden's layout", FindShown("container_right") != null, bar.btnLayout, bar.btnUnfoldRight);
    }

    /// <summary>How often the player has gone to a workshop to enhance it; one that never shows the way is given up.</summary>
    int enhanceTries;

    /// <summary>A workshop's first enhancement, once its ingots are held and not wanted by the story, and twice its coins.</summary>
    Errand? EnhanceWorkshop()
    {
        const int MostTries = 8;
        var first = IntensifyLevels.All[0];
        var isDone = GameData.userIntensifyData.intenDict.Values.Any(record => record[0] > 0);
        if (isDone || enhanceTries >= MostTries || GameData.currentMap != Map.Home
            || !first.ingots.All(ingot => IsForTheSide(ingot.Name) && Held(ingot.Name) >= ingot.Count)
            || GameData.GetCoin() < 2 * first.cost)
            return null;

        if (UI.Instance.IsActive(IntensifySystem.Page))
            return Try("enhance a workshop", true, ShownIn("intensify", "btn_upgrade"), ShownIn("intensify", "btn_up"), null);

        var workshop = Units.OfType<BuildingCraftObject>().FirstOrDefault(unit => unit.phase == BuildingPhase.Normal
            && unit.CheckAccessibilityNoTips() && IntensifySystem.Instance.CheckIntensify(unit.unit.name));
        if (workshop == null) return null;

        enhanceTries++;
        return new UseUnit("go to enhance", workshop, () => ShownIn("menu", "btn_intensify"));
    }

    /// <summary>The avatar when the run began; the player takes another once a villager's friendship has given one.</summary>
    string? firstAvatar;

    UseControls? ChooseAvatar()
    {
        var current = GameData.userProfile.Avatar;
        firstAvatar ??= current;
        var other = GameData.userAvatarData.FirstOrDefault(avatar => avatar != current);
        if (current != firstAvatar || other == null) return null;

        const string Page = "useraccount";
        var isPicked = UserAccountSystem.Instance.chosenIndex >= 0;
        return Try("choose another avatar", UI.Instance.IsActive(Page), isPicked ? ShownIn(Page, "btn_choose") : null,
            ShownIn(Page, "list_avatars", other), ShownIn(Page, "btn_avatar"), UITop.Instance.avatar);
    }

    /// <summary>How often the player has tapped a material of a construction, to see the hint on where it comes from.</summary>
    int hintAsks;

    /// <summary>Once, the player taps a material in the construct window and sees where it comes from.</summary>
    UseUnit? AskWhereFrom(UnitObject site, int slot)
    {
        const int MostAsks = 2;
        if (hintAsks >= MostAsks) return null;
        if (FindShown("item_hint") != null)
        {
            hintAsks = MostAsks;
            return null;
        }

        var material = ShownIn("construct", $"slot_{slot}")?.Children.OfType<ItemSlot>().FirstOrDefault();
        if (material == null || !CanClick(material)) return null;

        hintAsks++;
        return new UseUnit("ask where a material comes from", site, () => material);
    }
}
