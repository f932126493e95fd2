/*
 * Follows building sites from their first paid slot to the finished unit, with repairs, portable
 * buildings and the won portal beside them. A stage has three slots, filled from the inventory or
 * with gems, and BuildStage of the base class pays all three. The tests set an exact stock, click,
 * and compare what is left with the last toast and the state of the unit.
 */
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Production;

public sealed class ConstructionTests : ProductionTest
{
    [Fact]
    public void ASiteKeepsItsStageAndPaidSlotsAndRefusesWhatIsShort()
    {
        Hold("grass^3&stick^4&stone^2&plank^1&wood^2&gem^99");
        BuildStage("zivu_cabin");
        Assert.False(Shows("construct/main"));

        Yard.Click("zivu_cabin");
        Press("slot_0/btn_fill", "slot_1/btn_fill");
        Assert.Equal("Stage 1/4", TextOf("construct/main/bar"));
        // Slot 0 takes the plank, but slot 1 needs more than the 2 wood held, so nothing is taken
        // for it and the 99 gems stay untouched.
        Assert.Equal(("tip/not_enough_mat", 2, 99), (Yard.LastToast, Held("wood"), Held("gem")));
        Assert.False(Shows("btn_gem"));

        Yard.Restart();
        var cabin = Named<BuildingObject>("zivu_cabin");
        Assert.Equal((2, "base/base_2"), (cabin.level, ((PuppetViewObject)cabin.viewObject).Skin));
        // The paid slot of the unfinished stage outlives the restart along with the level, so the
        // player does not pay for it twice.
        Assert.Equal([true, false, false], cabin.fill);
    }

    [Theory]
    [InlineData("coin^30", 0, 2)]
    [InlineData("coin^100", 50, 2)]
    [InlineData("coin^70", 0, 4)]
    [InlineData("plank^5", 2, 12)]
    public void TheGemPriceShownIsThePriceCharged(string material, int held, int gems)
    {
        var (item, count) = Amount.Parse(material);
        var row = Named<BuildingObject>("weaver").building;
        (row.material![0], row.materialNum![0]) = (item, count);
        // A building reads its prices from its data row and a workshop from upLevel, so the same
        // material is written to both and one price is expected from both.
        Named<WorkshopObject>("kiln").upLevel[0] = $"{material}&stone^1&clay^1";

        (string, string[])[] sites = [("weaver", ["slot_0/btn_gem", "btn_confirm"]), ("kiln", ["slot_0/btn_gem"])];
        foreach (var (site, clicks) in sites)
        {
            // One gem too few comes first: the refusal must take neither gems nor the material
            // held. With the full price, the held part is used up as well: for plank^5 with 2
            // held, 12 gems stand for the missing 3 and the 2 planks go too.
            Hold($"{item}^{held}&gem^{gems - 1}");
            Yard.Click(site);
            Press(clicks);
            Assert.Equal($"{gems}", TextOf("slot_0/btn_gem"));
            Assert.Equal(("tip/not_enough_gem", held, gems - 1), (Yard.LastToast, Held(item), Held("gem")));

            Hold($"gem^{gems}");
            // Only the last click is repeated, because the refusal leaves the window, or its
            // confirmation, open.
            Press(clicks[^1]);
            Assert.Equal((0, 0, true), (Held(item), Held("gem"), Shows("slot_0/tick")));
        }
    }

    [Fact]
    public void APortableBuildingWaitsForAnEmptyPocket()
    {
        Hold("plank^2&stone^2&grass^2");
        BuildStage("windmill");
        Assert.Equal((1, 1), (Count(ActionType.Build), Count(ActionType.BuildDone)));
        Yard.Reopen();

        GameData.userProfile.portableItem = "well";
        Yard.Click("windmill");
        Assert.Equal(("tip/place_new_building_to_continue", "well"), (Yard.LastToast, GameData.userProfile.portableItem));

        GameData.userProfile.portableItem = "";
        Yard.Click("windmill");
        // The pocket holds one building at a time; once it is empty, the click moves the windmill
        // off the map and into it.
        Assert.Equal(("windmill", false), (GameData.userProfile.portableItem, Stands("windmill")));
        Yard.Reopen();
    }

    [Fact]
    public void ARepairGoesThroughTheSameWindow()
    {
        Hold("stone^3&wood^3&grass^3");
        BuildStage("telescope");
        BuildStage("telescope");
        Assert.True(Named<FixableObject>("telescope").IsFixed());
    }

    [Fact]
    public void TheWonPortalCompletesItsMapAndStaysBuilt()
    {
        Yard.Quickly(() => Game.ChangeMap("c1_1"));
        Named<BuildingGenericObject>("portal").OnPortalComplete();
        Wait(2.4f);
        // The win page must still be closed after 2.4 seconds and open by 3, so the delay after
        // completion lies between the two.
        Assert.False(UI.Instance.IsActive("win"));
        Wait(0.6f);
        Assert.True(UI.Instance.IsActive("win"));

        Yard.Quickly(() => Game.Reload());
        Yard.Quickly(() => Game.ChangeMap("c1_1"));
        Assert.Equal(BuildingPhase.Normal, Named<BuildingObject>("portal").phase);
    }
}
