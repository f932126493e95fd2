/*
 * Strikes, collects and bombs the trees, rocks and bushes of the yard, and checks what they give,
 * what they cost and what is left in their place. The constructor hands out one of each tool and
 * 40 energy, and a test overrides the items it cares about with Hold. A source may leave a smaller
 * remnant when it falls, so tests that go on striking find the unit by its cell and not by an old
 * reference. Loading again is used to check that strikes, remnants and paid bombs are kept.
 */
using Dunmere.Headless;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Units;

public sealed class SourceTests : YardTests
{
    /// <summary>
    /// The constructor of the base class has already run, so the game is up before these items are
    /// handed out.
    /// </summary>
    public SourceTests() => Hold("axe^1&hammer^1&pickaxe^1&custom^1&energy^40");

    [Fact]
    public void FellingATreeCostsEnergyGivesWoodAndIsKeptAcrossARestart()
    {
        var tree = Named<SourceObject>("big_oak");
        yard.Click(tree);

        Assert.Equal((11, 1, 39), (tree.hp, Held("wood"), Held("energy")));
        // The larger of the two axis distances must be 1 or 2: Mimo stands beside the tree and not
        // on its anchor.
        Assert.InRange(Math.Max(Math.Abs(Mimo.x - tree.x), Math.Abs(Mimo.y - tree.y)), 1, 2);
        Assert.Equal("collect_axe", ((CreatureViewObject)Mimo.viewObject).Puppet!.Current);

        yard.Restart();
        Assert.Equal((11, 1), (Named<SourceObject>("big_oak").hp, Held("wood")));
    }

    [Fact]
    public void ClearingTheGapInTheHedgeLiftsTheFogBehindIt()
    {
        Assert.Contains("16,37", Controller.fogSystem.FoggedCells);

        // The weeds at 17,34 fill the gap, and clearing them must open 16,37 behind it.
        yard.Click(At<SourceObject>(17, 34));

        Assert.DoesNotContain("16,37", Controller.fogSystem.FoggedCells);
        Assert.Contains((ActionType.Clear, "weeds"), yard.Actions);
        yard.Reopen();
        Assert.Null(Registry.Find<UnitObject>(17, 34));
    }

    [Fact]
    public void AMissingToolOrEnergyLeavesTheSourceWhole()
    {
        Hold("axe^0");
        yard.Click("pine");
        Assert.Equal("tip/need_a_tool", yard.LastToast);

        Hold("axe^1&energy^0");
        yard.Click("pine");
        // Its 4 hits are untouched, so a refused strike does no harm to the source.
        Assert.Equal(("tip/not_enough_energy", 4), (yard.LastToast, Named<SourceObject>("pine").hp));
    }

    [Fact]
    public void ATapWithoutEnergyOpensTheWaysToMoreWhoseVideoPaysAndWhoseDayMapIsOneClickAway()
    {
        Hold("energy^0");
        yard.Click("pine");
        Assert.Single(UI.Instance.uIPopup.Popups.OfType<PopupEnergy>());
        // The way to the daily map is not offered until it is unlocked further down.
        Assert.Null(HeadlessHost.FindShown("energy/main/daily"));

        yard.Press("video/btn_ads");
        yard.Quickly(() => yard.Game.Run(MsgVideo.Seconds + 1));
        // The video pays energy but does not carry out the tap that opened the window, so the pine
        // keeps its 4 hits.
        Assert.Equal((ADsController.DailyEnergyReward.Count, 4), (Held("energy"), Named<SourceObject>("pine").hp));
        yard.Game.PressEscape();
        Assert.Empty(UI.Instance.uIPopup.Popups);

        (GameData.functionUnlock.unlockDailyMap, GameData.userProfile.energyCounter) = (true, 60);
        Hold("energy^0");
        yard.Click("pine");
        // 45 whole points and the 60 s left of the one under way: 68.5 minutes, whether or not a second ticks first.
        Assert.Contains("full in 1h 8m", HeadlessHost.FindShown("energy/main/wait")!.Require<Label>("caption").Text);
        // The single popup that remains shows that the energy window gave way to the daily one.
        yard.Press("daily/btn_daily");
        Assert.IsType<PopupDailyLevel>(Assert.Single(UI.Instance.uIPopup.Popups));
    }

