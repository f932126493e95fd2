/*
 * Each showing stamps the time, starts the pulse and drains the bar over 20 seconds, after which
 * the button hides itself. A click requests a video from ADManager, and only its payout grants the
 * energy.
 */
namespace Dunmere.Shop;

/// <summary>The top bar's passing offer of energy for a video. Showing it starts the wait for the next one.</summary>
public sealed class UIAdReward : Button
{
    const string Placement = "alarm_energy";
    const int Energy = 20;
    const float OfferSeconds = 20;
    const float PulseScale = 1.2f, PulseSeconds = 0.8f;

    readonly Bar fill = new Bar(Theme.Track, Theme.BarFill(Tone.Gem), "fill").Sized(68, 12);

    public UIAdReward() : base("ad")
    {
        Clicked.Bind(AdReward);
        this.Styled(Theme.Card).Sized(92).Sounding().With(
            Column(2, Kit.Image("hud_ad", 60), fill),
            Kit.Icon(Currency.Energy, 44).CentredAt(Anchors.TopRight, -8, -12));
    }

    public void ClearAD() => Active = false;

    protected override void OnShown()
    {
        base.OnShown();
        GameData.userMiscData.AdRewardTime = GameData.userProfile.savedTimeStamp;
        (Scale, fill.Fill) = (Vector2.One, 1);
        this.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        fill.TweenFill(0, OfferSeconds).SetEase(Ease.Linear).OnComplete(ClearAD);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        // The pulse loops without end, so it has to be killed here. Killing the fill as well keeps
        // an old countdown from hiding a later showing too soon.
        this.KillTweens();
        fill.KillTweens();
    }

    /// <summary>
    /// Goes straight to ADManager, past the ticket and the daily allowance that
    /// ADsController.HandleAdReward would check.
    /// </summary>
    void AdReward() => ADManager.Instance.OnVideoAD(Placement, () =>
    {
        ClearAD();
        RewardSystem.Instance.GetReward(new Reward(Currency.Energy, Energy));
    });
}
