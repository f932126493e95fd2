using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough's player reaches what a window holds, when random clicks have left it open or not.</summary>
public sealed class WindowPlayerTests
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

    /// <summary>A villager in the second row of the grid of friendships is scrolled to, though it lies far to the left.</summary>
    [Fact]
    public void AFriendshipRewardBelowTheFirstRowIsScrolledToAndClaimed()
    {
        using var game = new StoryGame();
        GameData.allPlot.Clear();
        GameData.functionUnlock.unlockFriendship = true;
        UIBottom.Instance.OnFoldLeft();
        var friends = GameData.userFriendship;
        var villager = GameData.allCharacter.Keys.Except(UserCharacter.GetNotDisplayCharacter()).ElementAt(4);
        friends.AddCharacter(villager);
        (friends.levelDict[villager], friends.rewardDict[villager]) = (1, new bool[UserFriendshipData.RewardCount]);

        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        for (var turn = 0; turn < 80 && !friends.rewardDict[villager][0]; turn++) player.TakeTurn();

        Assert.True(friends.rewardDict[villager][0], string.Join(", ", journal.LastMoves));
    }

    /// <summary>
    /// A tutorial's step makes way for the offer that comes with running out of energy, and waits for it to close: the
    /// player closes it, and the step comes back.
    /// </summary>
    [Fact]
    public void AnOfferOverATutorialStepIsClosedAndTheStepComesBack()
    {
        using var game = new StoryGame();
        TutorialExhibits.Lessons.Single(lesson => lesson.Name == "auto").PlayTo(game, 0);
        PopupManager.Instance.OnPromoTriggerEnergy();
        game.Run(1);
        Assert.False(Tutorial.Instance.Overlay.IsShown);

        var journal = new Journal(game.Clock);
        var player = new Player(game, journal);
        for (var turn = 0; turn < 20 && UI.Instance.uIPopup.Popups.Any(); turn++) player.TakeTurn();

        Assert.False(UI.Instance.uIPopup.Popups.Any(), string.Join(", ", journal.LastMoves));
        Assert.Contains("Escape, in order to let the tutorial go on", journal.LastMoves);
        Assert.True(game.TryRunUntil(() => Tutorial.Instance.Overlay.IsShown, 2), "the step back");
    }
}
