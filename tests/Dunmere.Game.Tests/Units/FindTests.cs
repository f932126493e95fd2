/*
 * Clicks the things that lie about the yard and checks what they give and whether they are gone
 * afterwards. Between a find and its check most tests call Reopen, Restart or Reload, so a reward
 * that could be taken twice or a unit that came back would show. Named looks a unit up again after
 * such a step, because a reference from before it may be stale.
 */
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Units;

/// <summary>Collectables, hidden items, relics, signposts and the food truck.</summary>
public sealed class FindTests : YardTests
{
    [Fact]
    public void CollectablesGiveTheirContentsAndStayGone()
    {
        Hold("coin^0&gem^0&goldshovel^1&energy^40");

        yard.Click("col_crate");
        yard.Pay(Named<CollectableObject>("crack1"));
        // This is the sum of the crate and the crack alone, read before the rest is taken; paying
        // for the crack used up the gold shovel.
        Assert.Equal((1, 20, 5, 0), (Held("plank"), Held("coin"), Held("gem"), Held("goldshovel")));
        yard.Click("star");
        yard.Click("col_chest");
        yard.Click("col_jackpot");
        // The click alone must not take the jackpot, which waits for the confirmation.
        Assert.True(Stands("col_jackpot"));
        yard.Press("btn_confirm");

        yard.Restart();
        Assert.DoesNotContain(["col_crate", "crack1", "star", "col_chest", "col_jackpot"], Stands);
    }

    [Fact]
    public void AHiddenItemPaysOnceAndASignpostOnlySpeaks()
    {
        Hold("coin^0");

        yard.Click("hollow_log");
        yard.Reopen();
        yard.Click("hollow_log");
        yard.Click("signpost_works");

        Assert.Equal((30, "tip/this_area_is_under_construction"), (Held("coin"), yard.LastToast));
    }

    [Fact]
    public void ALyingRelicGoesIntoTheCollection()
    {
        yard.Click("relic_chocolate");
        yard.Reopen();

        Assert.Equal((1, false), (GameData.userDecorCollection.relicDict["relic_chocolate"], Stands("relic_chocolate")));
    }

    [Fact]
    public void APlacedRelicRestsBetweenClaimsAlsoWhileAwayAndIsSoldWhenSpent()
    {
        Hold("gem^0");
        // Two claims are left. The first gives 2 gems; the click after the reopening falls in the
        // rest, so one claim must remain and no gem is added.
        Jar().rewardRemainNum = 2;
        yard.Click(Jar());
        yard.Reopen();
        yard.Click(Jar());
        Assert.Equal((2, 1), (Held("gem"), Jar().rewardRemainNum));

        // Away until a minute before the rest ends, so there is no bubble at first and it must
        // come within 61 seconds. The next click makes the last claim and the one after offers the
        // sale: 2 + 2 + 20 = 24 gems.
        yard.Restart(away: TimeSpan.FromSeconds(Jar().secRemain - 60));
        Assert.Null(BubbleOver(Jar()));
        yard.Quickly(() => yard.Game.RunUntil(() => BubbleOver(Jar()) is not null, seconds: 61));
        yard.Click(Jar());
        yard.Click(Jar());
        yard.Press("btn_sell");
        yard.Reopen();

        Assert.Equal((24, false), (Held("gem"), Stands("relic_star_jar")));

        static RelicObject Jar() => Named<RelicObject>("relic_star_jar");
    }

    [Fact]
    public void ARelicSoldAtHomeIsSavedAsGoneAndCountsForNoQuest()
    {
        yard.Quickly(() => yard.Game.ChangeMap(Map.Home));
        Hold("gem^0");
        // With no claims left, one click is enough to offer the sale.
        yard.Click(Registry.CreateRelicUnit(7, 3, "relic_chocolate", isPlace: true, rewardRemainNum: 0, secRemain: 0));
        yard.Press("btn_sell");
        Assert.True(Controller.gridSystem.CheckAvailbility(7, 3, 1, Facing.None));
        // Selling must not be reported as a Clear action, which a quest could count.
        Assert.DoesNotContain((ActionType.Clear, "relic_chocolate"), yard.Actions);

        yard.Quickly(() => yard.Game.Reload());
        Assert.Equal((20, false), (Held("gem"), Stands("relic_chocolate")));
    }

    [Theory]
    [InlineData("curio_energy", "energy", 20)]
    [InlineData("curio_gem", "gem", 2)]
    public void AVideoCurioStaysUntilItsVideoIsWatched(string curio, string item, int reward)
    {
        Hold($"{item}^200");
        // The first click is not followed by the video, so the curio must survive the reopening
        // and pay nothing yet.
        yard.Click(curio);
        yard.Reopen();

        yard.Click(curio);
        yard.Press("btn_ads");
        yard.Quickly(() => yard.Game.Run(MsgVideo.Seconds + 1));
        yard.Reopen();

        Assert.Equal((200 + reward, false), (Held(item), Stands(curio)));
    }

    [Fact]
    public void SplitPiecesLeaveNoClearedCellBehind()
    {
        yard.Click(Registry.CreateSourceSplitUnit(12, 21, "weeds"));
        yard.Click(Registry.CreateCollectableSplitUnit(14, 21, "col_brazier"));

        Assert.Equal((1, 1), (Held("grass"), Held("fire")));
        // The pieces were made in play and were not part of the map, so taking them must not
        // record their cells as cleared.
        Assert.Empty(Registry.UserCleanupUnitList);
        yard.Reopen();
    }

    [Fact]
    public void TheFoodTruckTurnsAMealIntoEnergyAndCoolsDownWhileTheComputerSleeps()
    {
        Hold("carrot^4&blue_berry^2&energy^200");
        var truck = Named<FoodtruckObject>("foodtruck");
        truck.Eat();
        // The meal takes three carrots and two blue berries, which leaves 1 and 0, and sets a
        // cooldown of 30.
        Assert.Equal((1, 0, 200 + truck.foodtruck.energy, 30), (Held("carrot"), Held("blue_berry"), Held("energy"), truck.remainTime));
        yard.Reopen();
        truck = Named<FoodtruckObject>("foodtruck");

        // Sleeping for all but five seconds of the cooldown must count as time passed; the range
        // allows for a tick either way.
        yard.Game.Sleep(TimeSpan.FromSeconds(truck.remainTime - 5));
        Assert.InRange(truck.remainTime, 3, 6);
        yard.Game.Run(10);

        Assert.Equal(0, truck.remainTime);
    }
}
