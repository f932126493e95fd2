/*
 * Pairs a test of whether the game has opened a feature with a sign that tells its use from what
 * the game shows. FeatureLog builds the list once, then after every move lets the announcements
 * listen, looks at every sign and asks the tests it still needs for that day. The signs are
 * therefore read even while their feature is closed, so their readings must cope with data that is
 * not there yet. Two locals captured by the tests, the maps with puzzles and the awaited banner,
 * live as long as the list, so a list serves one run.
 */
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

/// <summary>A feature of the game that the road opens, and how the game shows that it was used.</summary>
/// <param name="OpensAt">Where on the road it opens, for the reader of the report.</param>
/// <param name="IsOpen">Whether the game has opened it; once true, the run owes it.</param>
/// <param name="Times">How often it must be used before it counts as met; read at the end, as it may grow with the road.</param>
/// <param name="Days">On how many days of the run it must have been open before it is owed, for what takes days.</param>
public sealed record Feature(
    string Name, string OpensAt, Func<bool> IsOpen, Sign Sign, Func<int>? Times = null, int Days = 1)
{
    /// <summary>
    /// Worked out anew at each reading, and 1 where no Times is given. FeatureLog counts a feature
    /// as missed while its uses are fewer than this, so with Times at 3 two uses still fall short,
    /// and with Times at 0 nothing is owed.
    /// </summary>
    public int TimesOwed => Times?.Invoke() ?? 1;
}

