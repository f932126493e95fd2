/*
 * Works the crafting menus of the field, the sawmill and the kiln by clicks. A press picks a
 * recipe, the craft or plant button checks coins, materials and free slots, and the accepted entry
 * joins the queue of the building. Finished entries are collected by a later click on the building
 * or by paging to it with the arrows. Hold sets the stock to exact amounts before a step, so the
 * counts asserted afterwards show what that step charged or paid out.
 */
using Dunmere.Tools;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Production;

public sealed class CraftingTests : ProductionTest
{
    [Fact]
    public void TheFieldShowsTheCoinsThatItsCropsCostBesideTheGems()
    {
        GameData.functionUnlock.unlockCoin = GameData.functionUnlock.unlockGem = true;
        Yard.Click(Named<BuildingCraftObject>("field"));
        Yard.Game.RunUntil(() => UI.Instance.IsActive("menu"));
        Yard.Game.Run(1);

        Assert.True(UITop.Instance.coin.ActiveInHierarchy && UITop.Instance.gem.ActiveInHierarchy);
    }

    [Fact]
    public void AFieldTakesCoinsFirstAndYieldsNine()
    {
        var field = Named<BuildingCraftObject>("field");
        Hold("coin^1&carrot^0");
        Yard.Click(field);
        Press("slot1", "btn_plant");
        Assert.Equal(("tip/not_enough_coin", 0), (Yard.LastToast, field.craftList.Count));

        Hold("coin^4");
        Yard.Click(field);
        Press("slot1", "btn_plant", "slot1", "btn_plant");
        // The first crop costs 2 of the 4 coins and fills the one slot; the second is refused
        // without a charge.
        Assert.Equal(("tip/all_slots_in_use", 2), (Yard.LastToast, Held("coin")));
        Yard.Reopen();

        Wait(20);
        Yard.Click("field");
        Assert.Equal((9, 1), (Held("carrot"), Count(ActionType.Harvest)));
        Wait(3);
        Yard.Reopen();
    }

    [Fact]
    public void MissingMaterialsAreBoughtAndOnlyTheNeededRestIsUsed()
    {
        var sawmill = Named<BuildingCraftObject>("sawmill");
        (sawmill.level, GameData.userProfile.mapProgress) = (2, "c1_1");
        Hold("plank^1&stick^5&gem^3");
        Yard.Click(sawmill);
        Press("slot2", "btn_craft", "btn_confirm");
        // With one gem too few, the plank and the sticks must both stay, or a failed purchase
        // would eat materials.
        Assert.Equal(("tip/not_enough_gem", 1, 5), (Yard.LastToast, Held("plank"), Held("stick")));

        Hold("gem^4");
        Press("btn_confirm");
        // The fourth gem covers the missing planks. The held plank goes, but only the 2 sticks
        // that the recipe needs are taken from the 5.
        Assert.Equal((0, 0, 3), (Held("gem"), Held("plank"), Held("stick")));
        Assert.Equal(["hard_plank"], sawmill.craftList);
    }

    [Fact]
    public void LockedRecipesSayWhatTheyWaitFor()
    {
        Yard.Click("field");
        Press("slot2");
        Assert.Equal("tip/complete_the_quest_to_continue", Yard.LastToast);
        Press("slot5");
        // The two locks give different reasons: slot2 waits for a quest, slot5 for chapter 3.
        Assert.Equal(Texts.Format("dynamic/pass_chapter_x_to_unlock", 3), Yard.LastToast);
        Assert.False(Shows("btn_plant"));
    }

    [Fact]
    public void AnUpgradeBoughtWithGemsOpensTheNextRecipe()
    {
        GameData.functionUnlock.unlockUpgrade = true;
        Hold("plank^5&stone_block^0&coin^80&gem^4");
        Yard.Click("sawmill");
        Press("slot2", "btn_upgrade", "btn_confirm");
        // The 4 gems replace the missing stone block, while 2 planks and all 80 coins are taken
        // from stock.
        Assert.Equal((3, 0, 0, 1), (Held("plank"), Held("coin"), Held("gem"), Count(ActionType.Upgrade)));

        Yard.Restart();
        Yard.Click("sawmill");
        Press("slot2");
        Assert.True(Shows("btn_craft"));
    }

    [Fact]
    public void TheMenuComesBackFromEnhancementAndLuckBoostsAndDoubles()
    {
        Hold("wood^3&plank^0");
        Yard.Click("sawmill");
        Press("btn_intensify", "btn_close");
        // Setting isSure takes chance out of the enhancement, so the doubled yield of 2 planks can
        // be asserted exactly; the wait of 31 seconds just outlasts the craft time of 30.
        IntensifySystem.Instance.isSure = true;
        Press("slot1", "btn_craft");
        Assert.Equal(30, Named<BuildingCraftObject>("sawmill").Queue.craftTime);
        Wait(31);
        Assert.Equal(2, Held("plank"));
    }

    [Fact]
    public void AnEnhancementPageThatIsClosedFromOutsideTakesTheMenuWithIt()
    {
        Yard.Click("sawmill");
        Press("btn_intensify");
        UI.Instance.CloseCurrentActivePage();
        // The menu lies under the enhancement page, so its flag and the game state have to be
        // reset even though neither window's own button was pressed.
        Assert.Equal((false, GameStates.Normal), (Menu.Instance.isOpenMenuUI, Game.State));
    }

