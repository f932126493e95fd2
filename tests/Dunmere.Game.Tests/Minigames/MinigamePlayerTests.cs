using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Minigames;

/// <summary>What the playthrough does in the puzzles and games that the map opens, answered by the player alone.</summary>
public sealed class MinigamePlayerTests
{
    [Fact]
    public void ThePlayerTakesTheTokenSpendsTheLineMovesAndMergesUntilSomethingPays()
    {
        using var yard = new UnitYard();
        // Every test's clock starts on the same day, on which another test's player may have been to an arcade.
        Planner.ArcadeDoneOn = default;
        Hold("token_arcade^0&gem^0&coin^0&energy^0");
        var player = new Player(yard.Game, new Journal(yard.Game.Clock));
        yard.Click("arcade");
        for (var turn = 0; turn < 400 && UI.Instance.IsActive(ArcadeSystem.Page); turn++) player.Settle();

        Assert.False(UI.Instance.IsActive(ArcadeSystem.Page));
        Assert.Equal((1, false), (Held("token_arcade"), GameData.userBank.isDailyFreeGameToken));
        Assert.Equal(0, ArcadeSaves.Load<UserArcadeLineData>(ArcadeSaves.Line)!.time);
        Assert.True(Held("gem") >= 5 || Held("coin") >= 300 || Held("energy") >= 30);
        Assert.True(Planner.IsArcadeDoneToday);
    }

    [Fact]
    public void ThePlayerDigsToThePondAndTakesTheWin()
    {
        using var yard = new UnitYard();
        var player = new Player(yard.Game, new Journal(yard.Game.Clock));
        yard.Click("sluice");
        yard.Press("btn_confirm");
        Assert.True(UI.Instance.IsActive(IrrigateSystem.Page));
        for (var turn = 0; turn < 100 && UI.Instance.IsActive(IrrigateSystem.Page); turn++) player.Settle();

        Assert.False(UI.Instance.IsActive(IrrigateSystem.Page));
        Assert.NotEqual(TriggerPhase.Base, Named<TriggerObject>("sluice").phase);
    }
}
