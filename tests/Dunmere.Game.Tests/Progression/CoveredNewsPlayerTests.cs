using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough's player, when random clicks have opened a window over good news.</summary>
public sealed class CoveredNewsPlayerTests
{
    /// <summary>Nothing animates under a window, so the news cannot come to its button until the window is seen to.</summary>
    [Fact]
    public void AWindowOverALevelUpIsSeenToFirstAndThenTheLevelUpIsTakenAway()
    {
        using var game = new StoryGame();
        GameData.allPlot.Clear();
        (GameData.functionUnlock.unlockPinata, GameData.userMiscData.pinataPoint) = (true, PinataSystem.MaxPoint);
        UserProfileManager.Instance.AccountLevelUp();
        PinataSystem.Instance.Open();
        game.Run(1);

        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        for (var turn = 0; turn < 40 && (UI.Instance.IsActive("levelup") || UI.Instance.IsActive("pinata")); turn++)
            player.TakeTurn();

        Assert.False(UI.Instance.IsActive("levelup"), string.Join(", ", journal.LastMoves));
        Assert.False(UI.Instance.IsActive("pinata"));
    }
}
