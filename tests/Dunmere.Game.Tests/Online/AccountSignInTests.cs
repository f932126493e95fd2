/*
 * Plays the sign-in window of headless games by pressing its buttons, and checks what becomes of a
 * farm that is linked, taken over by a second computer, refused an account or deleted. Each
 * HeadlessGame stands for one computer. State is read from statics such as GameData, which speak
 * of the game now running, so one game is disposed before the next one's state is looked at.
 * SignIn only sends the form; a test that counts on the link then waits for the
 * "ui/account/linked" news. The deletion tests compare the user id from before and after, since a
 * new id marks a new farm.
 */
using Dunmere.Headless;
using Dunmere.Online;
using Dunmere.Tests.Frame;

namespace Dunmere.Tests.Online;

public sealed class AccountSignInTests
{
    /// <summary>
    /// Long enough to pass the sign-up rules, so a refused case that uses it is refused for its
    /// name.
    /// </summary>
    const string Password = "green meadow";

    /// <summary>
    /// Needs the main view, where the avatar button is. Both buttons send the same form: btn_create
    /// opens an account, btn_sign_in_confirm enters an existing one. It returns without waiting for
    /// the answer.
    /// </summary>
    static void SignIn(HeadlessGame game, string name, bool isNewAccount)
    {
        game.Press("avatar");
        game.Press("btn_sign_in");
        OnlineSteps.Type("input_account", name);
        OnlineSteps.Type("input_password", Password);
        game.Press(isNewAccount ? "btn_create" : "btn_sign_in_confirm");
    }

    /// <summary>
    /// Fails with a null reference when the label is not on screen, so a wrong label name ends the
    /// test here.
    /// </summary>
    static string Shown(string label) => ((Label)HeadlessHost.FindShown(label)!).Text;

    /// <summary>The panel says who is signed in, and Back Up says how the farm comes back elsewhere: the second computer does that.</summary>
    [Fact]
    public void ASecondComputerSignsInAsBackUpSaysAndPlaysOnWithTheSameFarm()
    {
        // One name out of a million keeps this account from meeting one that another test or run
        // has made.
        var name = $"farm{Random.Shared.Next(1_000_000)}";
        string firstId;
        // The block ends the first game before the second starts, so the statics read further down
        // belong to the second computer.
        using (var first = HeadlessGame.AtHome())
        {
            UserAccountSystem.Instance.OnSaveInfo("Marigold");
            firstId = GameData.userInfo.userID!;

            SignIn(first, name, isNewAccount: true);
            first.WaitForNews("ui/account/linked");
            first.RestartThroughBox();
            first.Press("avatar");
            Assert.Equal(Texts.Format("ui/account/signed_in", name), Shown("text_account"));

            // Adds only the difference, so the total is exactly 777 whatever a new farm starts
            // with: from 200 coins it would add 577.
            Inventory.Instance.Add(Currency.Coin, 777 - Inventory.Instance.GetItemNum(Currency.Coin));
            GameSaver.Instance.SaveLocal(isSkipDateCheck: true);
            first.Press("btn_backup");
            first.RunUntil(() => HeadlessHost.FindShown("text_backed_up") != null);
            Assert.Contains(Texts.Format("ui/account/restore_by_account", name), Shown("text_backed_up"));

            // Signed out, this computer keeps the farm; the account keeps it too.
            first.Press("btn_sign_out");
            first.Run(0.5f);
            // The question after btn_sign_out is answered by the last text button on screen; the
            // half second before gives it time to appear.
            first.Click(HeadlessHost.Shown<TextButton>().Last());
            Assert.False(AccountLink.IsLinked(GameData.userInfo));
            Assert.Equal(Texts.Get("ui/account/keep_progress"), Shown("text_account"));
        }

        using var second = HeadlessGame.AtHome();
        // The second computer begins with an id of its own, so the match below can only have come
        // through the account.
        Assert.NotEqual(firstId, GameData.userInfo.userID);
        SignIn(second, name, isNewAccount: false);
        second.WaitForNews("ui/account/linked");
        second.RestartThroughBox();

        // The name was set before the link and the coins after it, so this also proves that
        // progress made after linking came along.
        Assert.Equal((firstId, "Marigold", 777),
            (GameData.userInfo.userID, GameData.userProfile.UserName, Inventory.Instance.GetItemNum(Currency.Coin)));
        second.Press("avatar");
        Assert.Equal(Texts.Format("ui/account/signed_in", name), Shown("text_account"));
    }

