namespace Dunmere.Shop;

// TODO(ads)
public sealed class BtnAds : TextButton
{
    public BtnAds() : base(Texts.Get("msg/ad/watch"), Tone.Gem, Toast.ComingSoon) => this.Named("btn_ads").Sized(300, Theme.ButtonHeight);

    public void Init(AdsType type, Action? callbackGetReward, Action? callbackDone = null) { }
}
