/*
 * Sends mails with the operator's command to a shared backend, then reads and claims them in a
 * headless game by clicks. WithMail starts a game with one gift for this player and one linked
 * mail to all, and OpenPlayerMail clicks its way to a mail of the player's own. Mailbox.Load has
 * to be called after each sending, and the tests wait for UserMails to reach the count they expect
 * before they open anything. The last two tests follow a mail's picture into the data folder and
 * check which paths may be kept there.
 */
using Dunmere.Headless;
using Dunmere.Tests.Frame;

namespace Dunmere.Tests.Online;

public sealed class MailboxTests
{
    static MailboxSystem Mailbox => MailboxSystem.Instance;

    /// <summary>
    /// Stops the test with the command's own output if the mail was not accepted.
    /// </summary>
    static void Send(HeadlessGame game, params string[] args)
    {
        var (code, output) = SharedBackend.Operate(["mail", "send", .. args]);
        Assert.True(code == 0, output);
    }

    /// <summary>The server is shared by the games of a test run, and so are mails to all.</summary>
    static readonly string News = "News " + Guid.NewGuid().ToString("N")[..6];

    /// <summary>
    /// Takes the first row with the title, so several mails named News from other tests of the run
    /// do no harm. The row must be in the tab now shown.
    /// </summary>
    static void OpenRow(HeadlessGame game, string title)
    {
        var row = HeadlessHost.Shown<MailRow>().First(row => row.Title == title);
        game.Click(row.SelfAndDescendants().OfType<Widget>().First(widget => widget.Name == "btn"));
        game.Run(0.5f);
    }

    /// <summary>
    /// A network given here carries the game's requests, so a test can later have one of them
    /// refused.
    /// </summary>
    static HeadlessGame WithMail(FakeTransport? network = null)
    {
        var game = new HeadlessGame { Transport = network == null ? null : network.Create }.Play();
        var me = BackendUserManager.Instance.userID;
        Send(game, "--to", me, "--title", "<color=red>For you</color>", "--text", "A gift", "--items", "coin^100&gem^5");
        Send(game, "--to", "all", "--title", News, "--text", "Spring fair", "--link", "https://example.org/fair");
        Mailbox.Load();
        // Two mails are sent but one is awaited, because a mail to all is not counted in
        // UserMails.
        game.RunUntil(() => Mailbox.UserMails.Count == 1);
        game.Run(0.5f);
        return game;
    }

    /// <summary>
    /// The player's own mails are behind tab_1; a mail to all is in the tab the mailbox opens with.
    /// </summary>
    static void OpenPlayerMail(HeadlessGame game, string title = "<color=red>For you</color>")
    {
        game.Click("btn_menu");
        game.Run(0.5f);
        game.Click("entries/btn_mailbox");
        game.Run(0.5f);
        game.Click("catagory/tab_1");
        OpenRow(game, title);
    }

    /// <summary>A claim that would grant nothing is not offered, since the player would lose the mail's promise for nothing.</summary>
    [Fact]
    public void AMailOfAnItemThisGameDoesNotKnowOffersNoClaim()
    {
        using var game = WithMail();
        // The item is unknown to the game, so the mail has attachments and yet nothing to grant.
        Send(game, "--to", BackendUserManager.Instance.userID, "--title", "Odd gift", "--text", "x", "--items", "moonbeam^5");
        Mailbox.Load();
        game.RunUntil(() => Mailbox.UserMails.Count == 2);

        OpenPlayerMail(game, "Odd gift");

        Assert.Null(HeadlessHost.FindShown("btn_claim"));
    }

    [Fact]
    public void AMailIsReadAndItsAttachmentsClaimedOnce()
    {
        using var game = WithMail();
        // Noted before the claim, so the test can compare gains of 100 coins and 5 gems whatever
        // the player started with.
        var (coins, gems) = (GameData.GetCoin(), GameData.GetGem());

        OpenPlayerMail(game);
        Assert.Equal("<color=red>For you</color>", ((Label)HeadlessHost.FindShown("mail_detail/title")!).Text);
        game.Click("btn_claim");
        game.Run(2);
        Assert.Equal((100, 5, true, true), (GameData.GetCoin() - coins, GameData.GetGem() - gems, Mailbox.UserMails[0].claimed, Mailbox.UserMails[0].read));
        Assert.Null(HeadlessHost.FindShown("btn_claim"));

        // Opening the mail again builds its detail anew: a tick stands where the claim was.
        OpenRow(game, "<color=red>For you</color>");
        Assert.Null(HeadlessHost.FindShown("btn_claim"));
        Assert.NotNull(HeadlessHost.FindShown("mail_detail/buttons/tick"));

        // A new run asks the backend again, which remembers.
        game.Restart();
        Mailbox.Load();
        game.RunUntil(() => Mailbox.UserMails.Count == 1);
        Assert.Equal((true, true), (Mailbox.UserMails[0].claimed, Mailbox.UserMails[0].read));
    }