/// <summary>Every feature that the road opens. Each one is told by what the game shows, never by what the bot meant to do.</summary>
public static class Features
{
    /// <summary>
    /// FeatureLog calls this in its constructor, which runs as the Playthrough is created and
    /// before Run starts the game. Whatever reads the game must therefore stand inside a lambda;
    /// only constants and page names may be read while the list is built. The announcements passed
    /// in must be the ones whose Listen is called before each look. Features serve as dictionary
    /// keys there, and their distinct names keep the keys apart.
    /// </summary>
    public static IReadOnlyList<Feature> OfTheRoad(Announcements heard)
    {
        // The maps on which the run has come across a puzzle; each one's puzzle is owed.
        var mapsWithPuzzles = new HashSet<string>();
        // Answers whether the open map has a puzzle and, as a side effect, notes that map. Both
        // irrigation features use it as their opening test, and the first also reads the size of
        // the set as the number of solutions it asks for.
        bool IsPuzzleHere()
        {
            // Leaving here keeps maps without a puzzle out of the set, which would otherwise raise
            // the number of solutions owed.
            if (!Units.Any(IsPuzzle)) return false;
            // A set, because two features ask on the same map and a player may come back to it.
            // Noting one map twice and another once gives a count of 2, so a single puzzle solved
            // would still be one short.
            mapsWithPuzzles.Add(GameData.currentMap);
            return true;
        }

        // The daily quests' banner waits for 044_mill in the sitting that did 4_2; it is owed once that plot has ended there.
        FunctionUnlocker? bannerAwaitedBy = null;
        // True for one look only, the one at which the wait for the banner has just ended. Awaited
        // at the first look, the unlocker is remembered and the answer is false; no longer awaited
        // at the second, the answer is true and the memory is cleared; at the third it is false
        // again. One true look in a sitting is enough, as FeatureLog then records the day as open.
        bool IsDailyQuestBannerDue()
        {
            // Asked before Instance is touched. The remembered unlocker is left as it is, and the
            // comparison below decides whether it still counts once there is an unlocker again.
            if (!FunctionUnlocker.Exists) return false;

            var unlocker = FunctionUnlocker.Instance;
            var isAwaiting = unlocker.IsAwaitingBanner("daily_quest");
            // Must come before the next line, which overwrites the memory it compares with. The
            // instance has to be the same one, so a wait that began under another unlocker does
            // not count as ended by this one.
            var isDue = bannerAwaitedBy == unlocker && !isAwaiting;
            // Keeps the unlocker itself and not just a flag, so that the next look can tell
            // whether it is still the same one. Null makes sure that the end of a wait is reported
            // once.
            bannerAwaitedBy = isAwaiting ? unlocker : null;
            return isDue;
        }

        // The order here is the order of the report. Where a count could change for other reasons,
        // the reading carries the window's state along: for selling, (open, 12) to (open, 10) is a
        // use, but (closed, 12) to (open, 10) is not. Days and Times work together: the daily
        // bonus, with 2 and 2, owes nothing after one day open, and from the second day on it is
        // missed with fewer than two uses.
        return
        [
            // Chapter one.
            new("crafting", "the first workshop, in chapter one", Always, heard.Of(ActionType.Craft)),
            new("orders", "the order board at home, in chapter one", () => HasBuilding(BuildingType.Order),
                heard.Of(ActionType.Order)),
            // A coupon comes only with an order made after the shop opens, so it is owed once the board has shown one.
            new("orders: a coupon order's gem offer", "an order with a coupon, once the decoration shop opens; owed after a day",
                () => GameData.userOrder.userOrderList.Any(order => order.isCoupon),
                Sign.Becomes(() => UI.Instance.uIPopup.Popups.Any(popup => popup is PopupPromoTriggerGem)), Days: 2),
            new("decorating", "the decoration shop, in chapter one", () => Unlocked.unlockShop,
                heard.Of(ActionType.PurchaseDecor)),
            new("map stars", "every map's three stars", Always, heard.Of(ActionType.ClaimStar)),
            new("auto mode: a source cleared by it", "s014_auto_mode", () => Unlocked.unlockAuto,
                heard.Of(ActionType.Clear, _ => SettingManager.Instance.isAuto)),
            new("upgrades: a building upgraded", "1_25", () => Unlocked.unlockUpgrade, heard.Of(ActionType.Upgrade)),
            new("selling: an item sold", "1_25", () => Unlocked.unlockSellItem,
                Sign.Moves(() => (isOpen: UI.Instance.IsActive("inventory"), held: ItemsHeld()),
                    (before, after) => before.isOpen && after.isOpen && after.held < before.held)),
            new("room: a piece of furniture bought", "the finished cabin, by 1_29", () => Units.Any(IsFinishedHouse),
                heard.Of(ActionType.PurchaseRoom)),
            new("gacha: a box opened", "the first box, from 031_collect_all_star", () => Unlocked.unlockGacha,
                Sign.Moves(() => (isOpen: UI.Instance.IsActive("gacha"), boxes: GachaBox.All.Sum(box => Held(box.Name))),
                    (before, after) => (before.isOpen || after.isOpen) && after.boxes < before.boxes)),
            new("hints: a unit pointed out", "the quests' find button, and the story's hints after its plots", Always,
                Sign.Becomes(() => HintSystem.Instance.Node.Get<UIHint>()?.findArrow.ActiveInHierarchy == true)),
            new("hints: where a material comes from", "a construct window, from 003_build_cabin",
                () => UI.Instance.IsActive("construct"), Sign.Becomes(() => FindShown("item_hint") != null)),
            new("workshops: one enhanced", "a workshop's menu, once a copper ingot is held",
                () => Held(IntensifyLevels.Ingots[0]) > 0 && !IsAnyWorkshopEnhanced(),
                Sign.Rises(() => GameData.userIntensifyData.intenDict.Values.Sum(record => record[0]))),
            new("avatar: another one chosen", "a villager's first friendship reward", () => GameData.userAvatarData.Count > 1,
                Sign.Moves(() => GameData.userProfile.Avatar,
                    (before, after) => before != after && !string.IsNullOrEmpty(before))),
            new("packs: a free step of the chain", "the decoration shop, at 1_29", () => Unlocked.unlockShop,
                Sign.Rises(() => GameData.userBank.promoChainPackID)),
            new("layout: the garden's layout opened", "the decoration shop, at 1_29", () => Unlocked.unlockShop,
                Sign.Becomes(() => Game.Instance.State == GameStates.Layout)),
            new("the left group's unfold button", "the first button of the left group, from 1_6", HasLeftGroup,
                Sign.Moves(() => UIBottom.Instance.btnUnfoldLeft.Active,
                    (before, after) => before && !after && HasLeftGroup() && !Shown<UnlockBanner>().Any())),

            // Chapter two.
            new("welcome week: a task", "2_1", () => GameData.userOnboarding.openOnboarding,
                Sign.Rises(() => WelcomeTasks.Sum(day => day.Count(task => task.done)))),
            new("welcome week: every tab", "2_1, over its ten days", () => GameData.userOnboarding.openOnboarding,
                Sign.Becomes(() => WelcomeTasks.Count(day => day.Any(task => task.done)) == OnboardingSystem.DayCount),
                Days: WelcomeWeekDays + 1),
            new("welcome week: its decoration placed", "2_1, at the end of its ten days",
                () => GameData.userOnboarding.openOnboarding,
                Sign.Becomes(() => GameData.userOnboarding.isClaimOnboardingReward && !IsStored(OnboardingSystem.Instance.rewardDecor)),
                Days: WelcomeWeekDays + 1),
            new("daily maps", "the rabbit portal, at 2_5", () => Unlocked.unlockDailyMap,
                heard.Of(ActionType.Clear, _ => GameData.currentMapData.isDailyMap)),
            new("booster: bomb", "col_box_bomb_l, in chapter two", () => Unlocked.unlockBooster,
                Sign.Falls(() => Inventory.Instance.GetItemNum(BoosterSystem.Bomb))),
            // Breaking a piggy bank costs real money, so meeting them is looking into them: what they hold, and for how much.
            new("piggy banks: looked into", "2_5", () => Unlocked.unlockDailyMap && !GameData.userBank.isDisablePiggyBank,
                Sign.Window(PiggyBankSystem.Page)),
            new("bank: the daily free gift", "the bank's daily tab, from 2_5", () => Unlocked.unlockDailyMap,
                Sign.Rises(() => GameData.userBank.dailyItem.Where(item => item.Key.Contains("free")).Sum(item => item.Value))),
            new("rating: the prompt answered", "the first map of a sitting, from 2_5",
                () => Unlocked.unlockDailyMap && UIBottom.Instance.btnRate.Active,
                Sign.Becomes(() => GameData.userMiscData.isRate)),
            new("ad button: a video watched", "the booster's window, from col_box_bomb_l", () => Unlocked.unlockBooster,
                Sign.Falls(() => Enum.GetValues<AdsType>().Sum(kind => AdAllowance.Of(kind)?.Remain ?? 0))),
            new("tile-match menu: a level won", "2_11", () => Unlocked.unlockTileMatchLevelMenu,
                Sign.Rises(() => GameData.userMiscData.tileMatchClearStar)),

            // Chapter three.
            new("pinata: smashed once full", "a load in chapter three; owed once it is full",
                () => Unlocked.unlockPinata && PinataSystem.Instance.isFull,
                Sign.Moves(() => GameData.userMiscData.pinataPoint,
                    (before, after) => before >= PinataSystem.MaxPoint && after < before)),
            new("dock: a ship loaded", "043_dock, in chapter three", IsDockOpen, heard.Of(ActionType.LoadCargo)),
            new("dock: a ship sails", "043_dock, in chapter three", IsDockOpen, ShipSails),
            new("dock: the next ship after its wait", "043_dock, once a ship has sailed", IsDockOpen,
                ShipSails.Then(Sign.Moves(() => GameData.dock.loadCD, (before, after) => before == 0 && after > 0)), Days: 4),
            new("dock: a full row pays", "043_dock, in chapter three", IsDockOpen,
                Sign.Moves(() => GameData.dock.haveReward, (before, after) => before && !after)),
            new("food truck: a dish eaten", "s002_foodtruck", () => Units.OfType<FoodtruckObject>().Any(),
                OnThisMap(() => Units.OfType<FoodtruckObject>().Count(truck => truck.remainTime > 0))),

            // Chapter four.
            new("daily quests", "4_2", () => Unlocked.unlockDailyQuest,
                Sign.Rises(() => GameData.userDailyQuest.questList?.Count(quest => quest.isClaim) ?? 0)),
            new("daily quests: their box", "4_2", () => Unlocked.unlockDailyQuest,
                Sign.Becomes(() => GameData.userDailyQuest.isBonusClaimed), Days: 3),
            new("daily bonus", "044_mill, from 4_2", () => Unlocked.unlockDailyBonus,
                Sign.Becomes(() => GameData.userMiscData.isClaim), Times: () => 2, Days: 2),
            // It plays only when 044_mill ends in the sitting in which 4_2 was done.
            new("daily quests: their banner", "044_mill, in the sitting of 4_2", IsDailyQuestBannerDue,
                Sign.Becomes(() => Shown<Picture>().Any(icon =>
                    icon.Sprite?.Key == "daily_quest" && icon.GetInParent<UnlockBanner>() != null))),
            new("dock button", "4_2, in the right group at home", () => Unlocked.unlockDailyQuest && IsDockOpen(),
                Sign.Pressed(() => UIBottom.Instance.btnDock)),
            new("arcade: the daily token", "046_arcade", () => HasBuilding(BuildingType.Arcade),
                Sign.Moves(() => GameData.userBank.isDailyFreeGameToken, (before, after) => before && !after)),
            new("arcade: a day of line-game moves", "046_arcade", () => HasBuilding(BuildingType.Arcade),
                Sign.Moves(() => ArcadeLineGame.Current?.Rules.Moves ?? -1, (before, after) => before > 0 && after == 0)),
            new("arcade: merges", "046_arcade", () => HasBuilding(BuildingType.Arcade),
                Sign.Moves(MergeBoardNow, (before, after) =>
                    before.board == after.board && after.board != null && before.moves == after.moves && after.items < before.items)),
            new("arcade: a reward", "046_arcade", () => HasBuilding(BuildingType.Arcade),
                Sign.Rises(() => ArcadeMergeGame.Current?.FinishedItems ?? 0)),

            // Chapter five.
            new("side quests: one claimed", "045_black_soil_field", () => Unlocked.unlockQuestJournal,
                Sign.Moves(SideQuestsNow,
                    (before, after) => before.Any(quest => quest.num >= quest.targetNum && !after.Contains(quest))),
                Days: 2),
            new("travel log: a theme finished", "s012_travelogue", () => Unlocked.unlockTravelogue,
                Sign.Rises(() => GameData.userTravelogue.travelogueSourceRewardDict.Count)),
            new("travel log: maximum energy +1", "s012_travelogue", () => Unlocked.unlockTravelogue,
                Sign.Moves(() => (isOpen: UI.Instance.IsActive(TravelogueSystem.Page), most: GameData.userProfile.GetMaxEnergy()),
                    (before, after) => (before.isOpen || after.isOpen) && after.most > before.most)),

            // Where the chapters place them.
            new("wardrobe: looked into", "the wardrobe at home, once built", () => HasBuilding(BuildingType.Wardrobe),
                Sign.Window(WardrobeSystem.Page)),
            // Heard as it is solved: the same move may leave the map, as a random Escape after the win does.
            new("irrigation: each map's puzzle solved", "a map's Irrigate puzzle", IsPuzzleHere,
                heard.Of(ActionType.Trigger, solved => Units.Any(unit => IsPuzzle(unit) && unit.unit.name == solved.stringValue)),
                Times: () => mapsWithPuzzles.Count),
            new("irrigation: its lesson", "a map's Irrigate puzzle", IsPuzzleHere,
                Sign.Becomes(() => IsTutorialDone("T_IrrigateUI"))),
            new("balloon: a trade", "a map's balloon", () => Units.OfType<BalloonObject>().Any(), heard.Of(ActionType.BalloonOrder)),
            new("balloon: its chest", "a map's balloon", () => Units.OfType<BalloonObject>().Any(),
                OnThisMap(() => Units.OfType<BalloonObject>().Count(balloon => balloon.isBonusClaimed))),
            new("market: a purchase", "the market at home", () => HasBuilding(BuildingType.Market),
                heard.Of(ActionType.PutchaseMarketItem)),
            new("market: a restock", "the market at home, a quarter day after a purchase", () => HasBuilding(BuildingType.Market),
                Sign.Falls(() => GameData.userMarketData.marketList.Count(slot => slot.isSold)), Days: 2),
            new("kitchen: a dish cooked", "the kitchen at home, once a dish's ingredients are at hand", IsCookingOpen,
                Sign.Moves(() => (isOpen: UI.Instance.IsActive("kitchen"), dishes: DishesHeld()),
                    (before, after) => (before.isOpen || after.isOpen) && after.dishes > before.dishes)),
            new("well: a piece taken", "the well at home", () => HasBuilding(BuildingType.Well),
                Sign.Moves(() => GameData.userWellArgs.itemNum, (before, after) => before > 0 && after == 0)),
            new("altar: the wheel spun", "an altar on a chapter map", () => Units.Any(IsAltar),
                Sign.Becomes(() => UI.Instance.FindPage("altar") is UIAltar { Node.Active: true, isSpinning: true })),
            new("friendship: a gift", "the villagers' friendship", () => Unlocked.unlockFriendship,
                Sign.Rises(() => GameData.userFriendship.levelDict.Values.Sum())),
            new("friendship: a level's reward", "the villagers' friendship", () => Unlocked.unlockFriendship,
                Sign.Rises(() => GameData.userFriendship.rewardDict.Values.Sum(claimed => claimed.Count(isClaimed => isClaimed)))),
            new("cards", "s013_card, in chapter six", () => Unlocked.unlockCard,
                Sign.Moves(() => (cards: CardCollection.GetCollectedCardNum(),
                        points: CardCollection.magicCardNum * UserCardData.PointsPerMagicCard + CardCollection.magicCardPoint),
                    (before, after) => after.cards > before.cards || after.points > before.points)),
            new("trail deliveries", "6_5", () => Unlocked.unlockTrailQuest,
                Sign.Rises(() => GameData.userTrailQuestData.isDelivered.Count(isDone => isDone))),
            new("weekly star level", "chapter ten", () => MapSystem.Instance.CurrentChapterID >= 10,
                heard.Of(ActionType.Clear, _ => GameData.currentMapData.isStarMap)),

            // Beside the story.
            // An event is played in the evening, with the energy that the day has left.
            new("shop: a purchase on the test store", "a live event's pass; owed after an evening", IsEventOn,
                Sign.Rises(() => GameData.userBank.spendUSD), Days: 3),
            new("events", "a live event; owed after an evening", IsEventOn,
                Sign.Rises(() => GameData.userEventData.token), Days: 2),
            new("season: a task", "the season pass, at 4_2", IsSeasonOn,
                Sign.Rises(() => SeasonTasks.Count(task => task.isClaimed)), Days: 3),
            new("season: the free track", "the season pass, at 4_2", IsSeasonOn,
                Sign.Rises(() => SeasonSystem.Instance.userSeasonData.isClaimedList.Count(step => step == 1))),
            new("boards", "a live event's crown board", IsEventOn,
                Sign.Becomes(() => UI.Instance.uIPopup.Popups.Any(popup => popup is PopupLeaderboardCrown or PopupLeaderboardStar))),
            new("mail", "a mail with a gift", () => MailboxSystem.Instance.SystemMails.Concat(MailboxSystem.Instance.UserMails)
                    .Any(mail => mail.IsClaimShown && mail.Amounts().Count > 0),
                Sign.Rises(() => MailboxSystem.Instance.SystemMails.Concat(MailboxSystem.Instance.UserMails)
                    .Count(mail => !mail.IsClaimShown))),
        ];
    }

