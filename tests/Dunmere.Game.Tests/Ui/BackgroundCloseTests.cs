/*
 * Opens a window in a headless game at home, lets the game sleep for 60 seconds and checks that
 * the page is closed and the state is Normal again.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Ui;

public sealed class BackgroundCloseTests
{
    [Theory]
    [InlineData("page_altar", "altar")]
    [InlineData("page_friendship_gift", "friendship")]
    [InlineData("page_camp", "camp")]
    [InlineData("page_fish_bar", "fish")]
    public void ComingBackFromASleepClosesTheWindowThroughItsOwner(string exhibit, string page)
    {
        using var game = HeadlessGame.AtHome();
        Tools.Exhibits.All.Single(each => each.Name == exhibit).Open(game);
        Assert.True(UI.Instance.IsActive(page));

        game.Sleep(TimeSpan.FromSeconds(60));
        game.Run(1);

        Assert.Equal((false, GameStates.Normal), (UI.Instance.IsActive(page), game.State));
        // This flag is kept apart from the page, so hiding the page alone would leave it true.
        if (page == "friendship") Assert.False(FriendshipSystem.Instance.uiOpen);
    }
}