    [Fact]
    public void AMailWithALinkOffersTheLinkAndNoClaim()
    {
        using var game = WithMail();
        game.Click("btn_menu");
        game.Run(0.5f);
        game.Click("entries/btn_mailbox");
        game.Run(0.5f);
        Assert.False(HeadlessHost.Shown<MailRow>().First(row => row.Title == News).HasGift);
        OpenRow(game, News);

        Assert.Null(HeadlessHost.FindShown("btn_claim"));
        game.Click("btn_link");
        // The game records opened links, and Single fails if the click opened none or more than
        // one.
        Assert.Equal(new Uri("https://example.org/fair"), game.OpenedLinks.Single());
    }

    [Fact]
    public void AClaimTheBackendRefusesGrantsNothing()
    {
        var network = new FakeTransport();
        using var game = WithMail(network);
        var coins = GameData.GetCoin();
        OpenPlayerMail(game);
        // Set after the mails have loaded, so it is the claim that meets the refusal.
        network.Answer(NetConstant.MAIL_UPDATE_MAIL_DATA, """{"code":409,"msg":"already done"}""");

        game.Click("btn_claim");
        game.Run(2);

        // The mail stays unclaimed as well, so the gift can still be had later.
        Assert.Equal((0, false), (GameData.GetCoin() - coins, Mailbox.UserMails[0].claimed));
    }

    [Fact]
    public void AMailsPictureIsKeptInTheDataFolderAndABuildingComesToTheCollection()
    {
        using var game = new HeadlessGame().Play();
        var picture = Path.Combine(game.DataDir, "spring_source.png");
        using (var bitmap = new SKBitmap(8, 6))
        using (var encoded = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(picture, encoded.ToArray());
        // A new name each time, since the backend is shared and may hold pictures of other runs.
        var path = $"mail/{Guid.NewGuid():N}.png";
        Send(game, "--to", BackendUserManager.Instance.userID, "--title", "A well", "--text", "For your island",
            "--building", "well", "--picture", path, "--picture-file", picture);
        Mailbox.Load();
        game.RunUntil(() => Mailbox.UserMails.Count == 1);
        // Gives 0 when the player has no well yet, so the sum below holds either way.
        var wells = GameData.userDecorCollection.BuildingDict.GetValueOrDefault("well");
        game.Run(0.5f);

        OpenPlayerMail(game, "A well");
        // The sprite is there only once the picture has been loaded, so the file can be looked for
        // after this.
        game.RunUntil(() => HeadlessHost.FindShown("hub_attach/image") is Picture { Sprite: not null });
        Assert.True(File.Exists(Path.Combine(game.DataDir, path)));
        game.Click("btn_claim");
        game.Run(2);

        Assert.Equal(wells + 1, GameData.userDecorCollection.BuildingDict.GetValueOrDefault("well"));
        // Claiming a building also leaves the mailbox.
        Assert.Null(HeadlessHost.FindShown("mailbox/catagory"));
    }

    /// <summary>
    /// Kept are relative paths with a picture's ending, subfolders included. Turned down are paths
    /// that climb out, with either kind of slash, that start at a drive or root, that lie in the
    /// user folder in any letter case, or that have no ending.
    /// </summary>
    [Theory]
    [InlineData("mail/spring.png", true)]
    [InlineData("mail/sub/spring.jpg", true)]
    [InlineData("../spring.png", false)]
    [InlineData("mail/../../spring.png", false)]
    [InlineData("user/userdata.png", false)]
    [InlineData("USER/userdata.png", false)]
    [InlineData(@"mail\..\..\x.png", false)]
    [InlineData("C:/x.png", false)]
    [InlineData("/etc/x.png", false)]
    [InlineData("mail/spring", false)]
    public void APictureIsKeptOnlyInsideTheDataFolderAndOutsideTheSaves(string path, bool isKept)
    {
        // A game has to be running, as the local path is built from its data folder.
        using var game = new HeadlessGame().Play();

        var local = MailPictures.LocalPath(path);

        Assert.Equal(isKept, local != null);
        if (local != null) Assert.StartsWith(Path.GetFullPath(game.DataDir), local);
    }
}
