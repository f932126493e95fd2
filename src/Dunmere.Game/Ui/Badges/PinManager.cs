/*
 * Counts what waits to be claimed or done in each feature and sends the result as an
 * OnRefreshPinUI event, which each PinHandle filters by its own type. A check reads the current
 * state afresh; some return without announcing, which leaves the badge as it was. The manager
 * listens to the same event and so records the on or off state of the types in pinDict, whoever
 * triggered it. A change of the inventory reruns the checks that depend on held items.
 */
namespace Dunmere.Ui;

/// <summary>Works out the red-dot badges from the game's state, whenever a feature asks, and announces them.</summary>
public sealed class PinManager : Singleton<PinManager>
{
    const int StarsForBonus = 3;

    static readonly string[] GachaBoxes = ["gachabox_common", "gachabox_energy", "gachabox_rare"];

    /// <summary>
    /// The keys given here are the whole set. RefreshPinUI updates only types that are already
    /// present, so a type has to be added here to count towards the side menu's button.
    /// </summary>
    readonly Dictionary<PinType, bool> pinDict = new() { [PinType.mailbox] = false, [PinType.dailybonus] = false };

    /// <summary>The badges inside the side menu, which is not there to listen while it is closed.</summary>
    public IReadOnlyDictionary<PinType, bool> PinDict => pinDict;

