using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

/// <summary>The playthrough's player finds the trades on a map and makes them by clicks alone.</summary>
public sealed class TradingPlayTests : YardTests
{
    const int MostTurns = 400;

    [Fact]
    public void ThePlayerLoadsTheShipTradesEatsAndTakesFromTheWell()
    {
        Named<BuildingGenericObject>("dock").OnReady();
        DockSystem.Instance.InitDock();
        (GameData.userWellArgs.itemNum, GameData.userWellArgs.selectedItem) = (20, "stone");
        Named<FoodtruckObject>("foodtruck").remainTime = 0;
        Hold("carrot^20&plank^6&stone_block^6&blue_berry^4&wood^10&stone^10&grass^10&stick^10&coin^2000");
        var journal = new Journal(yard.Game.Clock);
        var player = new Player(yard.Game, journal);
        var balloon = Registry.GetUnitByType<BalloonObject>().Single();

        // Work that spends energy drops new pieces into the well, so what counts is that it was emptied once.
        var wellTaken = false;
        bool IsDone() => GameData.dock.flagNum == 3 && wellTaken
            && Named<FoodtruckObject>("foodtruck").remainTime > 0 && balloon.isOrderDoneArray.Count(done => done) >= 4
            && GameData.userMarketData.marketList.Exists(slot => slot.isSold);
        for (var turn = 0; turn < MostTurns && !IsDone(); turn++)
        {
            // The player eats only while the bar has room, which the trades' rewards would fill first.
            if (Named<FoodtruckObject>("foodtruck").remainTime <= 0)
                GameData.SetEnergy(Math.Min(GameData.GetEnergy(), GameData.userProfile.GetMaxEnergy() - 1));
            player.TakeTurn();
            wellTaken |= GameData.userWellArgs.itemNum == 0;
        }

        Assert.True(GameData.dock.flagNum == 3, "the ship sailed full: " + string.Join(", ", journal.LastMoves));
        Assert.True(wellTaken, "the well was emptied");
        Assert.True(Named<FoodtruckObject>("foodtruck").remainTime > 0, "a meal was eaten");
        Assert.True(balloon.isOrderDoneArray.Count(done => done) >= 4, "the balloon traded");
        Assert.Contains(GameData.userMarketData.marketList, slot => slot.isSold);
    }

    /// <summary>
    /// A player whose bar is far over full still tries the truck once, through every tap of its window, and not again.
    /// </summary>
    [Fact]
    public void ThePlayerTriesTheTruckOnceWhateverTheBarHolds()
    {
        var truck = Named<FoodtruckObject>("foodtruck");
        truck.remainTime = 0;
        Hold("carrot^20&blue_berry^10");
        GameData.SetEnergy(10_000);
        var journal = new Journal(yard.Game.Clock);
        var player = new Player(yard.Game, journal);

        bool HasEaten() => truck.remainTime > 0 && !FoodtruckSystem.Instance.isOpenUi;
        for (var turn = 0; turn < MostTurns && !HasEaten(); turn++) player.TakeTurn();
        Assert.True(HasEaten(), "a meal was eaten and its window closed: " + string.Join(", ", journal.LastMoves));

        truck.remainTime = 0;
        var ateAgain = false;
        for (var turn = 0; turn < MostTurns / 4; turn++)
        {
            player.TakeTurn();
            ateAgain |= truck.remainTime > 0;
        }
        Assert.False(ateAgain, "a second meal on a full bar: " + string.Join(", ", journal.LastMoves));
    }
}