    /// <summary>The days that the welcome week lasts from its start; the day after them it is over.</summary>
    const int WelcomeWeekDays = OnboardingSystem.Duration / OnboardingSystem.Day;

    /// <summary>
    /// Read from GameData at each use and not kept, since the tests outlive the reloads and nights
    /// of a run and must see the unlocks as they stand now.
    /// </summary>
    static FunctionUnlockArgs Unlocked => GameData.functionUnlock;

    /// <summary>A ship leaves, by the sail button or when its time is up.</summary>
    static Sign ShipSails => Sign.Moves(() => GameData.dock.loadCD, (before, after) => before > 0 && after == 0);

    /// <summary>
    /// The cards' sign adds points already turned into magic cards to the loose ones, so that
    /// turning them in does not look like a loss. If a magic card took 10 points, one card and 9
    /// points would make 19, and two cards and none would make 20, which is still a rise.
    /// </summary>
    static UserCardData CardCollection => GameData.userCard;

    /// <summary>
    /// Holds the units of the open map, so a test for a building at home is false while the player
    /// is elsewhere. That does no harm: one true look in a sitting marks the day as open, and later
    /// false ones do not take it back.
    /// </summary>
    static IEnumerable<UnitObject> Units => Controller.unitSystem.unitDict.Values;

