/*
 * Plays obstacles, triggers and fixables through clicks and button presses, and checks what they
 * take from and put into the inventory. Most steps end in Reopen, which leaves the map, comes back
 * and fails if a unit, the fog or a grid cell differs from before. It also replaces the registry,
 * so a unit must be looked up again afterwards, by cell with At or by name with Named. Hold sets
 * exact amounts, which lets the final counts prove what was spent and paid.
 */
using Dunmere.Tools;
using static Dunmere.Headless.HeadlessHost;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Units;

/// <summary>Obstacles, triggers and fixables, with the map left and reopened between the steps.</summary>
public sealed class StructureTests : YardTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void AVineGivesOneDropByHandAndThreeAutomatically(bool isAuto, int drops)
    {
        // The yard's constructor switches isAuto off, so the case has to set it after that. The
        // automatic case also needs a press on btn_collect before the vine goes.
        SettingManager.Instance.isAuto = isAuto;

        yard.Click(At<ObstacleObject>(5, 12));
        if (isAuto) yard.Press("btn_collect");
        yard.Game.RunUntil(() => Registry.Find<UnitObject>(5, 12) is null, seconds: 3);

        Assert.Equal(drops, Held("grass"));
        yard.Reopen();
    }

    [Fact]
    public void AnObstacleBehindAQuestSaysSoUntilTheQuestIsReached()
    {
        QuestSystem.Instance.JumpToQuest(1, 39);
        PullVine();
        Assert.Equal(("tip/complete_the_quest_to_continue", 0), (yard.LastToast, Held("grass")));

        QuestSystem.Instance.JumpToQuest(1, 40);
        // Quest 40 alone would let the vine go, so it gets a condition from further on. The toast
        // is then filled with 3, the part of "3_2" before the underscore.
        At<ObstacleObject>(13, 12).SetVine(1, "grass", unlockCondition: "3_2");
        PullVine();
        Assert.Equal((Texts.Format("tip/complete_main_quest_to_continue", 3), 0), (yard.LastToast, Held("grass")));

        // The condition was set on the old unit only. The reopened map has a new vine without it,
        // and the same pull now gives one grass.
        yard.Reopen();
        PullVine();
        Assert.Equal(1, Held("grass"));

        void PullVine()
        {
            yard.Click(At<ObstacleObject>(13, 12));
            yard.Game.Run(1);
        }
    }

    /// <summary>
    /// The three cases stand for the quest before the lock's own, the lock's own and the one after
    /// it. The group stays "1", so questID alone decides, and a quest that has passed closes the
    /// lock again.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void AnEventLockOpensOnlyDuringItsOwnQuest(int current, int drops)
    {
        QuestSystem.Instance.rawEventQuestList.Add(new Quest { group = "1", questID = current });

        yard.Click(At<ObstacleObject>(2, 12));
        yard.Game.Run(1);

        Assert.Equal(drops, Held("grass"));
    }

    [Fact]
    public void AFenceIsBrokenWithWhatIsHeldAndGemsForTheRest()
    {
        Hold("stick^1&gem^10");

        yard.Pay(Named<ObstacleObject>("barricade"));
        // The price alone must not break the fence, because gems are involved and btn_confirm has
        // to agree to them. Afterwards the one stick is gone and 10 - 8 = 2 gems have covered the
        // rest.
        Assert.True(Stands("barricade"));
        yard.Press("btn_confirm");

        Assert.Equal((false, 0, 8), (Stands("barricade"), Held("stick"), Held("gem")));
        yard.Reopen();
    }

    [Fact]
    public void ARuinKeepsItsStagesAndIsWalkedOverOnceRebuilt()
    {
        Hold("wood^2&plank^1");

        yard.Pay(Named<ObstacleObject>("bridge"));
        yard.Reopen();
        // One payment finishes a stage but not the bridge, so Fix may not have been raised yet.
        // The yard's list of actions outlives a reopen, which lets the check after the second
        // payment use it too.
        Assert.DoesNotContain((ActionType.Fix, "bridge"), yard.Actions);
        yard.Pay(Named<ObstacleObject>("bridge"));
        yard.Reopen();

        Assert.Contains((ActionType.Fix, "bridge"), yard.Actions);
        Assert.Equal((0, 0, true), (Held("wood"), Held("plank"), Controller.gridSystem.CheackPathfindAvailable(9, 11)));
    }

    [Fact]
    public void ARepairedTriggerPaysItsChestOnce()
    {
        // Coins are set to 0 so that the 60 counted later can come only from the chest. Sticks,
        // wood and the gem are for the birdhouse further down.
        Hold("stone^2&clay^2&coin^0&stick^2&wood^1&gem^1");
        yard.Click("pump");
        yard.Press("main/btn_fix");
        yard.Reopen();

        // The pump is visited twice with a reopen between, since a chest that forgot it had been
        // emptied would pay again and push the coins above 60.
        for (var visit = 0; visit < 2; visit++)
        {
            yard.Click("pump");
            yard.Reopen();
        }

        Assert.Equal((0, 60), (Held("stone"), Held("coin")));

        yard.Click("birdhouse");
        yard.Press("main/btn_fix");
        yard.Press("btn_confirm");
        yard.Reopen();
        Assert.Equal(TriggerPhase.Normal, Named<TriggerObject>("birdhouse").phase);
        Assert.Equal((0, 0, 0), (Held("stick"), Held("wood"), Held("gem")));
    }

    [Fact]
    public void ASolvedPuzzleLeavesWithItsChestAndFreesItsCell()
    {
        Hold("coin^0");
        yard.Click("sluice");
        yard.Press("btn_confirm");
        IrrigateHand.Solve(yard.Game);
        // A button can be shown before it can be clicked, so the wait asks for both.
        yard.Game.RunUntil(() => FindShown("victory_panel/main/btn_claim") is { } claim && CanClick(claim));
        yard.Game.Click("victory_panel/main/btn_claim");
        yard.Reopen();

        // The solved sluice must still stand after the reopen, as Named throws when no unit has
        // the name. Only after this second click is its cell checked to be free.
        yard.Click("sluice");

        Assert.Equal((50, true), (Held("coin"), Controller.gridSystem.CheckAvailbility(29, 12, 1, Facing.None)));
        yard.Reopen();
    }

    [Fact]
    public void AGateOpensWhenTheLastOfItsLanternsIsRestored()
    {
        Hold("wood^2");
        yard.Pay(At<FixableObject>(5, 16));
        yard.Reopen();
        Assert.False(Named<FixableObject>("moon_gate").isOpen);

        yard.Pay(At<FixableObject>(7, 16));
        // The gate itself is never clicked: restoring the second lantern raises Fix in its name,
        // while after the first it was still closed.
        Assert.Contains((ActionType.Fix, "moon_gate"), yard.Actions);
        yard.Click(At<FixableObject>(7, 16));
        yard.Reopen();

        Assert.Equal((true, true), (Named<FixableObject>("moon_gate").isOpen, At<FixableObject>(7, 16).isChange));
    }

    [Fact]
    public void AFinishedFixableIsPickedUpOrHarvestedOnce()
    {
        Hold("wood^2&coin^0");
        yard.Pay(At<FixableObject>(9, 16));
        yard.Pay(At<FixableObject>(11, 16));
        yard.Reopen();

        yard.Click(At<FixableObject>(9, 16));
        yard.Click(At<FixableObject>(11, 16));
        yard.Reopen();
        // The unit at 11, 16 outlasts its harvest and can be clicked again, but the coins must
        // stay at 25. The one at 9, 16 is gone once picked up, so its cell is checked for null.
        yard.Click(At<FixableObject>(11, 16));

        Assert.Equal((1, 25, null), (Held("fire"), Held("coin"), Registry.Find<UnitObject>(9, 16)));
    }

    [Fact]
    public void AFixableWithoutStagesIsHarvestedOnceAcrossVisits()
    {
        for (var visit = 0; visit < 2; visit++)
        {
            yard.Click(At<FixableObject>(17, 16));
            yard.Reopen();
        }

        // The 3 sticks are the sum of both visits, so the second one gave nothing.
        Assert.Equal(3, Held("stick"));
    }

    [Fact]
    public void AFixableRuinKeepsEachPaidStageAndItsHarvest()
    {
        Hold("stone^3&coin^0");
        // Two stages cost 1 and 2 stones, which together use up the 3 held. The first payment must
        // already enter the unit in userUnitDict, before the ruin is finished.
        Steps().SetRuinData(["stone^1", "stone^2"], "");
        yard.Pay(Steps());
        Assert.Contains(Steps().Key, Registry.userUnitDict.Keys);
        yard.Pay(Steps());
        // The harvest has to be set before the click that collects it, and its 7 coins must be
        // counted once, with the level and isChange still there after the reopen.
        Steps().SetTriggerData(FixableTriggerType.Harvest, "*coin^7");
        yard.Click(Steps());
        yard.Game.Run(2);

        yard.Reopen();

        Assert.Equal((3, true, 7), (Steps().level, Steps().isChange, Held("coin")));

        static FixableObject Steps() => Named<FixableObject>("stone_steps");
    }

    [Fact]
    public void ARepairIsBuiltSlotBySlotWithGemsForWhatIsMissing()
    {
        Hold("stone^2&wood^3&grass^3&gem^5&coin^0");
        yard.Click("telescope");
        yard.Press("slot_0/btn_fill");
        // Repeats the fill for a slot that is already filled, which must not spill over into the
        // other two.
        Telescope().OnFill(0);
        yard.Reopen();
        Assert.Equal([true, false, false], Telescope().isfill);

        Fill("slot_1/btn_fill", "slot_2/btn_fill");
        yard.Reopen();
        // A second round of the same three slots follows, and Build is therefore raised twice.
        // Slot 0 is paid with a gem this time, which takes the gems from 5 to 4.
        Fill("slot_0/btn_gem", "slot_1/btn_fill", "slot_2/btn_fill");
        yard.Reopen();

        Assert.Equal((true, 0, 4, 100), (Telescope().IsFixed(), Held("stone"), Held("gem"), Held("coin")));
        Assert.Equal(2, yard.Actions.Count(raised => raised == (ActionType.Build, "telescope")));

        void Fill(params string[] buttons)
        {
            yard.Click("telescope");
            foreach (var button in buttons) yard.Press(button);
        }

        static FixableObject Telescope() => Named<FixableObject>("telescope");
    }

    [Fact]
    public void AnAltarKeepsItsPointsAndOpensWhenFull()
    {
        FixableObject? opened = null;
        // The altar is filled through the target that its window event carries, so the click must
        // raise the event before opened is used.
        EventManagerCustom.StartListening<AltarArgs>(EventName.OpenAltarUI, window => opened = window.target);
        yard.Click("altar");
        opened!.OnFillAltar(60);
        yard.Reopen();
        // The 60 points from before the reopen and these 40 make 100. Had the first 60 been lost,
        // the altar would not be full.
        Named<FixableObject>("altar").OnFillAltar(40);
        yard.Reopen();

        Assert.True(Named<FixableObject>("altar").IsFixed());
    }
}
