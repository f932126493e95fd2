/*
 * Exercises redeem codes from both sides: the operator's redeem command, and the game's calls that
 * show the latest code and claim it. Command runs the operator's side and gathers what it prints,
 * while ClaimAsync reduces a claim's answer to code, message and reward for comparison in one
 * step. Each test gets a fresh backend, whose clock is advanced to let a code run out.
 */
namespace Dunmere.Server.Tests;

public sealed class RedeemTests : IDisposable
{
    const string Latest = "/jwt/bonus/redeemcode/getLastest", Claim = "/jwt/bonus/redeemcode/claim";

    readonly TestBackend backend = new();
    /// <summary>
    /// Grows with each Command call, so a search in it covers the text of all commands the test has
    /// run so far.
    /// </summary>
    string output = "";

    public void Dispose() => backend.Dispose();

    int Command(params string[] args)
    {
        var (code, text) = backend.Operate(["redeem", .. args]);
        output += text;
        return code;
    }

    async Task<(int Code, string? Message, string? Reward)> ClaimAsync(string code, string userId, string secret)
    {
        var answer = await backend.CallAsync(Claim, new { code, userId }, secret);
        // The reward is null when the answer has no data or no such member, as the refused claims
        // below expect.
        return (answer.Code, answer.Message, (string?)answer.Data?["reward"]);
    }

    [Fact]
    public async Task AnIssuedCodePaysEachPlayerOnceWhileItsPeriodLasts()
    {
        var (alice, aliceSecret) = await backend.RegisterAsync();
        var (bob, bobSecret) = await backend.RegisterAsync();
        // With no code issued yet, there is no latest one to show.
        Assert.Equal(404, (await backend.CallAsync(Latest, new { userId = alice }, aliceSecret)).Code);
        Assert.Equal(0, Command("issue", "707", "gem^50&coin^100", "7"));

        var latest = (await backend.CallAsync(Latest, new { userId = alice }, aliceSecret)).Data!;
        Assert.Equal(("707", "gem^50&coin^100", false), ((string)latest["code"]!, (string)latest["reward"]!, (bool)latest["claimed"]!));

        Assert.Equal((200, "ok", "gem^50&coin^100"), await ClaimAsync("707", alice, aliceSecret));
        Assert.Equal((409, "code already claimed", null), await ClaimAsync("707", alice, aliceSecret));
        Assert.True((bool)(await backend.CallAsync(Latest, new { userId = alice }, aliceSecret)).Data!["claimed"]!);
        // A claim is counted for each player: Alice's does not use the code up for Bob.
        Assert.Equal(200, (await ClaimAsync("707", bob, bobSecret)).Code);

        Assert.Equal(0, Command("claims", "707"));
        Assert.Contains(alice, output);
        // Alice's refused second try is not counted, so her claim and Bob's make two.
        Assert.Contains("2 claims", output);

        // Moving on by exactly seven days already ends a code issued for 7 days.
        backend.Clock.Advance(TimeSpan.FromDays(7));
        // A player who has not claimed is needed here, so that the refusal can only be about the
        // date and not about an earlier claim.
        var (carol, carolSecret) = await backend.RegisterAsync();
        Assert.Equal((410, "code is out of date", null), await ClaimAsync("707", carol, carolSecret));
        Assert.Equal(404, (await backend.CallAsync(Latest, new { userId = carol }, carolSecret)).Code);
    }

    [Fact]
    public async Task ClaimsNeedAKnownCodeAndThePlayersOwnSecret()
    {
        var (alice, secret) = await backend.RegisterAsync();
        var (_, otherSecret) = await backend.RegisterAsync();
        Command("issue", "112", "energy^20", "1");

        Assert.Equal((404, "code not exists", null), await ClaimAsync("113", alice, secret));
        // The code is valid here, so the refusal comes from the secret, which belongs to another
        // player.
        Assert.Equal(401, (await ClaimAsync("112", alice, otherSecret)).Code);
        Assert.Equal(401, (await backend.CallAsync(Latest, new { userId = alice }, otherSecret)).Code);
        Assert.Equal(400, (await backend.CallAsync(Claim, new { userId = alice }, secret)).Code);

        // Four claims sent together race for the same code; just one may be paid, whichever wins.
        var claims = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => ClaimAsync("112", alice, secret)));
        Assert.Single(claims, claim => claim.Code == 200);
    }

    [Theory]
    [InlineData("issue", "1234", "gem^5", "3", "three different digits")]
    [InlineData("issue", "12a", "gem^5", "3", "digits")]
    [InlineData("issue", "121", "gem", "3", "reward")]
    [InlineData("issue", "121", "gem^5;drop", "3", "reward")]
    [InlineData("issue", "121", "gem^5", "0", "period")]
    [InlineData("claims", "999", null, null, "no code")]
    [InlineData("remove", "121", null, null, "usage")]
    public void TheCommandRefusesWhatThePadOrTheGameCouldNotUse(string verb, string code, string? reward, string? days, string why)
    {
        // Verbs that take only a code have a null reward and give two words, such as claims 999;
        // the others add reward and days, which the rows set together.
        string[] args = [verb, code, .. reward is null ? [] : new[] { reward, days! }];
        Assert.Equal(2, Command(args));
        Assert.Contains(why, output);
    }

    [Fact]
    public void ACodeIsIssuedOnce()
    {
        Assert.Equal(0, Command("issue", "55", "gem^5", "2"));
        // A different reward does not help: the code itself is taken, and the command refuses it.
        Assert.Equal(2, Command("issue", "55", "coin^5", "2"));
    }
}
