/*
 * Covers creating, linking and deleting named accounts. A player registers for an id and a secret,
 * creates an account, and links to it by name and password. Linking either ties the account to the
 * calling player or, if progress is saved under another player, hands that progress over with a
 * new secret. The fixture's backend is shared by the tests of this class, so tests on it use
 * different account names: creating a taken name would be refused.
 */
namespace Dunmere.Server.Tests;

public sealed class AccountTests(TestBackend backend) : IClassFixture<TestBackend>
{
    const string Create = "/account/create", Link = "/auth/v2/auth", Save = "/userdata/saveData";
    const string Secret = "correct horse";

    /// <summary>
    /// Registers a player and creates the account but does not link it. The name must be unused, or
    /// the assertion on the code fails.
    /// </summary>
    async Task<(string Id, string Secret)> WithAccountAsync(string name)
    {
        var player = await backend.RegisterAsync();
        var made = await backend.CallAsync(Create, new { userId = player.Id, name, password = Secret }, player.Secret);
        Assert.Equal(200, made.Code);
        return player;
    }

    /// <summary>
    /// The account's name travels in the authUid field. The property names are the request's JSON
    /// field names, so renaming them changes the request.
    /// </summary>
    static object LinkRequest(string userId, string name, string? password = Secret, string authType = "FB") =>
        new { userId, authUid = name, authType, password };

    [Fact]
    public async Task ASecondGameSignsInAndTakesOverTheProgressWithANewSecret()
    {
        var first = await WithAccountAsync("Marigold");
        var linked = await backend.CallAsync(Link, LinkRequest(first.Id, "marigold"), first.Secret);
        // Created as "Marigold", the account is found by "marigold" and by " MARIGOLD ": neither
        // case nor spaces around the name count, and both links give the same authUid.
        var again = await backend.CallAsync(Link, LinkRequest(first.Id, " MARIGOLD "), first.Secret);
        Assert.Equal((200, 200), (linked.Code, again.Code));
        Assert.Equal((string?)linked.Data!["authUid"], (string?)again.Data!["authUid"]);
        // Sent as text that holds JSON, but read back from the answer below as an object with a
        // nested map.
        var chapters = """{"c1_1":{"mapName":"c1_1"}}""";
        await backend.CallAsync(Save,
            new { userId = first.Id, userData = "saved", userInfo = $$"""{"userID":"{{first.Id}}"}""", currentChapterMapData = chapters },
            first.Secret);

        var second = await backend.RegisterAsync();
        // The second player calls with its own id and secret; the account's password alone
        // entitles it to the first player's progress.
        var taken = await backend.CallAsync(Link, LinkRequest(second.Id, "marigold"), second.Secret);

        Assert.Equal(200, taken.Code);
        Assert.Equal(first.Id, (string?)taken.Data!["originalUserId"]);
        // A link to one's own or an unused account returns an authUid. Here it is null, and
        // originalUserId names the player to go on as.
        Assert.Null(taken.Data["authUid"]);
        Assert.Equal("saved", (string?)taken.Data["userData"]);
        Assert.Equal(first.Id, (string?)taken.Data["userInfo"]!["userID"]);
        Assert.Equal("c1_1", (string?)taken.Data["chapterMapData"]!["c1_1"]!["mapName"]);
        Assert.NotNull(taken.Secret);
        // The takeover replaces the secret for the first player's id, so the first game can no
        // longer save while the second can.
        Assert.Equal(401, (await backend.CallAsync(Save, new { userId = first.Id, userData = "old" }, first.Secret)).Code);
        Assert.Equal(200, (await backend.CallAsync(Save, new { userId = first.Id, userData = "new" }, taken.Secret)).Code);

        // Started again with the progress it took over, the second game learns that it is signed in, and as whom.
        var started = await backend.CallAsync("/userinfo/get", new { userId = first.Id }, taken.Secret);
        Assert.Equal(("marigold", "marigold"), ((string?)linked.Data["accountName"], (string?)taken.Data["accountName"]));
        Assert.Equal(((string?)linked.Data["authUid"], "marigold"),
            ((string?)started.Data!["backendUserId"], (string?)started.Data["accountName"]));
        // The player that the second game registered at first still answers to its own secret and
        // has no account.
        Assert.Null((await backend.CallAsync("/userinfo/get", new { userId = second.Id }, second.Secret)).Data!["accountName"]);
    }