    /// <summary>
    /// Empty while there is no task list, as the signs are read before the week opens. Each inner
    /// list is one day's tab: with 2, 0 and 1 tasks done on three days, the sum over tasks is 3,
    /// but only 2 tabs count as begun.
    /// </summary>
    static IEnumerable<List<UserOnboardingTask>> WelcomeTasks => GameData.userOnboarding.onboardingTaskList ?? [];

    /// <summary>
    /// Daily and main tasks in one sequence, walked afresh at each count. Without saved season data
    /// it is empty, so the sign reads 0 before the season has begun.
    /// </summary>
    static IEnumerable<SeasonTask> SeasonTasks =>
        SeasonSystem.Instance.userSeasonData is { } saved ? saved.dailyList.Concat(saved.mainList) : [];

    /// <summary>
    /// True at the very first look, when FeatureLog marks whatever is open as open before the run.
    /// Owed leaves such features out, so a feature with this test has its uses reported but does
    /// not fail the run.
    /// </summary>
    static bool Always() => true;

    /// <summary>A finished building of the kind that the player can walk up to.</summary>
    static bool HasBuilding(BuildingType type) => Units.Any(unit =>
        unit is BuildingObject { phase: BuildingPhase.Normal } building && building.building.buildingType == type
        && unit.CheckAccessibilityNoTips());

