/*
 * Starts the story at quest 1_4 on the home map and checks the quest's detail panel, then where
 * flying coins are sent before and after the coin counter is shown.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Progression.StoryGame;

namespace Dunmere.Tests.Progression;

/// <summary>What a new player reads and sees in the first quests at home.</summary>
public class FirstStepsTests
{
    [Fact]
    public void TheQuestOfTheWreckageSaysWhatItTakesAndItsCoinsGoIntoTheBagBeforeTheirCounterShows()
    {
        using var game = new StoryGame("1_4");
        var yard = new UnitYard(game, Map.Home);
        yard.Settle();
        game.WaitToClick("left/main/scroll/Container/slot 0/slot");
        game.Run(0.5f);
        Assert.Equal("It takes 3 Sticks.", TextAt("info/panel/need"));

        var (vfx, bottom, top) = (UIVFXManager.Instance, UIBottom.Instance, UITop.Instance);
        Assert.False(top.coin.Active);
        Assert.Equal(bottom.pointInventory, vfx.GetPoint(Currency.Coin));
        // Both the unlock flag and the widget are switched, as the game would have them together;
        // the target then moves from the bag's point to the counter's.
        GameData.functionUnlock.unlockCoin = top.coin.Active = true;
        Assert.Equal(top.pointCoin, vfx.GetPoint(Currency.Coin));
    }
}