    /// <summary>Guesses from many addresses count together, so the ration is the account's, kept in the database.</summary>
    [Fact]
    public async Task AnAccountTakesAFewWrongPasswordsAnHourAndThenWaitsEvenForTheRightOne()
    {
        // A backend of its own, so the low limit and the failed guesses do not touch the shared
        // one.
        using var limited = TestBackend.With(new BackendLimits { WrongPasswordsPerHour = 3 });
        async Task<(string Id, string Secret)> AccountAsync(string name)
        {
            var player = await limited.RegisterAsync();
            Assert.Equal(200, (await limited.CallAsync(Create, new { userId = player.Id, name, password = Secret }, player.Secret)).Code);
            return player;
        }
        async Task<int> LinkAsync((string Id, string Secret) player, string name, string password) =>
            (await limited.CallAsync(Link, LinkRequest(player.Id, name, password), player.Secret)).Code;
        // The owner's account is guessed at, the guesser has none, and the third player shows that
        // other accounts are not held up.
        var (owner, guesser, other) = (await AccountAsync("rowan"), await limited.RegisterAsync(), await AccountAsync("hazel"));

        var guesses = new List<int>();
        for (var n = 0; n < 3; n++) guesses.Add(await LinkAsync(guesser, "rowan", $"guess number {n}"));
        Assert.Equal([401, 401, 401], guesses);
        // The three failures came from another player, yet the owner is refused with the right
        // password: the account is counted, not the caller.
        Assert.Equal(429, await LinkAsync(owner, "rowan", Secret));
        Assert.Equal(200, await LinkAsync(other, "hazel", Secret));

        // After exactly one hour the right password works again.
        limited.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(200, await LinkAsync(owner, "rowan", Secret));
    }

    [Fact]
    public async Task AnAccountWithoutProgressIsLinkedToTheNextGame()
    {
        var first = await WithAccountAsync("fern");
        // Nothing has been saved for the first player, so there is no progress to take over. The
        // second player gets the account's authUid and keeps its own secret.
        await backend.CallAsync(Link, LinkRequest(first.Id, "fern"), first.Secret);
        var second = await backend.RegisterAsync();

        var answer = await backend.CallAsync(Link, LinkRequest(second.Id, "fern"), second.Secret);

        Assert.Equal(200, answer.Code);
        Assert.NotNull((string?)answer.Data!["authUid"]);
        Assert.Null(answer.Secret);
    }

    [Fact]
    public async Task LinksWithoutProofAreRefusedAndChangeNothing()
    {
        var owner = await WithAccountAsync("hazel");
        await backend.CallAsync(Link, LinkRequest(owner.Id, "hazel"), owner.Secret);
        // Progress has to exist here, so that a link wrongly let through would show it in the
        // answer, where the loop expects null.
        await backend.CallAsync(Save, new { userId = owner.Id, userData = "hazel's farm" }, owner.Secret);
        var (id, secret) = await backend.RegisterAsync();
        // Taken after the last permitted write, so any difference at the end comes from a refused
        // link.
        var before = backend.DatabaseContent();

        (string Case, object Request, string? Secret, int Code)[] cases =
        [
            ("a bare account id", new { userId = id, authUid = "hazel", authType = "FB" }, secret, 400),
            ("a wrong password", LinkRequest(id, "hazel", "wrong horse"), secret, 401),
            ("an unknown account", LinkRequest(id, "nobody"), secret, 401),
            ("another kind of account", LinkRequest(id, "hazel", authType: "APPLE"), secret, 400),
            ("the owner's id without its secret", LinkRequest(owner.Id, "hazel"), secret, 401),
            ("no secret", LinkRequest(id, "hazel"), null, 401),
        ];
        foreach (var (name, request, shown, code) in cases)
        {
            var answer = await backend.CallAsync(Link, request, shown);
            // The case's name stands on both sides so that a failure says which row it was.
            Assert.Equal((name, code, null), (name, answer.Code, answer.Data?["userData"]));
        }

        Assert.Equal(before, backend.DatabaseContent());
    }

    [Fact]
    public async Task NamesAreUniqueAndPlain()
    {
        var (id, secret) = await WithAccountAsync("willow");

        (string Name, string Password, int Code)[] cases =
        [
            ("Willow", Secret, 409),
            ("wi", Secret, 400),
            ("wil low", Secret, 400),
            ("<b>rose</b>", Secret, 400),
            ("rose", "short", 400),
            ("rose", Secret, 200),
        ];
        // The order of the rows matters. "Willow" meets the existing "willow" despite its capital
        // and gives 409, while malformed names and a short password give 400. "rose" is refused
        // with the short password and accepted in the next row, so a refused creation does not use
        // up the name.
        foreach (var (name, password, code) in cases)
        {
            var answer = await backend.CallAsync(Create, new { userId = id, name, password }, secret);
            Assert.Equal((name, code), (name, answer.Code));
        }
    }

    [Fact]
    public async Task DeletingTheAccountLeavesThePlayerAndTheBackup()
    {
        var player = await WithAccountAsync("juniper");
        // Linked and saved first, so the deletion meets an account in use with a backup behind it.
        await backend.CallAsync(Link, LinkRequest(player.Id, "juniper"), player.Secret);
        await backend.CallAsync(Save, new { userId = player.Id, userData = "kept" }, player.Secret);

        Assert.Equal(200, (await backend.CallAsync("/account/delete", new { userId = player.Id }, player.Secret)).Code);

        var answer = await backend.CallAsync(Link, LinkRequest(player.Id, "juniper"), player.Secret);
        // The right name and password now get the same code as an unknown account, while the
        // player's backup can still be read.
        Assert.Equal(401, answer.Code);
        Assert.Equal("kept", backend.BackupOf(player.Id)["userData"]);
    }
}
