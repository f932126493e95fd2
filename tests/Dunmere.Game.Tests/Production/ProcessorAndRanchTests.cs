/*
 * Covers processors, which turn fuel into goods and then rest, plant patches, which are paid for,
 * grow and are harvested, and the goose ranch with its purchases, strays and feeding. The tests
 * mix clicks with direct writes to countdowns, fill levels and craft times, so that a long wait
 * shrinks to seconds or a price becomes predictable. Stock, toasts, phases and bubbles are then
 * compared.
 */
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Production;

public sealed class ProcessorAndRanchTests : ProductionTest
{
    [Fact]
    public void AFullProcessorPaysRestsAndIsWokenForGems()
    {
        var firebot = Named<BuildingProcessorObject>("firebot");
        Hold("coal^8&stick^0&fire^0&gem^1");
        Yard.Click(firebot);
        Press("main/menu/container/slot_0");
        Assert.Equal("tip/not_enough_mat", Yard.LastToast);

        // A coal fills 15%, so the seventh brings it to 105% and sets off payment and rest. The
        // eighth click meets the resting firebot and its coal stays in stock.
        for (var i = 0; i < 8; i++) Game.Click("slot_3");
        Assert.Equal(("tip/come_back_later", 1, 2, 0), (Yard.LastToast, Held("coal"), Held("fire"), firebot.userFill));
        Assert.Null(BubbleOver(firebot));

        // The gem ends the rest at once, and the coal left over starts a new filling at 15%.
        Press("main/bar/cd/btn_cooldown", "slot_3");
        Assert.Equal((0, "15%"), (Held("gem"), TextOf("bar/fill/bar")));
        Assert.NotNull(BubbleOver(firebot));
    }

    [Fact]
    public void AProcessorWorkshopIsBuiltFilledAndHastenedByHourglasses()
    {
        var composter = Named<WorkshopProcessorObject>("composter");
        Hold("wood^2&stick^1&grass^1&coal^0&hourglass^2");
        BuildStage("composter");
        composter.userFill = 95;
        Yard.Click(composter);
        Press("slot_2");
        // One more wood carries the fill from 95 past the top. The overflow is dropped: the next
        // filling starts at 0.
        Assert.Equal((0, 2, 0), (Held("wood"), Held("coal"), composter.userFill));

        composter.userCD = 400;
        Press("btn_hourglass");
        // An hourglass takes 300 seconds off, so 400 becomes 100, less up to two ticks. The second
        // one has less than 300 to remove and must stop at zero.
        Assert.InRange(composter.userCD, 98, 100);
        Press("btn_hourglass");
        Assert.Equal((0, 0, true), (Held("hourglass"), composter.userCD, Shows("bar/fill")));
    }

    [Fact]
    public void APatchChargesThePricesItShows()
    {
        var patch = Named<BuildingPlantObject>("wheat_patch");
        // The prices below rest on this time: an hourglass cuts 420 seconds to about 120, for
        // which the speed-up asks 2 gems.
        GameData.GetItem("wheat").craftTime = 420;
        Hold("coin^3&gem^2&hourglass^1&wheat^0");
        Yard.Click(patch);
        Assert.Equal("4", TextOf("btn_replant/coin"));
        Press("btn_replant");
        Assert.Equal(("tip/not_enough_coin", BuildingPhase.Base), (Yard.LastToast, patch.phase));

        Game.PressEscape();
        Hold("coin^4");
        foreach (var button in new[] { "btn_replant", "btn_hourglass" })
        {
            Yard.Click(patch);
            Press(button);
        }

        Yard.Click(patch);
        Assert.Equal("2", TextOf("btn_speedup"));
        Press("btn_speedup");
        // The speed-up only ripens the wheat; this further click harvests the 3.
        Yard.Click(patch);
        Assert.Equal((0, 0, 0, 3), (Held("coin"), Held("gem"), Held("hourglass"), Held("wheat")));
    }

    [Fact]
    public void APatchHarvestedAsItRipensDoesNotGrowAgainForNothing()
    {
        var patch = Named<BuildingPlantObject>("wheat_patch");
        Hold("coin^4&wheat^0&gem^1");
        Yard.Click(patch);
        Press("btn_replant");
        Yard.Reopen();

        // The patch is looked up again because the yard was reopened in between.
        patch = Named<BuildingPlantObject>("wheat_patch");
        patch.cooldown = 1;
        Game.RunUntil(() => patch.level == 2);
        patch.OnSelect();
        // OnSelect harvests in the very moment of ripening. The wait is longer than the 60 seconds
        // a crop takes, so a second growth begun without payment would show in the phase or the
        // wheat.
        Wait(62);
        Assert.Equal((3, 0, BuildingPhase.Base), (Held("wheat"), Held("coin"), patch.phase));
    }

    [Fact]
    public void ThreeAnimalsAreSoldAtRisingPrices()
    {
        Hold("coin^3999");
        Yard.Click("goosecoop");
        Press("btn_add", "btn_add", "btn_add");
        // The animals bought so far cost 3000 together, and 999 coins cannot pay for the last,
        // which takes 6000 below.
        Assert.Equal(("tip/not_enough_coin", 999), (Yard.LastToast, Held("coin")));

        Hold("coin^6000");
        Yard.Click("goosecoop");
        Press("btn_add");
        Assert.Equal((0, false), (Held("coin"), Shows("btn_add")));
        Assert.Contains("goose", GameData.userAvatarData);

        ((AnimalObject)UnitManager.Instance.FindCreature("goose_2")!).hungerTime = 4;
        Yard.Click("goosecoop");
        // The seek button appears once the goose's hungerTime of 4 seconds has run out, hence no
        // button now and one after 5 seconds.
        Assert.False(Shows("row_2/btn_seek"));
        Wait(5);
        Press("row_2/btn_seek");
        Assert.Equal(GameStates.Normal, Game.State);
        Assert.NotNull(UnitManager.Instance.FindCreature("goose_2"));
    }

    [Fact]
    public void AFeedingPaysOnceAndIsWorthOneStroke()
    {
        var ranch = Named<BuildingRanchObject>("goosecoop");
        (ranch.building.material, GameData.GetItem("goose_egg").craftTime) = (["plank", "rope"], 60);
        Hold("wood^6&goose_egg^0");
        Menu.Instance.Node.Add<AnimalSystem>().OpenUI(ranch);
        Assert.Equal(("×3", false, true), (TextOf("info/product"), Shows("fodder_0/lock"), Shows("fodder_1/lock")));
        Press("btn_feed", "btn_feed", "main/animal", "main/animal", "fodder_1");
        Wait(2);
        // Feed is pressed twice, yet only 3 of the 6 wood are gone and one yield of 3 eggs has
        // come.
        Assert.Equal((3, 3, false), (Held("wood"), Held("goose_egg"), Shows("btn_feed")));
        Assert.Equal((2, 0), (ranch.FriendshipLevel, ranch.friendshipProgress));
    }
}
