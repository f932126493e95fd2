using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough's player takes every reward of the day once it is ready, by clicks alone.</summary>
public sealed class DailyPlayerTests
{
    static FunctionUnlockArgs Flags => GameData.functionUnlock;

    [Fact]
    public void ThePlayerTakesTheGiftTheQuestsTheWelcomeTaskTheDeliveryAndTheGems()
    {
        using var game = new StoryGame(prepare: () =>
        {
            (Flags.unlockDailyBonus, Flags.unlockDailyQuest, Flags.unlockTrailQuest, Flags.unlockTravelogue) =
                (true, true, true, true);
        });
        GameData.allPlot.Clear();
        DailyQuestSystem.Instance.UnlockSystem();
        foreach (var (quest, progress) in DailyQuestSystem.Instance.listDailyQuest.Zip(GameData.userDailyQuest.questList!))
            progress.num = quest.targetNum;
        StoryGame.Act(ActionType.CompleteQuest, "2_1");
        GameData.userOnboarding.onboardingTaskList![0][1].num = 5;
        foreach (var (item, count) in new[] { ("wood", 5000), ("stone", 3000), ("carrot", 2000), ("plank", 1000) })
            Inventory.Instance.Add(item, count);
        TrailQuestSystem.Instance.ResetItemRequestList();
        TravelogueSystem.Instance.Init();
        var oak = GameData.allSource["oak"];
        for (var i = 0; i < oak.clearRewardTarget; i++) GameData.userTravelogue.AddSource(oak.theme, oak.name);

        var player = new Player(game, new Journal(game.Clock));
        bool IsAllTaken() => GameData.userMiscData.isClaim && GameData.userDailyQuest.isBonusClaimed
            && GameData.userOnboarding.onboardingToken == 1 && GameData.userTrailQuestData.isDelivered[0]
            && GameData.userTravelogue.GetSourceNum(oak.theme, oak.name) == 0;
        for (var turn = 0; turn < 150 && !IsAllTaken(); turn++) player.TakeTurn();

        Assert.True(GameData.userMiscData.isClaim, "the daily bonus");
        Assert.True(GameData.userDailyQuest.isBonusClaimed, "the daily chest");
        Assert.Equal(1, GameData.userOnboarding.onboardingToken);
        Assert.True(GameData.userTrailQuestData.isDelivered[0], "the trail");
        Assert.Equal(0, GameData.userTravelogue.GetSourceNum(oak.theme, oak.name));
    }

    /// <summary>Once the offer to put it up at once was closed, the fountain is taken out of the collection.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerTakesTheFountainHomeAndPutsItUp(bool isOfferClosed)
    {
        using var game = new StoryGame();
        (Flags.unlockCoin, Flags.unlockShop) = (true, true);
        UIBottom.Instance.OnFoldRight();
        GameData.allPlot.Clear();
        StoryGame.Act(ActionType.CompleteQuest, "2_1");
        var saved = GameData.userOnboarding;
        foreach (var task in saved.onboardingTaskList!.SelectMany(day => day)) task.done = true;
        saved.onboardingRewardClaimList = [true, true, true, true, true];
        saved.onboardingToken = 35;
        var fountain = OnboardingSystem.Instance.rewardDecor;
        if (isOfferClosed)
        {
            OnboardingSystem.Instance.OnFinalReward();
            game.WaitToClick("setup/main/btn_close");
        }

        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        bool IsStanding() => Controller.unitSystem.unitDict.Values.Any(unit => unit.unit.name == fountain);
        for (var turn = 0; turn < 60 && !IsStanding(); turn++) player.TakeTurn();

        Assert.True(saved.isClaimOnboardingReward);
        Assert.True(IsStanding(), "the fountain stands at home");
        Assert.Equal(isOfferClosed, journal.LastMoves.Any(move => move.StartsWith("take the fountain out of the collection")));
    }

