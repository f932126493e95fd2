using Dunmere.Headless;

namespace Dunmere.Tests.Ui;

public sealed class PinTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.AtHome();
    readonly Dictionary<PinType, int> shown = [];

    public PinTests() => EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI,
        pin => shown[pin.pinType] = pin.isPinOn ? pin.pinNum : 0, UI.Instance);

    static PinManager Pins => PinManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(60, 0, false, 1)]
    [InlineData(60, 0, true, 0)]
    [InlineData(0, 60, false, 0)]
    public void TheDockCountsLoadableCratesWhileTheShipWaits(int loadSeconds, int nextShipSeconds, bool hasReward, int count)
    {
        GameData.dock = new Dock { loadCD = loadSeconds, nextShipCD = nextShipSeconds, haveReward = hasReward };
        GameData.listDockOrder =
            [new() { target = "wood", num = 2 }, new() { target = "wood", num = 1, isLoad = true },
                new() { target = "wood", num = 3 }];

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
        SeasonSystem.Instance.rewardMilestone = 10;
        SeasonSystem.Instance.userSeasonData =
            new() { seasonToken = tokens, isVIP = isVip, isClaimedList = [0, 1, 0], isClaimedVIPList = [0, 0, 0] };

        Pins.CheckSeasonRewardPin();

        Assert.Equal(count, shown[PinType.seasonReward]);
    }

    [Fact]
    public void OnlyWholeSetsOfFiveCount()
    {
        var items = Enumerable.Range(0, 12).Select(i => new Item { name = $"find{i}", type = ItemType.Collection }).ToList();
        GameData.allItem[ItemType.Collection] = items.ToDictionary(item => item.name);

        foreach (var item in items.Skip(1)) Inventory.Instance.Add(item.name, 1);
        Assert.Equal(1, shown[PinType.inventoryCollection]);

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

        Assert.False(After(PinType.chapterBonus, true));
        Assert.True(After(PinType.mailbox, true));
        Assert.True(After(PinType.dailybonus, false));
        Assert.False(After(PinType.mailbox, false));
    }
}
