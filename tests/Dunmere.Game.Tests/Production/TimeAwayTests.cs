/*
 * Starts every kind of production at once with known countdowns, lets time go by in one of four
 * ways, and checks that each countdown fell by the time that really passed. StartEverything sets
 * the countdowns, Pass spends the time, and the Assert helpers compare the rest, with two seconds
 * of play. The numbers in the assertions repeat those of StartEverything, so the two must be
 * changed together.
 */
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Production;

/// <summary>Every kind of building and workshop must come out of time away as it does out of time watched.</summary>
public sealed class TimeAwayTests : ProductionTest
{
    [Theory]
    [InlineData("watch", 70)]
    [InlineData("quit", 70)]
    [InlineData("travel", 70)]
    [InlineData("sleep", 70)]
    [InlineData("watch", 130)]
    [InlineData("sleep", 130)]
    [InlineData("quit", 400)]
    [InlineData("travel", 5)]
    public void TimeAwayCountsAsTimeWatched(string how, int seconds)
    {
        StartEverything();
        var start = Game.Clock.GetUtcNow();
        Pass(how, TimeSpan.FromSeconds(seconds));
        // The time is measured on the game's clock and not taken from the parameter, since Pass
        // adds four seconds and changing maps may add more.
        var passed = (int)(Game.Clock.GetUtcNow() - start).TotalSeconds;

        // The first length is what the running entry had left, the others the full craft times of
        // the entries behind it.
        AssertQueue(Named<BuildingCraftObject>("sawmill").Queue, passed, 50, 10, 30);
        AssertQueue(Named<WorkshopCraftObject>("kiln").Queue, passed, 40, 20, 10);
        AssertQueue(Named<BuildingCraftObject>("field").Queue, passed, 100);
        AssertLeft(100 - passed, Named<BuildingProcessorObject>("firebot").userCD);
        AssertLeft(50 - passed, Named<WorkshopProcessorObject>("composter").userCD);
        AssertLeft(120 - passed, Named<BuildingRanchObject>("goosecoop").feedRemainTime);
        AssertLeft(60 - passed, Named<BuildingPlantObject>("wheat_patch").cooldown);
        AssertLeft(90 - passed, Named<WorkshopPlantObject>("berry_bed").cooldown);
        // The bubbles show once the time is up, which the rounding of the saves' stamps may bring a second or two sooner.
        var (berries, composter) = (Named<WorkshopPlantObject>("berry_bed"), Named<WorkshopProcessorObject>("composter"));
        Assert.Equal(berries.cooldown <= 0, BubbleOver(berries) != null);
        Assert.Equal(composter.userCD <= 0, BubbleOver(composter) != null);
        // The patch has 60 seconds to grow, and level 2 means ripe.
        Assert.Equal(passed > 60 ? 2 : 1, Named<BuildingPlantObject>("wheat_patch").level);
    }

    static void StartEverything()
    {
        // The workshops are put into their finished state first, so that they can work without
        // being built by clicks.
        foreach (var workshop in Registry.GetUnitByType<WorkshopObject>()) workshop.RefreshSprite(BuildingPhase.Normal, 1);
        Named<WorkshopPlantObject>("berry_bed").cooldown = 90;
        Named<BuildingCraftObject>("sawmill").Queue.Restore(3, ["plank", "plank", "hard_plank"], 50, 0);
        Named<WorkshopCraftObject>("kiln").Queue.Restore(3, ["clay_brick", "stone_block", "clay_brick"], 40, 0);
        Named<BuildingCraftObject>("field").Queue.Restore(1, ["cotton"], 100, 0);
        Named<BuildingProcessorObject>("firebot").userCD = 100;
        Named<WorkshopProcessorObject>("composter").userCD = 50;
        Named<BuildingRanchObject>("goosecoop").feedRemainTime = 120;
        Hold("coin^4");
        // The patch is started by its own planting, paid with the 4 coins, which also sets its
        // countdown of 60.
        Named<BuildingPlantObject>("wheat_patch").OnPlant();
        UnitManager.Instance.CalculateOffline(0);
        UnitManager.Instance.InspectBubble();
    }

    /// <summary>Each save rounds its stamp to a whole second.</summary>
    static void AssertLeft(int expected, int actual) =>
        Assert.InRange(actual, Math.Max(0, expected - 2), Math.Max(0, expected + 2));

    /// <summary>
    /// Compares the total time left, so it need not know which entry should be running. For 50, 10,
    /// 30 after 74 seconds, two entries are complete and the third has 16 left: 90 - 74 = 16. Once
    /// all are done, both sides are zero.
    /// </summary>
    static void AssertQueue(CraftQueue queue, int passed, params int[] lengths)
    {
        Assert.Equal(lengths.Length, queue.craftList.Count);
        AssertLeft(lengths.Sum() - passed, queue.craftRemainTime + lengths.Skip(queue.completeItem + 1).Sum());
        Assert.Equal(queue.IsRunning, queue.craftRemainTime > 0);
        // The first entry is left out because its length here is only what remained when it was
        // restored, not its full craft time.
        if (queue is { IsRunning: true, completeItem: > 0 }) Assert.Equal(lengths[queue.completeItem], queue.craftTime);
    }

    void Pass(string how, TimeSpan span)
    {
        // Any word other than these three counts as travel.
        if (how == "quit") Yard.Restart(span);
        else if (how == "sleep") Game.Sleep(span);
        else if (how == "watch") Wait((float)span.TotalSeconds);
        else Travel(span);

        // What still runs must go on ticking.
        Wait(4);
    }

    /// <summary>
    /// The time is spent on the home map, so the buildings of test_1 must catch up when the map is
    /// entered again.
    /// </summary>
    void Travel(TimeSpan span) => Yard.Quickly(() =>
    {
        Game.ChangeMap(Map.Home);
        Game.Run((float)span.TotalSeconds);
        Game.ChangeMap("test_1");
    });
}
