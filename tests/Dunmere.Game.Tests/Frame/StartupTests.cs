using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class StartupTests
{
    [Fact]
    public void AnEmptyFolderLeadsToTheHomeMapAndQuittingKeepsWhatWasNotSavedYet()
    {
        using var game = HeadlessGame.AtHome();
        var id = BackendUserManager.Instance.userID;
        Assert.Equal((GameStates.Normal, Map.Home), (game.State, GameData.currentMap));
        game.Run(1);
        GameData.AddCoin(123);
        var coins = GameData.GetCoin();

        game.Reload();

        Assert.Equal((GameStates.Normal, coins, id), (game.State, GameData.GetCoin(), BackendUserManager.Instance.userID));
    }
}
