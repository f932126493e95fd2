namespace Dunmere.Ui;

/// <summary>Offers an item for watching a video.</summary>
public sealed class MsgAD : MsgBase<MsgADUIArgs>
{
    ItemSlot reward = null!;
    BtnAds btnAds = null!;

    public override bool MustStay => true;

    protected override Node Layout() =>
        Offer("msg/ad/title", reward = Kit.ItemSlot(180), Paragraph("msg/ad/text"), btnAds = new BtnAds());

    protected override void Fill()
    {
        reward.Show(data.adRewardTarget, $"+ {data.adrewardNum}");
        btnAds.Active = data.type != AdsType.None;
        if (btnAds.Active) btnAds.Init(data.type, GrantReward, callback);
        else Log.Error("The video offer of {Item} has no kind", data.adRewardTarget);
    }

    void GrantReward()
    {
        RewardSystem.Instance.GetReward(new Reward(data.adRewardTarget, data.adrewardNum), null, Screen.Centre, FlyerAnimationType.Bonuce, false, true);
        OnClose();
    }
}
