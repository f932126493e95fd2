/*
 * Starts the story at a chosen quest, changes the world as if its work were already done, and
 * checks which quest comes next. QuestAfterALook makes the quest system examine the world again
 * and gives the name of the main quest it settles on. Units lists the units anew at each use, so
 * it follows map changes and kills.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Progression;

/// <summary>The story goes on for a player who did a quest's work before it was asked for.</summary>
public sealed class OutOfOrderTests
{
    static List<UnitObject> Units => [.. Controller.unitSystem.unitDict.Values];

    static BuildingObject Building(string name) => Units.OfType<BuildingObject>().First(unit => unit.unit.name == name);

    /// <summary>
    /// Each quest is tried one stage short and at its stage: 1_11 stays at stage 2 and passes at 3,
    /// 1_15 stays at 3 and passes at 4.
    /// </summary>
    [Theory]
    [InlineData("1_11", 2, "1_11")]
    [InlineData("1_11", 3, "1_12")]
    [InlineData("1_15", 3, "1_15")]
    [InlineData("1_15", 4, "1_16")]
    public void AStageThatStandsAlreadyIsNotAskedForAgain(string quest, int stageToBuild, string expected)
    {
        using var game = new StoryGame(quest);
        Building("zivu_cabin").level = stageToBuild;
        Assert.Equal(expected, QuestAfterALook(game));
    }

    [Fact]
    public void ABuildingFinishedAheadPaysItsQuest()
    {
        using var game = new StoryGame("1_25");
        Building("smelter").OnReady();
        game.Run(3);
        StoryGame.Fulfil();
        game.ReadOn();
        game.ReadOn();
        // Fulfil ran once, yet two quests completed in order: the smelter that already stood
        // settled the second.
        Assert.Equal(["1_25", "1_26"], game.Announced(ActionType.CompleteQuest));
        Assert.Equal(1, Inventory.Instance.GetItemNum("hourglass"));
    }

    [Fact]
    public void OreBeyondAShutBridgeIsNotWaitedFor()
    {
        using var game = new StoryGame("1_32");
        HeadlessGame.OpenChapter("c1");
        game.ChangeMap("c1_2");
        game.ReadOn();
        Assert.Equal("1_32", QuestAfterALook(game));

        var bridge = Units.First(unit => unit.unit.name == "bridge");
        // The pattern takes in both types before && applies, so either kind must also be
        // reachable.
        bool IsBeforeBridge(UnitObject unit) => unit is SourceObject or CollectableObject && unit.CheckAccessibilityNoTips();
        Units.First(unit => unit.unit.name == "barricade").Kill();
        // A kill can open the way to more units, so the flood fill updates the reachable ground
        // from the freed cell and the search starts again until nothing is left.
        while (Units.Find(IsBeforeBridge) is { } unit)
        {
            unit.Kill();
            Controller.gridSystem.FloodFill(unit.x, unit.y, isInitMap: true);
        }
        game.ReadOn();
        Assert.True(bridge.CheckAccessibilityNoTips());
        // Copper remains on the map but out of reach, and the quest moves on all the same.
        Assert.Contains(Units, unit => unit.unit.name == "copper_rock");
        Assert.Equal("1_33", QuestAfterALook(game));
    }

    static string QuestAfterALook(StoryGame game)
    {
        StoryGame.Quests.Refresh();
        game.Run(2);
        return GameData.MainQuest.QuestName;
    }
}