    [Fact]
    public void ThePlayerKeepsAWelcomeGiftUntilTheBarRunsOut()
    {
        using var game = new StoryGame();
        GameData.allPlot.Clear();
        StoryGame.Act(ActionType.CompleteQuest, "2_1");
        var saved = GameData.userOnboarding;
        saved.onboardingToken = 5;
        var player = new Player(game, new Journal(game.Clock));
        bool IsOpened() => saved.onboardingRewardClaimList![0];

        GameData.SetEnergy(200);
        for (var turn = 0; turn < 40 && !IsOpened(); turn++) player.TakeTurn();
        Assert.False(IsOpened(), "a gift on a full bar");

        GameData.SetEnergy(3);
        for (var turn = 0; turn < 40 && !IsOpened(); turn++) player.TakeTurn();
        Assert.True(IsOpened(), "the gift once the bar has run out");
        Assert.True(GameData.GetEnergy() >= 100);
    }

    /// <summary>
    /// More than a full bar is spent on what grows at home, down to the maximum; the kinds of source that later quests of
    /// the story ask to clear here are left standing for them.
    /// </summary>
    [Fact]
    public void ThePlayerSpendsAnOverflowingBarOnWhatGrowsAtHandButNotOnWhatTheStoryWillAskFor()
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        Assert.Equal(Map.Home, GameData.currentMap);
        static List<SourceObject> Sources() => Controller.unitSystem.unitDict.Values.OfType<SourceObject>().ToList();
        // The later quests ask for the kinds nearest the player, which it would strike first.
        var later = new List<Quest>();
        for (var quest = MainStory.After(GameData.MainQuest); quest != null && !MainStory.IsGoesOn(quest); quest = MainStory.After(quest))
            later.Add(quest);
        var mimo = UnitManager.Instance.playerObject!;
        var asked = Sources().OrderBy(source => Math.Abs(source.x - mimo.x) + Math.Abs(source.y - mimo.y))
            .Select(source => source.unit.name).Distinct().Take(later.Count / 2).ToList();
        foreach (var (quest, kind) in later.Zip(asked)) (quest.aciontType, quest.target, quest.location) = (ActionType.Clear, kind, Map.Home);
        Planner.ArcadeDoneOn = Planner.Today;
        var maximum = GameData.userProfile.GetMaxEnergy();
        GameData.SetEnergy(3 * maximum);

        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        var struck = new List<string>();
        for (var turn = 0; turn < 400 && GameData.GetEnergy() > maximum; turn++)
        {
            player.TakeTurn();
            if (journal.LastMoves.Last() is var move && move.StartsWith("strike ") && !move.StartsWith("strike:")) struck.Add(move);
        }