    [Fact]
    public void WhileABoosterIsArmedClicksNeitherStrikeNorCollect()
    {
        // Set directly, without arming a booster through the interface; the pine, the energy and
        // the crate must then all be as before.
        BoosterSystem.Instance.isBoosterState = true;

        yard.Click("pine");
        yard.Click("col_crate");

        Assert.Equal((4, 40, true), (Named<SourceObject>("pine").hp, Held("energy"), Stands("col_crate")));
    }

    [Fact]
    public void ALargeSourceCracksThenLeavesARemnantThatCanBeReached()
    {
        var boulder = Named<SourceObject>("boulder");
        var (x, y) = (boulder.x, boulder.y);
        // Six strikes leave the boulder cracked and standing. The four after the reopening finish
        // it and bite into the rock it leaves, which is why they look the cell up each time.
        for (var strike = 0; strike < 6; strike++) yard.Click(boulder);
        yard.Reopen();

        for (var strike = 0; strike < 4; strike++) yard.Click(At<SourceObject>(x, y));
        // The remnant must free the neighbouring cell on the diagonal, so that it can be walked up
        // to.
        Assert.True(Controller.gridSystem.CheckUnlock(x + 1, y + 1));
        Assert.Contains((ActionType.Clear, "boulder"), yard.Actions);
        yard.Reopen();
        Assert.Equal(("rock", 3), (At<SourceObject>(x, y).unit.name, At<SourceObject>(x, y).hp));
    }

    [Fact]
    public void TheHitsLeftCountDownThroughTheRemnantUntilTheSourceIsGone()
    {
        var bush = Named<SourceObject>("bush_big");
        var (x, y) = (bush.x, bush.y);
        List<string?> shown = [];
        for (var strike = 0; strike < 3; strike++)
        {
            yard.Click(At<SourceObject>(x, y));
            // The cast and the null check turn a missing label into a null entry, so the
            // comparison below shows at which strike it went missing.
            shown.Add((HeadlessHost.FindShown("info/hp/text") as Label)?.Text);
        }

        // The counter covers the remnant too: after three of the four strikes one is left, and the
        // last removes the bush and its label.
        Assert.Equal(["3", "2", "1"], shown);
        yard.Click(At<SourceObject>(x, y));
        Assert.False(Stands("bush"));
        Assert.Null(HeadlessHost.FindShown("info/hp/text"));
    }

    [Fact]
    public void TheLessonOnRemnantsShowsTheOneJustLeftBehind()
    {
        GameData.userQuest.mainQuest = "1_3";
        var boulder = Named<SourceObject>("boulder");
        // The camera starts at another rock, so ending within half a cell of the boulder means
        // that the lesson moved it there.
        Stage.Camera.Position = Named<SourceObject>("rock").viewObject.Position;

        boulder.BombKill();
        yard.Game.Run(1.5f);

        Assert.InRange(Vector2.Distance(boulder.viewObject.Position, Stage.Camera.Position), 0, Isometric.CellSize / 2);
    }

    [Fact]
    public void ASourceComesBackAsItsSecondRemnant()
    {
        // With this the chain is boulder, rock, weeds, and two bombs reach its end. The reopening
        // must bring back the weeds and not the rock in between.
        GameData.allSource["rock"].degrade = "weeds";
        var boulder = Named<SourceObject>("boulder");
        boulder.BombKill();
        boulder.BombKill();

        yard.Reopen();

        Assert.Equal("weeds", At<SourceObject>(boulder.x, boulder.y).unit.name);
    }

