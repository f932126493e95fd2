namespace Dunmere.Shop;

// TODO(ads): the top bar shows and hides this.
public sealed class UIAdReward : Button
{
    public UIAdReward() : base("ad", Toast.ComingSoon) => this.Styled(Theme.Card).Sized(92).With(Kit.Image("hud_ad", 70));
}
