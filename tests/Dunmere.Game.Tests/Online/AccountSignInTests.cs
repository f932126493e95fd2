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
}
