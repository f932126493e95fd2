/*
 * Lets the automatic player work through the arcade unaided from a zeroed stock, then checks what
 * it leaves behind: the claimed token, no line moves, at least one prize, and the planner counting
 * today's arcade as done.
 */
using Dunmere.Tests.Units;
using Dunmere.Tools;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Minigames;

public sealed class ArcadePlayerTests
{
    /// <summary>What the playthrough does at the arcade, answered by the player alone once the building is open.</summary>
    [Fact]
    public void ThePlayerTakesTheTokenSpendsTheLineMovesAndMergesUntilSomethingPays()
    {
        using var yard = new UnitYard();
        Hold("token_arcade^0&gem^0&coin^0&energy^0");
        var player = new Player(yard.Game, new Journal(yard.Game.Clock));
        yard.Click("arcade");
        // The limit of 400 turns makes a player that gets stuck fail the next assertion instead of
        // looping forever.
        for (var turn = 0; turn < 400 && UI.Instance.IsActive(ArcadeSystem.Page); turn++) player.Settle();

        Assert.False(UI.Instance.IsActive(ArcadeSystem.Page));
        Assert.Equal((1, false), (Held("token_arcade"), GameData.userBank.isDailyFreeGameToken));
        Assert.Equal(0, ArcadeSaves.Load<UserArcadeLineData>(ArcadeSaves.Line)!.time);
        Assert.True(Held("gem") >= 5 || Held("coin") >= 300 || Held("energy") >= 30);
        Assert.True(Planner.IsArcadeDoneToday);
    }
}
