/*
 * Checks the free help a new player gets at the sawmill and the firebot. NewPlayer must run first,
 * since it sets the tutorial data and enters the map where Open looks the buildings up; Craft then
 * works on the window that Open has left showing.
 */
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tests.Progression;

public class FirstTimeAidTests
{
    const string FreeSpeedUp = "btn_free_speedup", FreeCooldown = "btn_free_cooldown";

    [Fact]
    public void AFreeSpeedUpIsOfferedUntilItIsUsed()
    {
        using var game = NewPlayer();
        Open<BuildingCraftObject>(game, "sawmill");
        game.PressEscape();
        Inventory.Instance.Add("wood", 6);
        var sawmill = Open<BuildingCraftObject>(game, "sawmill");
        Craft(game);
        game.Click(FreeSpeedUp);
        Assert.Empty(sawmill.Queue.craftList);

        // The second craft runs in a reloaded game, so the missing button shows that the used
        // offer was saved.
        game.Reload();
        game.ChangeMap("test_1");
        Open<BuildingCraftObject>(game, "sawmill");
        Craft(game);
        Assert.Null(FindShown(FreeSpeedUp));
    }

    [Fact]
    public void TheFirebotStartsPartlyFilledAndItsFirstRestIsFree()
    {
        using var game = NewPlayer();
        // Counted before the firebot is opened, because opening it sets the fill to 40 and hands
        // over one stick.
        var sticks = Inventory.Instance.GetItemNum("stick");
        var firebot = Open<BuildingProcessorObject>(game, "firebot");
        Assert.Equal((40, sticks + 1), (firebot.userFill, Inventory.Instance.GetItemNum("stick")));

        // The loop below ends only when the firebot rests, so the bag is stocked before it starts.
        Inventory.Instance.Add("stick", 20);
        while (!firebot.Processor.IsResting) firebot.Processor.OnFill("stick");
        game.WaitToClick(FreeCooldown);
        game.PressEscape();
        Open<BuildingProcessorObject>(game, "firebot");
        Assert.Equal((0, 0), (firebot.userFill, firebot.userCD));
    }

    /// <summary>The aids are on, and the guided tutorials that would cover the windows are off.</summary>
    static StoryGame NewPlayer()
    {
        var game = new StoryGame();
        GameData.userMiscData.tutorialData!["isSkipTutorial"] = false;
        // Called after the flag is changed, so that it starts from the new value.
        FTUE.Instance.Init();
        game.ChangeMap("test_1");
        return game;
    }

    /// <summary>
    /// A name that finds no unit fails at OnSelect, and a unit of another type fails at the cast.
    /// </summary>
    static T Open<T>(StoryGame game, string name) where T : UnitObject
    {
        game.Run(1);
        var unit = (T)UnitManager.Instance.GetUnitTarget(name)!;
        unit.OnSelect();
        game.Run(1.5f);
        return unit;
    }

    static void Craft(StoryGame game)
    {
        Menu.Instance.OnSlot(0);
        Menu.Instance.OnProduce();
        game.Run(0.5f);
    }
}
