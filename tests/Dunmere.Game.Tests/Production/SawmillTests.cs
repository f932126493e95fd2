/*
 * Takes the sawmill on the home map through its whole life in one test: three paid stages, the
 * finishing click, crafting with an added slot, three ways to shorten a craft, and collection
 * after time away. The steps build on each other, as the stock set at the start is used up along
 * the way and each assertion counts on what the earlier ones left.
 */
using Dunmere.Headless;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Production;

/// <summary>The home map's sawmill from its site to its planks, by clicks.</summary>
public sealed class SawmillTests() : ProductionTest(Map.Home)
{
    [Fact]
    public void ASawmillIsBuiltFilledHastenedAndEmptied()
    {
        var sawmill = Named<BuildingCraftObject>("sawmill");
        foreach (GridObject cell in Controller.gridSystem.Grid.GridArray) cell.isUnlock = true;
        Controller.fogSystem.Clear();
        GameData.GetItem("plank").craftTime = 900;
        // The rows go in behind the first stage, so the site has three. Each added one costs a
        // stone, a clay and a rope, which uses up the 2 of each held.
        GameData.allBuilding["sawmill"].InsertRange(1, [LaterStage(2), LaterStage(3)]);
        Hold("wood^9&stone^2&clay^2&rope^2&gem^70&hourglass^1&plank^0");
        // The first stage's own materials are added on top of the stock, so its price need not be
        // known here.
        foreach (var (item, count) in sawmill.Materials) Inventory.Instance.Add(item, count);

        for (var stage = 1; stage <= 3; stage++)
        {
            Assert.Equal($"base/base_{stage}", ((PuppetViewObject)sawmill.viewObject).Skin);
            BuildStage("sawmill");
            Assert.Equal(stage, Count(ActionType.Build));
        }

        Assert.Equal(0, Held("stone") + Held("clay") + Held("rope"));
        // The last payment only makes the building Ready; BuildDone is counted when the next click
        // opens it.
        Assert.Equal((BuildingPhase.Ready, 0), (sawmill.phase, Count(ActionType.BuildDone)));
        Yard.Click(sawmill);
        Assert.Equal((BuildingPhase.Normal, 1), (sawmill.phase, Count(ActionType.BuildDone)));

        Yard.Click(sawmill);
        Press("main/scroll/container/slot1", "main/info/btn_craft", "btn_craft", "btn_craft");
        // Two crafts at 3 wood each fill both slots and leave 3 of the 9; the third press is
        // refused and costs nothing.
        Assert.Equal(("tip/all_slots_in_use", 3), (Yard.LastToast, Held("wood")));
        Press("btn_add_slot", "slot1", "btn_craft");
        // The slot takes 50 of the 70 gems, the third craft takes the last wood, and a further
        // slot would cost 300.
        Assert.Equal((3, 20, "300"), (sawmill.craftList.Count, Held("gem"), TextOf("btn_add_slot")));

        var price = int.Parse(TextOf("craft/scroll_view/viewport/container/craft_slot_0/timer/btn_speedup"));
        Press("btn_speedup");
        // The untouched craft of 900 seconds costs 15 gems to finish.
        Assert.Equal((15, 20 - price, 1), (price, Held("gem"), Held("plank")));

        Press("btn_hourglass");
        // The second plank has begun with its full 900 seconds, and an hourglass removes 300 of
        // them.
        Assert.InRange(sawmill.craftRemainTime, 598, 600);
        Press("btn_hourglass", "btn_ads");
        // The hourglass from the video must be in stock and its button both clickable and
        // relabelled before the press, or the click would come too early.
        Game.RunUntil(() => Held("hourglass") == 1 && HeadlessHost.CanClick(HeadlessHost.FindShown("btn_hourglass")!));
        Game.RunUntil(() => TextOf("btn_hourglass") == "1");
        Press("btn_hourglass");
        // About 600 seconds less 300; the wide range allows for the time the video took.
        Assert.InRange(sawmill.craftRemainTime, 270, 300);

        Game.PressEscape();
        // At most 300 seconds are left of the second plank and 900 of the third, so 1200 finishes
        // both. They wait under the bubble, and stock stays at 1 until the click.
        UnitManager.Instance.CalculateOffline(1200);
        Assert.Equal((1, BubbleType.IconList), (Held("plank"), BubbleOver(sawmill)!.Kind));
        Yard.Click(sawmill);
        Game.Run(0.5f);
        Assert.Equal((3, 3, false), (Held("plank"), Count(ActionType.CraftGet), Shows("menu/main")));
    }

    static Building LaterStage(int number) => new()
    {
        name = "sawmill", buildingType = BuildingType.Craft, buildingPhase = BuildingPhase.Base, level = number,
        material = ["stone", "clay", "rope"], materialNum = [1, 1, 1],
    };
}
