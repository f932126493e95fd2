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

    [Fact]
    public void DeletingTheProgressKeepsTheOldSaveAsideAndSaysWhere()
    {
        using var game = HeadlessGame.AtHome();
        GameData.userProfile.crown = 5;
        GameSaver.Instance.SaveNow();
        game.Step(2);
        Background.Settle();
        var id = GameData.userInfo.userID;

        game.Press("avatar");
        game.Press("btn_delete");
        var question = string.Join("\n", HeadlessHost.Shown<Label>().Select(label => label.Text));
        game.Press("btn_confirm");
        game.WaitForStart();

        var kept = Assert.Single(Directory.GetDirectories(game.DataDir, "user-*"));
        Assert.Contains(kept, question);
        Assert.Equal(5, SaveJson.Parse<UserFileData>(File.ReadAllText(Path.Combine(kept, "userdata.json"))).userProfile!.crown);
        Assert.NotEqual((id, 5), (GameData.userInfo.userID, GameData.userProfile.crown));
    }
}
