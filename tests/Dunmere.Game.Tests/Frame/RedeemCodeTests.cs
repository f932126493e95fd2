/*
 * Redeems codes against canned backend replies and checks what is paid, which tip appears and
 * whether the settings close. The fake transport answers the claim path alone, so the rest of the
 * start still uses the shared backend.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class RedeemCodeTests
{
    [Theory]
    [InlineData("1234", """{"code":200,"data":{"reward":"gem^20&coin^100"}}""", null)]
    [InlineData("", """{"code":200,"data":{"reward":"gem^20"}}""", "tip/invalid_code")]
    [InlineData("1234", """{"code":400,"msg":"code is out of date"}""", "tip/invalid_code")]
    [InlineData("1234", """{"code":400,"msg":"code already claimed","data":{"reward":"gem^20"}}""", "tip/redeem_code_alreay")]
    [InlineData("1234", """{"code":429,"msg":"too many requests"}""", "tip/timeout")]
    [InlineData("1234", """{"code":503,"msg":"busy"}""", "tip/timeout")]
    public void OnlyAnAcceptedCodePaysAndClosesTheSettings(string code, string reply, string? tip)
    {
        // The empty code is refused although the reply would accept it, and the claimed code's
        // reply carries a reward that must not be paid.
        var network = new FakeTransport();
        network.Answer(NetConstant.REDEEM_CODE_CLAIM, reply);
        using var game = new HeadlessGame { Transport = network.Create }.Play();
        var (gems, coins) = (GameData.GetGem(), GameData.GetCoin());
        SettingManager.Instance.Open();

        SettingManager.Instance.OnRedeem(code);
        game.Run(0.8f);

        var gained = (GameData.GetGem() - gems, GameData.GetCoin() - coins);
        // Without a tip, 20 gems and 100 coins arrive and play resumes; otherwise nothing is paid
        // and the settings stay open.
        Assert.Equal(tip == null ? ((20, 100), GameStates.Normal) : ((0, 0), GameStates.UI), (gained, game.State));
        Assert.False(Game.Instance.isHoldLoading);
        if (tip != null) Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == Texts.Get(tip));
    }
}