    /// <summary>Must run before the top bar starts listening, which reads what is stored here.</summary>
    public void Init()
    {
        EventManagerCustom.StartListening(EventName.ON_INVENTORY_ITEM_CHANGED, OnInventoryItemChanged);
        EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI, RefreshPinUI);
    }

    public bool OnCheckHamburgerButtonPin() => pinDict.ContainsValue(true);

    public void CheckOrderboardPin()
    {
        // A missing or empty order list announces nothing, and the badge keeps its last state.
        if (GameData.userOrder.userOrderList is { Count: > 0 } orders)
            Announce(PinType.orderboard, orders.Count(order => order.IsAllEnough()));
    }

    public void CheckDockPin()
    {
        if (GameData.listDockOrder.Count == 0) return;

        // Orders are counted unless loadCD has run out while nextShipCD still runs, or a reward is
        // waiting. In both of those cases 0 is announced, which turns the badge off.
        var isLoading = GameData.dock is not ({ loadCD: <= 0, nextShipCD: > 0 } or { haveReward: true });
        Announce(PinType.dock, isLoading ? GameData.listDockOrder.Count(order => !order.isLoad && order.IsEnough()) : 0);
    }

    public void CheckInventoryCollectionPin() =>
        Announce(PinType.inventoryCollection, InventoryCollectionModule.Sets().Count(InventoryCollectionModule.IsComplete));

    public void CheckChapterBonusPin()
    {
        // Takes the groups whose key starts with c, in the table's order, and leaves out the
        // current chapter: at chapter 4 the first three are checked. Only a stored 1 means
        // claimed, so a chapter without an entry counts as open.
        var passed = GameData.allMap.Keys.Where(group => group.StartsWith('c')).Take(GameData.userProfile.Chapter - 1);
        var claims = GameData.userMiscData.isClaimChapterbonus;
        Announce(PinType.chapterBonus, passed.Count(chapter => claims.GetValueOrDefault(chapter) != 1));
    }

    public void CheckBankDailyFreeItem()
    {
        var purchases = GameData.userBank.dailyItem;
        // An empty record means that the free item is still there. A record with entries but no
        // "free" key announces nothing. The flag goes separately from the number, which stays 1
        // even when the badge goes off.
        if (purchases.Count == 0) Announce(PinType.bankFreeItem, 1);
        else if (purchases.Keys.FirstOrDefault(key => key.Contains("free")) is { } free)
            Announce(PinType.bankFreeItem, purchases[free] == 0, 1);
    }

    public void CheckBankDailyVIPItem()
    {
        var bank = GameData.userBank;
        int Untaken(string tier) => bank.vipItem.GetValueOrDefault(tier) == 0 ? 1 : 0;
        // With neither tier taken, a subscriber gets 2 and anyone else 1. An empty record gives 1
        // in both cases.
        Announce(PinType.bankVIP,
            bank.vipItem.Count == 0 ? 1 : Untaken("vip_free_tier_0") + (bank.isSubVIP ? Untaken("vip_free_tier_1") : 0));
    }

    public void CheckGachaPin() => Announce(PinType.gacha, GachaBoxes.Sum(box => Inventory.Instance.GetItemNum(box)));

    public void CheckSeasonRewardPin()
    {
        var (season, step) = (SeasonSystem.Instance.userSeasonData, SeasonSystem.Instance.rewardMilestone);
        // This return also protects Math.Clamp below: without steps its upper bound of 0 would lie
        // under its lower bound of 1, and it would throw.
        if (season.isClaimedList.Count == 0) return;

        // The first step is free.
        var reached = Math.Clamp(step == 0 ? 0 : season.seasonToken / step, 1, season.isClaimedList.Count);
        // With 250 tokens at 100 a step, reached is 2, so the first two entries of a track are
        // looked at. An entry of 0 is unclaimed.
        int Unclaimed(List<int> track) => track.Take(reached).Count(claimed => claimed == 0);
        Announce(PinType.seasonReward,
            Unclaimed(season.isClaimedList) + (season.isVIP ? Unclaimed(season.isClaimedVIPList) : 0));
    }

    public void CheckSeasonTaskPin()
    {
        var season = SeasonSystem.Instance.userSeasonData;
        Announce(PinType.seasonTask,
            season.dailyList.Concat(season.mainList).Count(task => !task.isClaimed && task.doneNum >= task.targetNum));
    }

    public void CheckDailyQuestPin(IEnumerable<DailyQuest> listDailyQuest)
    {
        // Rows and saved quests are matched by position, so both lists must keep the same order.
        // Zip stops at the shorter one, and without saved quests the badge goes off.
        var quests = listDailyQuest.Zip(GameData.userDailyQuest.questList ?? [], (row, saved) => (row, saved));
        // The number 0 together with a flag that is on makes PinHandle write "!" where a count
        // would stand.
        Announce(PinType.dailyQuest, quests.Any(quest => !quest.saved.isClaim && quest.saved.num >= quest.row.targetNum), 0);
    }

    public void CheckMapStarPin() =>
        Announce(PinType.star, StarSystem.Instance is { CurrentUserStarNum: >= StarsForBonus, IsBounsClaimed: false }, 0);

    public void CheckTraveloguePin() => Announce(PinType.travelogue, GameData.userTravelogue.CheckClaimableRewardNum());

    public void CheckCardSetPin(int pinNum) => Announce(PinType.card, pinNum);

    /// <summary>
    /// Counts friends and not rewards: a friend with several false entries still adds 1.
    /// </summary>
    public void CheckFriendshipPin() => Announce(PinType.friendship,
        GameData.userFriendship.rewardDict.Keys.Count(friend => FriendshipSystem.Instance.GetCanRecive(friend).Contains(false)));

    /// <param name="pastDay">The last day that is open, counted from 0.</param>
    public void CheckOnboardingPin(IEnumerable<List<OnboardingTask>> taskList, int pastDay)
    {
        if (!GameData.userOnboarding.openOnboarding) return;

        // Days are paired by position, and then the tasks within each day. As pastDay counts from
        // 0, a value of 2 takes three days.
        var tasks = taskList.Take(pastDay + 1).Zip(GameData.userOnboarding.onboardingTaskList ?? [])
            .SelectMany(day => day.First.Zip(day.Second, (row, saved) => (row, saved)));
        Announce(PinType.onboarding, tasks.Count(task => !task.saved.done && task.saved.num >= task.row.targetNum));
    }

    void OnInventoryItemChanged()
    {
        CheckOrderboardPin();
        CheckDockPin();
        CheckInventoryCollectionPin();
    }

    void RefreshPinUI(PinArgs args)
    {
        if (pinDict.ContainsKey(args.pinType)) pinDict[args.pinType] = args.isPinOn;
    }

    static void Announce(PinType type, int count) => Announce(type, count > 0, count);

    static void Announce(PinType type, bool isOn, int count) =>
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI,
            new PinArgs { pinType = type, isPinOn = isOn, pinNum = count });
}
