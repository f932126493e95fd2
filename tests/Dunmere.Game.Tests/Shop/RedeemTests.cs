/*
 * Tests the popup in which a player picks digits to redeem the current code. One test issues a
 * real code on the shared backend and claims it; another answers the game's requests from a
 * FakeTransport to produce refusals. Open and Pick drive the popup and wait for it to settle, and
 * Message reads its answer. The last test checks the matching rule alone, without a game.
 */
using Dunmere.Headless;
using Dunmere.Tests.Frame;

namespace Dunmere.Tests.Shop;

public sealed class RedeemTests
{
    static string Message => ((Label)HeadlessHost.FindShown("redeem/main/message")!).Text;

    static void Pick(HeadlessGame game, params int[] digits)
    {
        foreach (var digit in digits) game.Click($"digit_{digit}");
        game.Run(0.5f);
    }

    static void Open(HeadlessGame game)
    {
        PopupManager.Instance.OnRedeem();
        // Opening the popup starts a request, and the digits can be used only after the loading
        // hold has ended.
        game.RunUntil(() => !Game.Instance.isHoldLoading);
        game.Run(0.5f);
    }

    // The server is shared by the games of a test run, and the gallery's window of this popup issues a code of its own
    // within the same second of the server's clock: the newest code must still be the one just issued.
    [Fact]
    public void ACodeIssuedByTheOperatorIsRedeemedOnceByTyping()
    {
        using var game = HeadlessGame.AtHome();
        Assert.Equal(0, SharedBackend.Operate("redeem", "issue", "707", "gem^50&coin^100", "3").Code);
        var (gems, coins) = (GameData.GetGem(), GameData.GetCoin());
        Open(game);
        Assert.Equal(Texts.Get("popup/redeem/enter_number"), Message);

        // Shares only the 7 with the code 707, so it is turned down as an invalid number.
        Pick(game, 7, 1, 2);
        game.Click("btn_confirm");
        Assert.Equal(Texts.Get("popup/redeem/invalid_number"), Message);

        // These steps fit a pick of three in which a fourth digit pushes out the oldest: 7, 0, 5,
        // 9 leaves 0, 5, 9. Picking 5 again takes it out, which hides btn_confirm, and 7 then
        // makes 0, 9, 7, which holds both digits of 707.
        Pick(game, 7, 0, 5, 9);
        Assert.NotNull(HeadlessHost.FindShown("btn_confirm"));
        Pick(game, 5);
        Assert.Null(HeadlessHost.FindShown("btn_confirm"));
        Pick(game, 7);
        game.Click("btn_confirm");
        game.RunUntil(() => !Game.Instance.isHoldLoading);
        Assert.Equal(Texts.Get("popup/redeem/congratulations"), Message);
        Assert.Equal((gems + 50, coins + 100), (GameData.GetGem(), GameData.GetCoin()));
        Assert.Null(HeadlessHost.FindShown("digit_7"));

        game.PressEscape();
        // After a claim, reopening goes straight to the congratulations with no digits to pick, so
        // the same code cannot be entered twice.
        Open(game);
        Assert.Equal(Texts.Get("popup/redeem/congratulations"), Message);
        Assert.Null(HeadlessHost.FindShown("digit_7"));
    }

    [Theory]
    [InlineData("""{"code":404,"msg":"no active code"}""", "", "popup/redeem/no_active", null)]
    [InlineData(Active, """{"code":410,"msg":"code is out of date"}""", "popup/redeem/invalid_number", null)]
    [InlineData(Active, """{"code":409,"msg":"code already claimed"}""", "popup/redeem/enter_number", "tip/redeem_code_alreay")]
    public void RefusalsSayWhyAndPayNothing(string latest, string claim, string message, string? tip)
    {
        var network = new FakeTransport();
        // Answers only the two redeem requests; null means that the intercept has no reply of its
        // own for the path.
        network.Intercept = (path, _) => path.EndsWith("getLastest") ? FakeTransport.Reply(latest)
            : path.EndsWith("claim") ? FakeTransport.Reply(claim) : null;
        string? toast = null;
        using var game = new HeadlessGame { Transport = network.Create }.Play();
        EventManager.StartListening(EventName.AddTips, e => toast = e.stringValue, UI.Instance);
        var gems = GameData.GetGem();
        Open(game);
        // An empty claim marks the case where there is no active code, so the refusal comes on
        // opening and nothing is picked.
        if (claim != "")
        {
            Pick(game, 1, 2, 3);
            game.Click("btn_confirm");
            game.RunUntil(() => !Game.Instance.isHoldLoading);
        }

        Assert.Equal((Texts.Get(message), tip, gems), (Message, toast, GameData.GetGem()));
    }

    /// <summary>
    /// The code is 123 because the test picks 1, 2 and 3: the pick must match, or the claim would
    /// not get as far as the server's refusal.
    /// </summary>
    const string Active = """{"code":200,"data":{"code":"123","reward":"gem^9","claimed":false}}""";

    /// <summary>
    /// Order and repeats do not matter, and extra digits are allowed: 7, 0, 4 covers 707, and 2, 1
    /// covers 112. A missing digit fails, as 7, 1, 2 does for want of 0.
    /// </summary>
    [Theory]
    [InlineData("707", new[] { 7, 0, 4 }, true)]
    [InlineData("707", new[] { 7, 1, 2 }, false)]
    [InlineData("112", new[] { 2, 1 }, true)]
    [InlineData("5", new int[0], false)]
    public void ThePickMatchesWhenItHoldsEveryDigitOfTheCode(string code, int[] picked, bool matches) =>
        Assert.Equal(matches, PopupRedeem.Matches(code, picked));
}