    /// <summary>
    /// A missing dock fails the pattern and gives false, and only a finished one is asked whether
    /// the player can get to it.
    /// </summary>
    static bool IsDockOpen() => DockSystem.GetDockObject() is { phase: BuildingPhase.Normal } dock && dock.CheckAccessibilityNoTips();

    /// <summary>The first enhancement is made once in a game; a game that has made it owes no other.</summary>
    static bool IsAnyWorkshopEnhanced() => GameData.userIntensifyData.intenDict.Values.Any(record => record[0] > 0);

    /// <summary>
    /// One dish is enough, but it must have no lock and all its ingredients must be at hand; a
    /// kitchen alone owes nothing, as the player could not cook yet. The comparison with true turns
    /// the null of a missing dish table into false.
    /// </summary>
    static bool IsCookingOpen() => HasBuilding(BuildingType.kitchen)
        && GameData.allItem.GetValueOrDefault(ItemType.Dish)?.Values
            .Any(dish => KitchenSystem.LockOf(dish) == null && Inventory.Instance.HasAll(dish.Recipe)) == true;

    /// <summary>
    /// Adds up pieces and not kinds: two of one dish and one of another make 3. The names come from
    /// the table of all dishes and the numbers from the inventory, and without a table the sum is
    /// 0. The kitchen's sign also wants its window open before or after the rise, so dishes gained
    /// elsewhere are not taken for cooking.
    /// </summary>
    static int DishesHeld() => GameData.allItem.GetValueOrDefault(ItemType.Dish)?.Keys.Sum(Inventory.Instance.GetItemNum) ?? 0;