    /// <summary>The progress went with the account, and this computer plays on as a new player, signed in nowhere.</summary>
    [Fact]
    public void AComputerWhoseFarmAnotherSignedInToPlaysOnSignedOut()
    {
        var name = $"moved{Random.Shared.Next(1_000_000)}";
        // A folder of the test's own lets the first computer be started twice from the same saves.
        var folder = Directory.CreateTempSubdirectory("dunmere-first-").FullName;
        try
        {
            string firstId;
            using (var first = new HeadlessGame(dataDir: folder).Play())
            {
                firstId = GameData.userInfo.userID!;
                SignIn(first, name, isNewAccount: true);
                first.WaitForNews("ui/account/linked");
            }
            using (var second = HeadlessGame.AtHome())
            {
                SignIn(second, name, isNewAccount: false);
                second.WaitForNews("ui/account/linked");
            }

            using var again = new HeadlessGame(dataDir: folder).Play();
            // The first computer was off while the second signed in, so it learns of the move only
            // in this run; the change of id is the sign that it has.
            again.RunUntil(() => GameData.userInfo.userID != firstId);
            again.Press("avatar");
            Assert.Equal(Texts.Get("ui/account/keep_progress"), Shown("text_account"));
        }
        finally
        {
            // Runs after the games declared in the try block are disposed, and also when an
            // assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The reason shows beside its field, and what was typed stays for the player to mend.</summary>
    [Fact]
    public void ARefusedSignUpKeepsTheFormAndTellsWhyBesideTheField()
    {
        var taken = $"taken{Random.Shared.Next(1_000_000)}";
        using (var owner = HeadlessGame.AtHome())
        {
            SignIn(owner, taken, isNewAccount: true);
            owner.WaitForNews("ui/account/linked");
        }

        using var game = HeadlessGame.AtHome();
        game.Press("avatar");
        game.Press("btn_sign_in");
        (string Name, string Password, string Button, string Field, string Reason)[] cases =
        [
            ("rowan", "short12", "btn_create", "reason_password", "tip/account_password_rules"),
            ("r!", Password, "btn_create", "reason_account", "tip/account_name_rules"),
            (taken, Password, "btn_create", "reason_account", "tip/account_name_taken"),
            (taken, "not the password", "btn_sign_in_confirm", "reason_password", "tip/account_wrong_password"),
        ];
        // The cases share one open form, so each round types over both fields that the round
        // before left filled.
        foreach (var (name, password, button, field, reason) in cases)
        {
            OnlineSteps.Type("input_account", name);
            OnlineSteps.Type("input_password", password);
            game.Press(button);
            game.Run(1);

            // The name still standing in its field shows that the form stayed open, and reading
            // the reason by its field's label fails if it appears beside the other one.
            Assert.Equal((name, Texts.Get(reason)), (((TextInput)HeadlessHost.FindShown("input_account")!).Text, Shown(field)));
        }
        Assert.False(AccountLink.IsLinked(GameData.userInfo));
    }

    /// <summary>Deleting the progress, by its button and its warning, throws the farm away and starts a new game.</summary>
    [Fact]
    public void DeletingTheProgressStartsANewGame()
    {
        using var game = HeadlessGame.AtHome();
        // Comes on top of what the farm has, so it holds at least 777 before the deletion and
        // fewer than 777 can only mean another farm.
        Inventory.Instance.Add(Currency.Coin, 777);
        GameSaver.Instance.SaveLocal(isSkipDateCheck: true);
        var id = GameData.userInfo.userID;

        game.Press("avatar");
        game.Press("btn_delete");
        game.Press("btn_confirm");
        // Both halves are needed: the id may change while the new game is still starting up.
        game.RunUntil(() => GameData.userInfo.userID != id && InitManager.Instance.IsDone, seconds: 30);

        Assert.True(Inventory.Instance.GetItemNum(Currency.Coin) < 777, "the coins are gone with the farm");
        // With saving left stopped, the new farm would be lost at the next start.
        Assert.False(GameSaver.Instance.isStopSaving);
    }

    /// <summary>A failed removal keeps the farm and goes on saving, or all later play would be lost.</summary>
    [Fact]
    public void WhenTheAccountCannotBeDeletedTheFarmStaysAndSavingGoesOn()
    {
        var network = new FakeTransport();
        // The account link is set by hand on the next line, since no sign-in takes place; the
        // deletion then has an account to remove.
        using var game = new HeadlessGame { Transport = network.Create }.Play();
        (GameData.userInfo.backendUserId, GameData.userInfo.FacebookLogin) = ("linked", AccountLink.Yes);
        var id = GameData.userInfo.userID;
        // Must stand before btn_confirm is pressed, which sends the request that this answer
        // refuses.
        network.Answer(OwnAccounts.DELETE, """{"code":503,"msg":"busy"}""");
        var tips = new List<string>();
        EventManager.StartListening(EventName.AddTips, e => tips.Add(e.stringValue));

        game.Press("avatar");
        game.Press("btn_delete");
        game.Press("btn_confirm");
        game.Run(2);

        Assert.False(GameSaver.Instance.isStopSaving);
        Assert.Equal(id, GameData.userInfo.userID);
        // Proves that the removal was asked for and refused; without it the test would also pass
        // if nothing had been sent.
        Assert.Contains(OwnAccounts.DELETE, network.Paths);
        Assert.Contains("tip/delete_account_failed", tips);
    }

    [Fact]
    public void DeletingTheProgressKeepsTheOldSaveAsideAndSaysWhere()
    {
        using var game = HeadlessGame.AtHome();
        // Marks the old farm, so that its copy can be known again after the deletion.
        GameData.userProfile.crown = 5;
        GameSaver.Instance.SaveNow();
        // The steps and Settle let the save reach the disk, so the copy set aside holds the 5
        // crowns.
        game.Step(2);
        Background.Settle();
        var id = GameData.userInfo.userID;

        game.Press("avatar");
        game.Press("btn_delete");
        // Read before confirming, because the question is gone afterwards. It has to name the very
        // folder that is found below.
        var question = string.Join("\n", HeadlessHost.Shown<Label>().Select(label => label.Text));
        game.Press("btn_confirm");
        game.WaitForStart();

        // Fails when no folder was set aside and also when there are two.
        var kept = Assert.Single(Directory.GetDirectories(game.DataDir, "user-*"));
        Assert.Contains(kept, question);
        Assert.Equal(5, SaveJson.Parse<UserFileData>(File.ReadAllText(Path.Combine(kept, "userdata.json"))).userProfile!.crown);
        Assert.NotEqual((id, 5), (GameData.userInfo.userID, GameData.userProfile.crown));
    }
}
