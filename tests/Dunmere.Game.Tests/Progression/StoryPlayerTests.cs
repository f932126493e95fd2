using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough's player finishes a quest of the story whose work random clicks have done or put away.</summary>
public sealed class StoryPlayerTests
{
    /// <summary>
    /// The black soil field that the story asks to be built at home was finished ahead of its quest, or stands in the
    /// collection, as the game stores a building whose cells it finds taken: the player waits for the game to count
    /// the one, and takes the other out onto the map, which the game then counts as well.
    /// </summary>
    [Theory]
    [InlineData("built")]
    [InlineData("stored")]
    public void ABuildingOfTheStoryDoneAheadOrStoredFinishesItsQuest(string state)
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        GameData.allPlot.Clear();
        Planner.ArcadeDoneOn = Planner.Today;
        GameData.SetEnergy(GameData.userProfile.GetMaxEnergy() / 2);
        var field = Registry.GetUnitByType<BuildingObject>().Single(unit => unit.unit.name == "blacksoilfield");
        Assert.Equal(BuildingPhase.Normal, field.phase);
        if (state == "stored")
        {
            Registry.RemoveUserUnit(field);
            LayoutSystem.Store("blacksoilfield", UnitType.Building);
        }
        MainStory.Begin(GameData.FindMainQuest("5_12")!);
        QuestSystem.Instance.Refresh();

        var moves = new StringWriter();
        var journal = new Journal(game.Clock, moves);
        var player = new Player(game, journal);
        for (var turn = 0; turn < 200 && GameData.MainQuest.QuestName == "5_12"; turn++) player.TakeTurn();

        Assert.True(GameData.MainQuest.QuestName != "5_12", moves.ToString());
        Assert.Single(Registry.GetUnitByType<BuildingObject>(), unit => unit.unit.name == "blacksoilfield");
        Assert.DoesNotContain(GameData.userDecorCollection.BuildingDict, stored => stored.Value > 0);
    }
}