    /// <summary>
    /// False without an event system. An active event whose assets are not ready does not count
    /// either, as the days owed should start when it can be played.
    /// </summary>
    static bool IsEventOn() => EventMapSystem.Instance is { isEventActive: true, isContentAssetsReady: true };

    /// <summary>
    /// The unlock is asked first, so the season system is not touched by this test until the season
    /// is open.
    /// </summary>
    static bool IsSeasonOn() => Unlocked.unlockSeason && SeasonSystem.Instance.isSeasonOn;

    /// <summary>
    /// Goes by the kind of trigger alone and does not ask whether it is solved. The solving sign
    /// relies on that: it looks for the puzzle by name after the announcement of its solution.
    /// </summary>
    static bool IsPuzzle(UnitObject unit) => unit is TriggerObject { triggerType: TriggerType.Puzzle };

    /// <summary>
    /// Unlike HasBuilding, this does not ask whether the player can walk up to the house; being
    /// finished is enough.
    /// </summary>
    static bool IsFinishedHouse(UnitObject unit) =>
        unit is BuildingObject { phase: BuildingPhase.Normal, building.buildingType: BuildingType.House };

    /// <summary>
    /// Any one of the four unlocks brings the group. The unfold button's sign asks this again after
    /// the button has gone, and also wants no unlock banner on show, so that a button hidden for
    /// either reason is not taken for a press.
    /// </summary>
    static bool HasLeftGroup() =>
        Unlocked.unlockDailyQuest || Unlocked.unlockTravelogue || Unlocked.unlockCard || Unlocked.unlockFriendship;

