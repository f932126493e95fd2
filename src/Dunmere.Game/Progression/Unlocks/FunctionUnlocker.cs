namespace Dunmere.Progression;

/// <summary>Opens the game's features one at a time as the story advances. This file says what opens when.</summary>
public sealed partial class FunctionUnlocker : Singleton<FunctionUnlocker>
{
    const string FirstBomb = "bomb_s", BoosterMap = "c2_5";
    const int BoosterChapter = 3, FirstLenses = 3;

    /// <summary>An action on one of some names, and what it sets off; for a banner, the feature that it announces.</summary>
    sealed record Trigger(ActionType Action, string[] Names, Action Effect, string? Banner = null);

    readonly List<Trigger> waiting = [];

    static FunctionUnlockArgs Flags => GameData.functionUnlock;

    public void Init()
    {
        OpenBoosterIfPassed();
        foreach (var (isOpen, triggers) in Features())
        {
            if (!isOpen) waiting.AddRange(triggers);
        }
        EventManager.StartListening(EventName.OnAction, OnAction);
    }

    /// <summary>Whether a badge that waits for a feature may light. Only two features can be waited for.</summary>
    public static bool CheckUnlockState(FunctionUnlockType type) => type switch
    {
        FunctionUnlockType.None => true,
        FunctionUnlockType.DailyMap => Flags.unlockDailyMap,
        FunctionUnlockType.Gacha => Flags.unlockGacha,
        _ => false,
    };

    /// <summary>Whether a feature's banner still waits for its plot, which it does only in the sitting that opened it.</summary>
    public bool IsAwaitingBanner(string feature) => waiting.Exists(trigger => trigger.Banner == feature);

    static Trigger Quest(string name, Action effect) => new(ActionType.CompleteQuest, [name], effect);

    static Trigger Plot(string name, Action effect) => new(ActionType.EndPlot, [name], effect);

    /// <summary>A player who went past the box of bombs without opening it gets the booster all the same.</summary>
    static void OpenBoosterIfPassed()
    {
        var isPassed = GameData.userProfile.Chapter >= BoosterChapter
            || GameData.userMapDict.GetValueOrDefault(BoosterMap) is { isUnlock: true };
        if (Flags.unlockBooster || !isPassed) return;

        if (Inventory.Instance.GetItemNum(FirstBomb) == 0) Inventory.Instance.Add(FirstBomb, 1);
        Flags.unlockBooster = true;
    }

    /// <summary>In the order in which they answer one action.</summary>
    (bool isOpen, Trigger[] triggers)[] Features() =>
    [
        (Flags.unlockDailyMap, [
            Quest("2_5", UnlockDailyMapSystem),
            Quest("2_5", UnlockPiggyBankSystem),
            Banner("035_about_rabbit_portal", "daily_map")]),
        (Flags.unlockDailyQuest,
            [Quest("4_2", UnlockDailyQuestSystem), Quest("4_2", UnlockSeasonSystem), Banner("044_mill", "daily_quest")]),
        (Flags.unlockShop, [Quest("1_29", UnlockDecorShopSystem), Banner("026_decor_shop", "icon_brick_hammer")]),
        (Flags.unlockAuto, [Plot(FunctionUnlockArgs.AutoPlot, UnlockAuto)]),
        (Flags.unlockMap, [
            Quest("1_16", () => Inventory.Instance.Add(StarSystem.StarLens, FirstLenses)),
            Quest("1_16", UnlockMapSystem),
            Banner("016_portal", "map")]),
        (Flags.unlockCoin, [Quest("1_6", UnlockCoin)]),
        (Flags.unlockGem, [Quest("1_4", UnlockGem)]),
        (Flags.unlockUpgrade, [Quest("1_25", () => Flags.unlockUpgrade = Flags.unlockSellItem = true)]),
        (Flags.unlockGacha, [new(ActionType.Get, ["gachabox_rare", "gachabox_common", "gachabox_energy"], UnlockGachaSystem)]),
        (Flags.unlockDailyBonus, [Plot(FunctionUnlockArgs.DailyBonusPlot, UnlockDailyBonusSystem)]),
        (Flags.unlockTravelogue, [Plot(FunctionUnlockArgs.TraveloguePlot, UnlockTravelogueSystem)]),
        (Flags.unlockCard, [Plot(FunctionUnlockArgs.CardPlot, UnlockCardSystem)]),
        (Flags.unlockQuestJournal, [Plot(FunctionUnlockArgs.JournalPlot, UnlockQuestJournal)]),
        (Flags.unlockFriendship, [Quest("1_6", UnlockFriendshipSystem)]),
        (Flags.unlockTrailQuest, [Quest("6_5", UnlockTrailQuestSystem)]),
        (Flags.unlockTileMatchLevelMenu, [Quest("2_11", UnlockTileMatchLevelMenu)]),
        (Flags.unlockBooster, [new(ActionType.Clear, ["col_box_bomb_l"], UnlockBoosterSystem)]),
        (GameData.userOnboarding.openOnboarding, [Quest("2_1", UnlockOnboardingEvent)]),
    ];

    /// <summary>Some features open with their quest, and are announced only once its plot has been read.</summary>
    Trigger Banner(string plotName, string functionName) =>
        new(ActionType.EndPlot, [plotName], () => OnUnlockAnimation(functionName), functionName);

    void OnAction(EventArgs e)
    {
        var due = waiting.FindAll(trigger => trigger.Action == e.action && trigger.Names.Contains(e.stringValue));
        // An effect raises actions of its own, which must not find these triggers again.
        waiting.RemoveAll(due.Contains);
        foreach (var trigger in due) trigger.Effect();
    }
}
