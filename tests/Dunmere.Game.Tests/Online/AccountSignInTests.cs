using Dunmere.Headless;
using Dunmere.Online;
using Dunmere.Tests.Frame;

namespace Dunmere.Tests.Online;

public sealed class AccountSignInTests
{
    const string Password = "green meadow";

    static void SignIn(HeadlessGame game, string name, bool isNewAccount)
    {
        game.Press("avatar");
        game.Press("btn_sign_in");
        OnlineSteps.Type("input_account", name);
        OnlineSteps.Type("input_password", Password);
        game.Press(isNewAccount ? "btn_create" : "btn_sign_in_confirm");
    }

    [Fact]
    public void ASecondComputerSignsInAndPlaysOnWithTheSameFarm()
    {
        var name = $"farm{Random.Shared.Next(1_000_000)}";
        string firstId;
        using (var first = HeadlessGame.AtHome())
        {
            UserAccountSystem.Instance.OnSaveInfo("Marigold");
            Inventory.Instance.Add(Currency.Coin, 777 - Inventory.Instance.GetItemNum(Currency.Coin));
            GameSaver.Instance.SaveLocal(isSkipDateCheck: true);
            firstId = GameData.userInfo.userID!;

            SignIn(first, name, isNewAccount: true);
            first.WaitForNews("ui/account/linked");
            first.RestartThroughBox();
            Assert.True(AccountLink.IsLinked(GameData.userInfo));

            first.Press("avatar");
            first.Press("btn_sign_out");
            first.Run(0.5f);
            first.Click(HeadlessHost.Shown<TextButton>().Last());
            Assert.False(AccountLink.IsLinked(GameData.userInfo));
        }

        using var second = HeadlessGame.AtHome();
        Assert.NotEqual(firstId, GameData.userInfo.userID);
        SignIn(second, name, isNewAccount: false);
        second.WaitForNews("ui/account/linked");
        second.RestartThroughBox();

        Assert.Equal((firstId, "Marigold", 777),
            (GameData.userInfo.userID, GameData.userProfile.UserName, Inventory.Instance.GetItemNum(Currency.Coin)));
    }

    /// <summary>Deleting the progress, by its button and its warning, throws the farm away and starts a new game.</summary>
    [Fact]
    public void DeletingTheProgressStartsANewGame()
    {
        using var game = HeadlessGame.AtHome();
        Inventory.Instance.Add(Currency.Coin, 777);
        GameSaver.Instance.SaveLocal(isSkipDateCheck: true);
        var id = GameData.userInfo.userID;

        game.Press("avatar");
        game.Press("btn_delete");
        game.Press("btn_confirm");
        game.RunUntil(() => GameData.userInfo.userID != id && InitManager.Instance.IsDone, seconds: 30);

        Assert.True(Inventory.Instance.GetItemNum(Currency.Coin) < 777, "the coins are gone with the farm");
        Assert.False(GameSaver.Instance.isStopSaving);
    }

    /// <summary>A failed removal keeps the farm and goes on saving, or all later play would be lost.</summary>
    [Fact]
    public void WhenTheAccountCannotBeDeletedTheFarmStaysAndSavingGoesOn()
    {
        var network = new FakeTransport();
        using var game = new HeadlessGame { Transport = network.Create }.Play();
        (GameData.userInfo.backendUserId, GameData.userInfo.FacebookLogin) = ("linked", AccountLink.Yes);
        var id = GameData.userInfo.userID;
        network.Answer(OwnAccounts.DELETE, """{"code":503,"msg":"busy"}""");
        var tips = new List<string>();
        EventManager.StartListening(EventName.AddTips, e => tips.Add(e.stringValue));

        game.Press("avatar");
        game.Press("btn_delete");
        game.Press("btn_confirm");
        game.Run(2);

        Assert.False(GameSaver.Instance.isStopSaving);
        Assert.Equal(id, GameData.userInfo.userID);
        Assert.Contains(OwnAccounts.DELETE, network.Paths);
        Assert.Contains("tip/delete_account_failed", tips);
    }
}
