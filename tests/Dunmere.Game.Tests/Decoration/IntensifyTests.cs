/*
 * Checks the sawmill's enhancement levels, from the table of costs through the upgrade window to
 * the recipes and the saved data that they change. Open and Upgrade drive the window by clicks,
 * while Reach writes levels straight into the user's data and costs nothing. These helpers act on
 * the running game's shared GameData, so a test creates its UnitYard before it calls them.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Decoration;

public class IntensifyTests
{
    const string Sawmill = "sawmill";

    static int Level => GameData.userIntensifyData.GetIntenLevel(Sawmill);

    [Theory]
    [InlineData(1, "Accelerate 100 copper_ingot^1")]
    [InlineData(3, "Boost 700 copper_ingot^3")]
    [InlineData(10, "Slot 2800 copper_ingot^10")]
    [InlineData(11, "CoinValue 3100 copper_ingot^1 silver_ingot^1")]
    [InlineData(20, "Double 5800 copper_ingot^10 silver_ingot^10")]
    [InlineData(50, "Slot 14800 peacock_ingot^10 lava_ingot^10")]
    [InlineData(60, "Double 17800 lava_ingot^10 lunar_ingot^10")]
    public void EachLevelHasItsAttributeAndCost(int level, string expected)
    {
        // Levels count from 1 and rows from 0. The listed costs follow 300 * level - 200, so level
        // 11 costs 3100.
        var row = IntensifyLevels.All[level - 1];
        Assert.Equal(expected, $"{row.intenAttr} {row.cost} {string.Join(' ', row.ingots)}");
    }

    [Fact]
    public void EnhancingCutsCraftTimesAndRaisesValues()
    {
        using var yard = new UnitYard();
        var plank = GameData.GetItem("plank");
        (plank.craftTime, plank.coinValue) = (3600, 200);
        // The first four levels cost 2200 coins and 1 + 2 + 3 + 4 = 10 ingots together, which
        // leaves 100 coins and no ingot.
        Hold("coin^2300&copper_ingot^10");
        Open(yard);
        for (var i = 0; i < 4; i++) Upgrade(yard);

        // 3529 is what two cuts of 1% in turn leave when each cut is rounded down: 3600 - 36 =
        // 3564, then 3564 - 35 = 3529.
        Assert.Equal((4, 3529, 202), (Level, plank.craftTime, plank.coinValue));
        Assert.Equal((100, 0), (Held("coin"), Held("copper_ingot")));
        yard.Press("btn_close");
        yard.Game.RunUntil(() => HeadlessHost.FindShown("btn_intensify") != null, seconds: 2);

        yard.Restart();
        Assert.Equal((4, 100), (Level, Held("coin")));
    }

    [Fact]
    public void TheMenuShowsTheShorterTimeOfALongRecipe()
    {
        using var yard = new UnitYard();
        // One percent of 240 is 2.4, cut as 2 whole seconds, so the menu has to show 238 seconds.
        GameData.GetItem("plank").craftTime = 240;
        Hold("coin^100&copper_ingot^1");
        Open(yard);
        Upgrade(yard);
        yard.Press("btn_close");
        yard.Press("container/slot1");

        Assert.Contains(HeadlessHost.Shown<Label>(), label => (label.Text, label.Color) == ("3m 58s", Theme.Good));
    }

    [Fact]
    public void MissingIngotsAreBoughtForGems_ButMissingCoinsAreNot()
    {
        using var yard = new UnitYard();
        Reach(29);
        var slots = Named<BuildingCraftObject>(Sawmill).slotNum;
        // Level 30 costs 8800 coins, one more than is held, and ten of each ingot. Silver is left
        // with 2, while gold is 2 short and gems pay for those.
        Hold("coin^8799&gem^100&silver_ingot^12&gold_ingot^8");
        Open(yard);
        Upgrade(yard);
        Assert.Equal((29, "tip/not_enough_coin"), (Level, yard.LastToast));

        // Hold sets the amount and does not add to the 8799 left from the refused try, so the
        // purchase ends at 0 coins.
        Hold("coin^8800");
        Open(yard);
        Upgrade(yard);
        yard.Game.Run(0.5f);
        yard.Game.Click(HeadlessHost.Shown<PriceButton>().Last());
        yard.Restart();

        Assert.Equal((30, slots + 1), (Level, Named<BuildingCraftObject>(Sawmill).slotNum));
        Assert.Equal((0, 2, 0), (Held("coin"), Held("silver_ingot"), Held("gold_ingot")));
        Assert.Equal(100 - 2 * GameData.GetItem("gold_ingot").gemValue, Held("gem"));
    }

    [Fact]
    public void AtTheTopLevelAllPointsCountAndNothingIsForSale()
    {
        using var yard = new UnitYard();
        // Read before any level is added, because the same item later returns its enhanced values.
        var (time, value) = (GameData.GetItem("hard_plank").craftTime, GameData.GetItem("hard_plank").coinValue);
        Reach(60);
        yard.Restart();

        // The first number is the level, and the other five are points per attribute that add up
        // to it: 18 + 3 + 18 + 18 + 3 = 60.
        Assert.Equal([60, 18, 3, 18, 18, 3], GameData.userIntensifyData.intenDict[Sawmill]);
        var enhanced = GameData.GetItem("hard_plank");
        Assert.Equal((time - time * 18 / 100, value + 18), (enhanced.craftTime, enhanced.coinValue));
        var system = IntensifySystem.Instance;
        // The ranges centre on chances of 6% and 18%, or 300 and 900 hits in 5000 draws. Their
        // width of over three standard deviations each way keeps chance failures rare.
        Assert.InRange(Enumerable.Range(0, 5000).Count(_ => system.DoublePortion(Sawmill)), 240, 360);
        Assert.InRange(Enumerable.Range(0, 5000).Count(_ => system.GrowthRate(Sawmill)), 800, 1000);
        Assert.False(system.CheckCanUpgrade(Sawmill) || system.CheckIntensify("field"));

        Open(yard);
        // Cells count from 0, so cell 59 belongs to level 60.
        Assert.NotNull(HeadlessHost.FindShown("cell 59"));
        Assert.Null(HeadlessHost.FindShown("btn_up"));
    }

    static void Reach(int level)
    {
        foreach (var row in IntensifyLevels.All.Take(level)) GameData.userIntensifyData.AddIntenLevel(Sawmill, row.intenAttr);
    }

    static void Open(UnitYard yard)
    {
        yard.Click(Sawmill);
        yard.Press("btn_intensify");
    }

    static void Upgrade(UnitYard yard)
    {
        yard.Press("btn_up");
        yard.Game.Click("tip/btn_upgrade");
    }
}
