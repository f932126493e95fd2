/*
 * Checks the numbers that PinManager reports for the dots on buttons. The constructor listens to
 * the refresh event and keeps the latest count per pin type, with 0 for a pin that is switched
 * off. A test sets up game data, calls a check method or changes the inventory, and reads that
 * record; a few look at the badge on a button instead. A type missing from the record means no
 * event was sent for it.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Ui;

public sealed class PinTests : IDisposable
{
    /// <summary>
    /// Kept apart from 0, which means an event did arrive and switched the pin off.
    /// </summary>
    const int NothingSent = -1;

    readonly HeadlessGame game = HeadlessGame.AtHome();
    readonly Dictionary<PinType, int> shown = [];

    /// <summary>
    /// Field initialisers run before this body, so the game and its UI already exist when the
    /// listener is added.
    /// </summary>
    public PinTests() => EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI,
        pin => shown[pin.pinType] = pin.isPinOn ? pin.pinNum : 0, UI.Instance);

    static PinManager Pins => PinManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Crates count only while the ship is loading and no reward is waiting; with the next ship
    /// still 60 seconds away the count is 0.
    /// </summary>
    [Theory]
    [InlineData(60, 0, false, 1)]
    [InlineData(60, 0, true, 0)]
    [InlineData(0, 60, false, 0)]
    public void TheDockCountsLoadableCratesWhileTheShipWaits(int loadSeconds, int nextShipSeconds, bool hasReward, int count)
    {
        GameData.dock = new Dock { loadCD = loadSeconds, nextShipCD = nextShipSeconds, haveReward = hasReward };
        // Three crates of wood: one needs 2, one is loaded already and one needs 3. With 2 in
        // stock only the first can be filled, so the count is 1.
        GameData.listDockOrder =
            [new() { target = "wood", num = 2 }, new() { target = "wood", num = 1, isLoad = true },
                new() { target = "wood", num = 3 }];

        // Adding the item is what refreshes the pin, as no check is called here, so the dock must
        // be set up before it.
        Inventory.Instance.Add("wood", 2);

        Assert.Equal(count, shown[PinType.dock]);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 2)]
    [InlineData(29, false, 1)]
    [InlineData(999, true, 5)]
    public void SeasonRewardsCountTheReachedStepsAndAlwaysTheFirst(int tokens, bool isVip, int count)
    {
        // The second step is claimed on the normal track and none on the VIP one. With 0 tokens
        // the first step counts once, or twice for a VIP. With 29 it is still 1, since the third
        // step is not reached. With 999 it is 2 normal plus 3 VIP, 5 in all.
        SeasonSystem.Instance.rewardMilestone = 10;
        SeasonSystem.Instance.userSeasonData =
            new() { seasonToken = tokens, isVIP = isVip, isClaimedList = [0, 1, 0], isClaimedVIPList = [0, 0, 0] };

        Pins.CheckSeasonRewardPin();

        Assert.Equal(count, shown[PinType.seasonReward]);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("free_energy^0&pack^1", 1)]
    [InlineData("pack^0&free_energy^1&free_coin^0", 0)]
    [InlineData("pack^0", NothingSent)]
    public void TheBanksFirstFreeItemLightsUntilItIsTaken(string purchases, int count)
    {
        // An empty record lights the pin. Otherwise the first free item decides: in the third case
        // free_energy is taken, so the untaken free_coin after it is ignored. With no free item in
        // the record, no event is sent.
        foreach (var (item, taken) in Amount.ParseList(purchases)) GameData.userBank.dailyItem[item] = taken;
        Pins.CheckBankDailyFreeItem();

        Assert.Equal(count, shown.GetValueOrDefault(PinType.bankFreeItem, NothingSent));
    }

    [Theory]
    [InlineData("", true, 1)]
    [InlineData("vip_free_tier_0^0", false, 1)]
    [InlineData("vip_free_tier_0^0", true, 2)]
    [InlineData("vip_free_tier_0^1", false, 0)]
    public void TheSecondFreeTierCountsOnlyForSubscribers(string purchases, bool isSubscriber, int count)
    {
        // An untaken first tier gives 1, and a subscription adds the second. An empty record gives
        // 1 even for a subscriber, and a taken first tier gives 0 without a subscription.
        foreach (var (item, taken) in Amount.ParseList(purchases)) GameData.userBank.vipItem[item] = taken;
        GameData.userBank.isSubVIP = isSubscriber;
        Pins.CheckBankDailyVIPItem();

        Assert.Equal(count, shown[PinType.bankVIP]);
    }

    [Fact]
    public void TasksCountOnceDoneUntilClaimedAndOnlyOnOpenDays()
    {
        // Of the three tasks only the second counts: the first is at 1 of 2 and the third is
        // marked done, which here means already claimed.
        List<OnboardingTask> day = [new() { targetNum = 2 }, new() { targetNum = 2 }, new() { targetNum = 2 }];
        List<UserOnboardingTask> saved = [new() { num = 1 }, new() { num = 2 }, new() { num = 3, done = true }];
        GameData.userOnboarding.onboardingTaskList = [saved, saved, saved];
        Pins.CheckOnboardingPin([day, day, day], pastDay: 1);
        Assert.DoesNotContain(PinType.onboarding, shown);

        GameData.userOnboarding.openOnboarding = true;
        // Day indexes 0 and 1 are open, so two of the three equal days count, one task each.
        Pins.CheckOnboardingPin([day, day, day], pastDay: 1);
        // One daily task has reached its target and one has not; both main tasks have, but one is
        // claimed. That makes 2.
        SeasonSystem.Instance.userSeasonData = new()
        {
            dailyList = [new() { doneNum = 2, targetNum = 2 }, new() { doneNum = 1, targetNum = 2 }],
            mainList = [new() { doneNum = 3, targetNum = 2 }, new() { doneNum = 2, targetNum = 2, isClaimed = true }],
        };
        Pins.CheckSeasonTaskPin();
        Assert.Equal((2, 2), (shown[PinType.onboarding], shown[PinType.seasonTask]));

        // Puts an untouched quest first and the given one second with a target of 2, then reads
        // the badge on the button.
        bool DailyDot(UserDailySingleQuest quest)
        {
            GameData.userDailyQuest.questList = [new(), quest];
            Pins.CheckDailyQuestPin([new() { targetNum = 1 }, new() { targetNum = 2 }]);
            return UIBottom.Instance.btnDailyQuest.Require<Badge>("pin").Active;
        }
        Assert.Equal((false, true), (DailyDot(new() { num = 1 }), DailyDot(new() { num = 2 })));
        Assert.False(DailyDot(new() { num = 2, isClaim = true }));
    }

    [Fact]
    public void OnlyPassedChaptersWithAnUnclaimedBonusCount()
    {
        foreach (var chapter in (string[])["c2", "c3", "c4"]) GameData.allMap.TryAdd(chapter, []);
        // Chapter c4 is still being played, so only c1 to c3 can count. The result of 2 means one
        // of them is ruled out by its claim record.
        GameData.userProfile.mapProgress = "c4_1";
        GameData.userMiscData.isClaimChapterbonus = new() { ["c1"] = 1, ["c2"] = 2 };
        Pins.CheckChapterBonusPin();

        Assert.Equal(2, shown[PinType.chapterBonus]);
    }

    [Theory]
    [InlineData(FunctionUnlockType.None, 2, true)]
    [InlineData(FunctionUnlockType.None, 1, false)]
    [InlineData(FunctionUnlockType.Gacha, 0, false)]
    public void ABadgeIgnoresNewsWhileItsFeatureIsLockedOrPastItsLevel(FunctionUnlockType feature, int lastLevel, bool isLit)
    {
        // After this one level-up, a last level of 2 still lights the badge and 1 does not, so the
        // limit includes the level itself.
        UserProfileManager.Instance.AccountLevelUp();
        var button = UI.Instance.Node.AddChild(new Button());
        // Attached before the check, so that the badge hears the event it sends.
        button.Add(new PinHandle(PinType.card, feature, lastLevel));
        Pins.CheckCardSetPin(3);

        Assert.Equal(isLit, button.Require<Badge>("pin").Active);
    }

    [Fact]
    public void OnlyWholeSetsOfFiveCount()
    {
        var items = Enumerable.Range(0, 12).Select(i => new Item { name = $"find{i}", type = ItemType.Collection }).ToList();
        GameData.allItem[ItemType.Collection] = items.ToDictionary(item => item.name);

        // Eleven of twelve are held, but find0 is missing from the first five, so only find5 to
        // find9 form a whole set. Dividing the number held by five would wrongly give 2.
        foreach (var item in items.Skip(1)) Inventory.Instance.Add(item.name, 1);
        Assert.Equal(1, shown[PinType.inventoryCollection]);

        // Completes the first set. The last two items never make a set of five.
        Inventory.Instance.Add("find0", 1);
        Assert.Equal(2, shown[PinType.inventoryCollection]);
    }

    [Fact]
    public void TheMenuKeepsItsDotWhileMailOrTheDailyBonusWaits()
    {
        bool After(PinType type, bool isOn)
        {
            EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { pinType = type, isPinOn = isOn });
            return UITop.Instance.btnHamburger.Require<Badge>("pin").Active;
        }

        // The calls build on one another, so their order matters: a chapter bonus does not light
        // the menu, mail does, switching off the daily bonus leaves the mail's dot, and only
        // clearing the mail puts it out.
        Assert.False(After(PinType.chapterBonus, true));
        Assert.True(After(PinType.mailbox, true));
        Assert.True(After(PinType.dailybonus, false));
        Assert.False(After(PinType.mailbox, false));
    }
}