    /// <summary>
    /// For the gacha sign this is summed over all kinds of box: two of one kind and one of another
    /// are 3, and a fall to 2 with the window open before or after is a box opened.
    /// </summary>
    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    /// <summary>
    /// Currency is left out because a sale pays in it. Selling one item of 12 for 5 coins gives 11
    /// here, a fall; with 100 coins counted in, 112 would become 116 and the sale would look like a
    /// gain.
    /// </summary>
    static int ItemsHeld() => GameData.userItem.Where(kind => kind.Key != ItemType.Currency).Sum(kind => kind.Value.Values.Sum());

    /// <summary>
    /// Copies the values into new tuples, because the sign compares two moments and the quest
    /// objects themselves would show the present state in both. Tuples compare by value: (target,
    /// 5, 5) before and absent after is a claim, while (target, 3, 5) turning into (target, 4, 5)
    /// is not, as it was not full.
    /// </summary>
    static List<(string target, int num, int targetNum)> SideQuestsNow() =>
        GameData.userQuest.sideQuestList.ConvertAll(quest => (quest.target, quest.num, quest.targetNum));

    /// <summary>
    /// Tells only that the map has an altar, in whatever state; whether its wheel turns is read
    /// from the altar's page.
    /// </summary>
    static bool IsAltar(UnitObject unit) => unit is FixableObject { fixableType: FixableType.Altar };

    /// <summary>
    /// A tutorial that is not in the table counts as not done.
    /// </summary>
    static bool IsTutorialDone(string tutorial) => TutorialSystem.Instance.tutorialData.GetValueOrDefault(tutorial);

    /// <summary>
    /// True with at least one in the collection; a missing kind or name gives null, and null &gt; 0
    /// is false. The welcome week's sign needs the reward claimed as well as not stored: before the
    /// claim nothing is stored either, after it the count of 1 holds the sign back, and placing the
    /// decoration brings it to 0.
    /// </summary>
    static bool IsStored(string decor) =>
        GameData.userDecorCollection.collectionDict.GetValueOrDefault(nameof(DecorType.Decor))?.GetValueOrDefault(decor) > 0;

    /// <summary>
    /// The numbers are read out at once, since the board is a live object that would show the same
    /// values before and after. A merge is the same board with the same moves and fewer filled
    /// cells, such as 9 becoming 8. Without an active game the board is null, which the sign rules
    /// out so that two such looks are not compared.
    /// </summary>
    static (MergeBoard? board, int moves, int items) MergeBoardNow() =>
        ArcadeMergeGame.Current is { Active: true, Rules: var board }
            ? (board, board.Moves, board.Grids.Count(grid => grid.isOccupied))
            : (null, 0, 0);

    /// <summary>A count of the units of the open map, which only counts while the player stays on that map.</summary>
    static Sign OnThisMap(Func<int> count) =>
        Sign.Moves(() => (GameData.currentMap, count()), (before, after) => before.Item1 == after.Item1 && after.Item2 > before.Item2);
}