    [Theory]
    [InlineData("big_oak", 40, "wood", 12, 28)]
    [InlineData("tall_grass", 40, "grass", 2, 38)]
    [InlineData("crystal", 40, "ribbon", 3, 37)]
    [InlineData("big_oak", 5, "wood", 0, 5)]
    public void AutomaticCollectingTakesASourceWholeOrNotAtAll(string name, int energy, string item, int gained, int energyLeft)
    {
        // The whole source is paid for in advance: the oak takes 12 energy for 12 wood, so 40
        // becomes 28, while with 5 nothing is struck and nothing spent.
        SettingManager.Instance.isAuto = true;
        Hold($"energy^{energy}");

        yard.Click(name);
        yard.Press("btn_collect");
        yard.Game.RunUntil(() => !InputManager.Instance.IsAutoCollecting, seconds: 3);

        Assert.Equal((gained, energyLeft), (Held(item), Held("energy")));
    }

    [Fact]
    public void AGoldenTreeFallsToOneGoldAxeAndPaysOnlyItsExtras()
    {
        Hold("goldaxe^1&coin^0");

        yard.Pay(Named<SourceObject>("golden_tree"));

        // The axe is used up and no wood is given; the extras raise the energy from 40 to 80 and
        // the coins from 0 to 100.
        Assert.Equal((0, 0, 80, 100), (Held("goldaxe"), Held("wood"), Held("energy"), Held("coin")));
        Assert.False(Stands("golden_tree"));
    }

    [Fact]
    public void APaidBombClearsTheSourcesInItsRangeForNoEnergy()
    {
        // One gem short of the price, so the bomb refuses and is still there to be paid for.
        Hold("gem^4");
        yard.Pay(Named<CurioObject>("curio_bomb"));
        Assert.Equal("tip/not_enough_gem", yard.LastToast);

        Hold("gem^5");
        yard.Pay(Named<CurioObject>("curio_bomb"));
        // Long enough for the countdown to run out. The expected names follow the order of the
        // array that is filtered, and the clay gained equals the full hits of its mound.
        yard.Game.Run(2.1f);

        Assert.Equal(
            ["copper_rock", "crystal"],
            new[] { "copper_rock", "clay_mound", "sandstone", "golden_tree", "crystal", "curio_bomb" }.Where(Stands));
        Assert.Equal((0, GameData.allSource["clay_mound"].maxHP), (Held("gem"), Held("clay")));
        yard.Reopen();
    }

    [Fact]
    public void QuittingDuringTheCountdownDoesNotWasteAPaidBomb()
    {
        Hold("gem^5");
        yard.Pay(Named<CurioObject>("curio_bomb"));

        // The game is reloaded before the countdown has run, and the blast must still give its
        // clay for the gems already spent.
        yard.Game.Reload();

        Assert.Equal((0, GameData.allSource["clay_mound"].maxHP), (Held("gem"), Held("clay")));
    }

    [Fact]
    public void ABombReachesLargeSourcesAnchoredJustOutsideItsSquare()
    {
        // The square around 29,37 begins at 28,36. An anchor two columns outside counts at size 16
        // but not at size 9, and one column outside counts at size 9 but not for a plain pine. The
        // names must also come in this order.
        Registry.CreateSourceUnit(26, 36, "pine").unit = new Unit { name = "vast", size = 16 };
        Registry.CreateSourceUnit(26, 37, "pine").unit = new Unit { name = "too far", size = 9 };
        Registry.CreateSourceUnit(27, 36, "pine").unit = new Unit { name = "large", size = 9 };
        Registry.CreateSourceUnit(27, 37, "pine");
        Registry.CreateSourceUnit(28, 36, "oak");

        Assert.Equal(["vast", "large", "oak"], Registry.MixFindGet<SourceObject>(29, 37, 1).Select(found => found.unit.name));
    }
}