        Assert.True(GameData.GetEnergy() <= maximum, $"{GameData.GetEnergy()}: {string.Join(", ", journal.LastMoves)}");
        Assert.NotEmpty(struck);
        Assert.All(struck, move => Assert.DoesNotContain(move.Split(' ')[1], asked));
    }

    /// <summary>
    /// Begins the story at <paramref name="quest"/> on the welcome week's last day, with the day's arcade played, coins at
    /// hand and room in the bar (so that a reward on the way does not send the player off to spend what is over it).
    /// </summary>
    /// <returns>The week's last crop task, a harvest of sugarcane.</returns>
    static UserOnboardingTask OnTheWeeksLastDay(string quest)
    {
        MainStory.Begin(GameData.FindMainQuest(quest)!);
        Planner.ArcadeDoneOn = Planner.Today;
        GameData.SetEnergy(GameData.userProfile.GetMaxEnergy() / 2);
        Hold("coin^5000");
        var week = OnboardingSystem.Instance;
        week.UnlockOnboarding();
        var saved = GameData.userOnboarding;
        saved.createTime -= (OnboardingSystem.DayCount - 1) * OnboardingSystem.Day;
        week.Init();
        Assert.Equal("sugarcane", week.taskList[5][0].target);
        return saved.onboardingTaskList![5][0];
    }

    /// <summary>
    /// In the welcome week's last days its crop takes a field that stands empty while the story's crop grows in another,
    /// although the story grows its crops in both.
    /// </summary>
    [Fact]
    public void TheWeeksLastCropTakesAnEmptyFieldBesideTheStorysCrop()
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        // The story asks for a harvest of corn at home, which both fields there grow, as they grow the week's sugarcane.
        var sugarcane = OnTheWeeksLastDay("8_15");
        Flags.unlockDailyMap = false;
        foreach (var task in GameData.userOnboarding.onboardingTaskList!.SelectMany(day => day).Where(task => task != sugarcane))
            task.done = true;
        var fields = Registry.GetUnitByType<BuildingCraftObject>()
            .Where(unit => unit is { phase: BuildingPhase.Normal, Queue: FieldQueue }).ToList();
        Assert.Equal(2, fields.Count);
        foreach (var queue in fields.Select(field => field.Queue))
            (queue.completeItem, queue.craftList) = (0, []);

        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        bool IsGrowing(string crop) => fields.Any(field => field.Queue.craftList.Contains(crop));
        for (var turn = 0; turn < 300 && !(IsGrowing("sugarcane") && IsGrowing("corn")); turn++) player.TakeTurn();

        // Both grow at once: neither waits for the other's field.
        Assert.True(IsGrowing("sugarcane") && IsGrowing("corn"), string.Join(", ", journal.LastMoves));
        Assert.Equal("8_15", GameData.MainQuest.QuestName);
    }

    /// <summary>
    /// A sitting on the welcome week's last day ends with its last crop still to grow, three harvests that take longer than
    /// an evening: when the week is over by the morning, the evening goes on until the crop is in and the prize taken home;
    /// when it lasts into the next day, the evening is the usual short one.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(30, false)]
    public void TheWeeksLastEveningGoesOnUntilItsLastCropIsIn(int hoursLeft, bool isOverByMorning)
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        var sugarcane = OnTheWeeksLastDay("8_15");
        (Flags.unlockDailyMap, Flags.unlockDailyQuest) = (false, false);
        var saved = GameData.userOnboarding;
        foreach (var task in saved.onboardingTaskList!.SelectMany(day => day).Where(task => task != sugarcane)) task.done = true;
        saved.onboardingToken = OnboardingSystem.DayCount * OnboardingSystem.TasksPerDay - 1;
        saved.onboardingRewardClaimList = [true, true, true, true, true];
        saved.createTime = TimeManager.Instance.Now - OnboardingSystem.Duration + hoursLeft * 3600;
        OnboardingSystem.Instance.Init();
        GameData.GetItem("sugarcane").craftTime = 600;

        var journal = new Journal(game.Clock);
        new Playthrough(game, new PlayOptions(1, null, false, null, null, 0)).SpendTheEvening(new Player(game, journal));

        Assert.Equal(isOverByMorning, sugarcane.done);
        Assert.Equal(isOverByMorning, saved.isClaimOnboardingReward);
        Assert.True(saved.openOnboarding, "the week ended during the evening");
    }

    /// <summary>
    /// A crop of the week that stands ripe is taken while the story is busy at home with other work, rather than left to
    /// see the week end while the player is away.
    /// </summary>
    [Fact]
    public void ARipeCropOfTheWeekIsTakenWhileTheStoryIsBusyAtHome()
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        // The story makes copper ingots at home; the day's quests ask for nothing that a field would serve.
        var sugarcane = OnTheWeeksLastDay("3_13");
        (Flags.unlockDailyMap, Flags.unlockDailyQuest) = (false, false);
        var field = Registry.GetUnitByType<BuildingCraftObject>().First(unit => unit is { phase: BuildingPhase.Normal, Queue: FieldQueue });
        (field.Queue.completeItem, field.Queue.craftList) = (1, ["sugarcane"]);

        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        for (var turn = 0; turn < 60 && sugarcane.num == 0; turn++) player.TakeTurn();

        Assert.True(sugarcane.num > 0, string.Join(", ", journal.LastMoves));
        Assert.Equal("3_13", GameData.MainQuest.QuestName);
    }

    /// <summary>
    /// A sitting ends with each of the day's quests a little short: the evening goes home, grows, crafts, fills an order
    /// and loads the ship for them, and opens their box before the night.
    /// </summary>
    [Fact]
    public void TheEveningFinishesTheDaysQuestsAtHomeAndOpensTheirBox()
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        // The game was kept on an earlier day, whose end the first save turns; the day's quests begin after it.
        GameSaver.Instance.SaveNow();
        var progress = GameData.userDailyQuest.questList!;
        var quests = DailyQuestSystem.Instance.listDailyQuest;
        foreach (var (quest, saved) in quests.Zip(progress))
            saved.num = quest.targetNum - (quest.action == ActionType.SpendCurrency ? 0 : 1);
        // The kept game's ship has sailed with a full row; its reward calls in the next ship.
        if (DockSystem.Instance.State == DockState.Cooldown) DockSystem.Instance.OnClaim();
        game.RunUntil(() => DockSystem.Instance.State == DockState.Loading, seconds: 30);
        var box = GameData.listDockOrder.First(order => !order.isLoad);
        Hold($"{box.target}^{box.num + 20}&wood^40&stone^40&coin^5000");
        var order = OrderSystem.Instance.listOrder.First(order => order is { IsOnCD: false, isAD: false });
        foreach (var (item, count) in order.Requests) Inventory.Instance.Add(item, count);

        // The arcade is another test's business: today it has been visited.
        Planner.ArcadeDoneOn = Planner.Today;
        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        // The evening may go on to see the ship off, which is not asked here.
        var isOver = false;
        for (var turn = 0; turn < 1500 && !isOver && !GameData.userDailyQuest.isBonusClaimed; turn++)
            isOver = player.TakeEveningTurn();

        Assert.All(progress, saved => Assert.True(saved.isClaim, $"quest {saved.id} at {saved.num}: {string.Join(", ", journal.LastMoves)}"));
        Assert.True(GameData.userDailyQuest.isBonusClaimed, "the box");
        Assert.Equal(Map.Home, GameData.currentMap);
        // The evening is the player's own time; only a look at the new quest's card goes to the story.
        Assert.True(journal.Spent.Side > TimeSpan.FromMinutes(1), "no time on the side");
        Assert.True(journal.Spent.Story + journal.Spent.Waiting < TimeSpan.FromMinutes(1), journal.Spent.ToString());
    }

    /// <summary>
    /// An order with a coupon waits on the board until it is filled, and keeps any other coupon away: the evening fills
    /// one whose goods are at hand, and throws away one whose goods the home cannot make yet, which puts its
    /// place on a cool-down.
    /// </summary>
    [Theory]
    [InlineData("plank^2", "plank^30", true)]
    [InlineData("gentian_syrup^1", "gentian_syrup^0", false)]
    public void TheEveningFillsACouponOrderOrThrowsAwayOneItCannotFill(string requests, string held, bool isFilled)
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        var board = OrderSystem.Instance;
        board.InitOrder();
        var coupon = new Order { id = 1, isCoupon = true, bonus = "gem^1", customer = "zivu", requestList = [requests] };
        board.listOrder[1] = coupon;
        Hold(held + "&coin^5000");

        Planner.ArcadeDoneOn = Planner.Today;
        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        for (var turn = 0; turn < 3000 && board.listOrder.Contains(coupon); turn++) player.TakeEveningTurn();

        // A filled order gives way to the next at once; one thrown away leaves its place empty for a while.
        Assert.False(board.listOrder.Contains(coupon), string.Join(", ", journal.LastMoves));
        Assert.True(!isFilled == board.listOrder[1].IsOnCD, string.Join(", ", journal.LastMoves));
    }

    /// <summary>
    /// A sitting ends away from home with an order with a coupon on the board whose goods are held, and none of the day's
    /// quests open: the evening goes home and fills the order, and its gem offer shows.
    /// </summary>
    [Fact]
    public void TheEveningGoesHomeToFillACouponOrder()
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        var board = OrderSystem.Instance;
        board.InitOrder();
        board.listOrder[1] = new Order { id = 1, isCoupon = true, bonus = "gem^1", customer = "zivu", requestList = ["plank^2"] };
        Hold("plank^30&coin^5000");
        game.ChangeMap("c10_2");
        Flags.unlockDailyQuest = false;

        Planner.ArcadeDoneOn = Planner.Today;
        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        var isOffered = false;
        for (var turn = 0; turn < 600 && !isOffered; turn++)
        {
            player.TakeEveningTurn();
            isOffered = UI.Instance.uIPopup.Popups.Any(popup => popup is PopupPromoTriggerGem);
        }

        Assert.True(isOffered, string.Join(", ", journal.LastMoves));
    }

    /// <summary>
    /// Game time goes to the story, the side or waiting by the move that began it; the night to none of them. Only a wait
    /// for the story is a wait with nothing else to do.
    /// </summary>
    [Fact]
    public void TheJournalChargesEachStretchOfTimeToWhatItWentTo()
    {
        using var game = new StoryGame();
        var journal = new Journal(game.Clock);
        var minute = TimeSpan.FromMinutes(1);
        (Pursuit pursuit, Action act)[] day =
        [
            (Pursuit.Story, () => game.Clock.Advance(minute)),
            (Pursuit.Story, () => journal.NoteWait("a craft", () => game.Clock.Advance(2 * minute))),
            (Pursuit.Side, () => game.Clock.Advance(3 * minute)),
            (Pursuit.Side, () => journal.NoteWait("a carrot", () => game.Clock.Advance(4 * minute))),
            (Pursuit.Side, () => journal.NoteNight(night => game.Clock.Advance(night))),
            (Pursuit.Story, () => game.Clock.Advance(5 * minute)),
        ];
        foreach (var (pursuit, act) in day)
        {
            journal.Pursue(pursuit);
            act();
        }

        var spent = journal.Spent;
        Assert.Equal((6 * minute, 7 * minute, 2 * minute, 1), (spent.Story, spent.Side, spent.Waiting, spent.Nights));
        Assert.Equal(journal.Elapsed, spent.Played);
        Assert.Equal(2 * minute, journal.LongestWait.length);
        Assert.StartsWith("15 min = story 6 + side 7 + waiting 2; 1 night away", spent.ToString());
    }

    /// <summary>A feature that takes days is owed for a day only once the player has had a turn on it.</summary>
    [Fact]
    public void ANewDayOwesTheDailyBonusOnlyOnceThePlayerHasSatDown()
    {
        using var game = new StoryGame();
        var log = new FeatureLog(game.Clock);
        log.Look(1, isSitting: false);
        Flags.unlockDailyBonus = true;
        log.Look(1, isSitting: true);
        GameData.userMiscData.isClaim = true;
        log.Look(1, isSitting: true);
        bool IsOwed() => log.Owed.Any(feature => feature.Name == "daily bonus");

        game.Clock.Advance(TimeSpan.FromDays(1));
        GameData.userMiscData.isClaim = false;
        log.Look(1, isSitting: false);
        Assert.False(IsOwed(), "owed before the day's first turn");

        log.Look(1, isSitting: true);
        Assert.True(IsOwed(), "not owed on the second day played");
        GameData.userMiscData.isClaim = true;
        log.Look(1, isSitting: true);
        Assert.False(IsOwed(), "owed once taken on both days");
    }
}