    [Fact]
    public void TheArrowsGoRoundAndCollectOnTheWay()
    {
        Hold("carrot^0");
        // The queue is restored with its one carrot entry complete and no time left, so paging to
        // the field has a harvest of 9 to collect.
        Named<BuildingCraftObject>("field").Queue.Restore(2, ["carrot"], 0, 1);
        Yard.Click("sawmill");
        Press("arrow_l");
        Assert.Equal(("Field Lv.1", 9), (TextOf("menu/title"), Held("carrot")));
        Hold("coin^9");
        Press("slot1", "btn_plant", "slot1", "btn_plant");
        Assert.Equal("tip/all_slots_in_use", Yard.LastToast);
        Press("arrow_r");
        Assert.Equal("Sawmill Lv.1", TextOf("menu/title"));
    }

    [Fact]
    public void AWorkshopChecksItsFeeBeforeItOffersGems()
    {
        Hold("wood^1&stone^1&clay^1&coin^0&gem^50&clay_brick^0");
        BuildStage("kiln");
        Yard.Click("kiln");
        Press("slot1", "btn_craft");
        // A coin fee cannot be bought with gems, so it is checked first: despite 50 gems, no
        // confirmation is offered.
        Assert.Equal(("tip/not_enough_coin", false), (Yard.LastToast, Shows("btn_confirm")));

        Hold("coin^1&clay^2");
        Yard.Click("kiln");
        Press("btn_add_slot", "slot1", "btn_craft");
        // The coin and both clay pay for the craft, and the extra slot accounts for the 30 gems
        // gone from 50. Its button disappears, as no further slot is on sale.
        Assert.Equal((0, 0, 20, false), (Held("coin"), Held("clay"), Held("gem"), Shows("btn_add_slot")));
        Wait(11);
        Assert.Equal(1, Held("clay_brick"));
    }

    [Fact]
    public void TheLastSecondsOfACraftAreSkippedForFree()
    {
        Hold("wood^3&plank^0&gem^0");
        Yard.Click("sawmill");
        Press("slot1", "btn_craft");
        Assert.Equal("Free", TextOf("btn_speedup"));
        Press("btn_speedup");
        // The speed-up goes through with no gems held, and the plank is handed over without
        // another click.
        Assert.Equal(1, Held("plank"));
    }

    [Fact]
    public void AWorkshopIsBuiltInStagesAndUpgradedWithMaterialsAlone()
    {
        var kiln = Named<WorkshopCraftObject>("kiln");
        // Each row of upLevel is the price of one stage; repeating the first makes the kiln take
        // two payments.
        kiln.upLevel.Add(kiln.upLevel[0]);
        Hold("wood^4&stone^3&clay^2&gem^99");
        BuildStage("kiln");
        BuildStage("kiln");
        Assert.Equal((1, 1), (Count(ActionType.Build), Count(ActionType.BuildDone)));

        Yard.Click(kiln);
        Press("slot2", "btn_upgrade");
        // Two stages use 2 of the 3 stones, and the one left is too few for the upgrade. The
        // refusal keeps level and wood, and no gems are offered or spent in place of the stone.
        Assert.Equal(("tip/not_enough_item", 1, 2), (Yard.LastToast, kiln.level, Held("wood")));
        Hold("stone^2");
        Press("btn_upgrade");
        Assert.Equal((0, 0, 99), (Held("wood"), Held("stone"), Held("gem")));

        Yard.Restart();
        Assert.Equal(2, Named<WorkshopCraftObject>("kiln").level);
    }

    [Fact]
    public void TheUpgradePageCelebratesForTwoSecondsAndCanBeUsedAgain()
    {
        // The second round fails if the first leaves anything of the celebration behind.
        for (var use = 0; use < 2; use++)
        {
            ProductionExhibits.OfferUpgrade();
            // The press on levelup straight after the upgrade falls within the celebration; the
            // one after two seconds closes the page.
            Press("btn_upgrade", "levelup");
            Wait(2);
            Press("levelup");
            Assert.Equal(GameStates.Normal, Game.State);
        }
    }

    [Fact]
    public void ASavedEntryThatIsNoRecipeAnyMoreIsDropped()
    {
        var queue = Named<WorkshopCraftObject>("kiln").Queue;
        queue.Restore(4, ["rope", "clay_brick", "plank", "stone_block"], 3, 2);
        // Rope and plank are not recipes of the kiln. Rope was one of the 2 finished entries, so
        // the finished count drops to 1. Plank was the running one, so stone_block takes its place
        // and starts with its own full 20 seconds, not with the 3 that plank had left.
        Assert.Equal(["clay_brick", "stone_block"], queue.craftList);
        Assert.Equal((1, 20, 20), (queue.completeItem, queue.craftRemainTime, queue.craftTime));
    }

    [Theory]
    [InlineData("sawmill")]
    [InlineData("firebot")]
    public void ASleepClosesTheWindowForItsOwnerToo(string name)
    {
        Yard.Click(name);
        Game.Run(0.5f);
        Game.Sleep(TimeSpan.FromSeconds(30));
        // The sawmill opens the craft menu and the firebot the processor's, which have separate
        // flags, so both are checked.
        Assert.False(Menu.Instance.isOpenMenuUI || Menu.Instance.isOpenProcessorUI);
        Assert.Equal(GameStates.Normal, Game.State);
    }
}
