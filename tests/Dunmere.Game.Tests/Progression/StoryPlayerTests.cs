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
    /// <summary>
    /// Random clicks took the player out of the cabin in the middle of the room's lesson, before its purchase: the lesson
    /// is over, and the player goes back in by itself and buys a piece, as the game owes it once the cabin stands.
    /// </summary>
    [Fact]
    public void APlayerLedOutOfTheRoomsLessonGoesBackAndBuysAPiece()
    {
        using var kept = new KeptGame("chapter_2");
        using var game = kept.Play();
        GameData.allPlot.Clear();
        Planner.ArcadeDoneOn = Planner.Today;
        Hold("coin^500");
        TutorialSystem.Instance.tutorialData["T_OpenRoomUI"] = true;
        RoomSystem.Instance.allRoomData.Clear();
        var bought = 0;
        EventManager.StartListening(EventName.OnAction, e => bought += e.action == ActionType.PurchaseRoom ? 1 : 0);

        var moves = new StringWriter();
        var player = new Player(game, new Journal(game.Clock, moves));
        for (var turn = 0; turn < 100 && bought == 0; turn++) player.TakeTurn();

        Assert.True(bought == 1, moves.ToString());
        for (var turn = 0; turn < 30; turn++) player.TakeTurn();
        Assert.Equal(1, bought);
    }
}
