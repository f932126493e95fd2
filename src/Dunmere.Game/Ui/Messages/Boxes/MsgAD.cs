/*
 * Shows the item on offer and gives the ads button both the payout and the caller's callback. Only
 * GrantReward pays out, and it then closes the box.
 */
namespace Dunmere.Ui;

/// <summary>Offers an item for watching a video.</summary>
public sealed class MsgAD : MsgBase<MsgADUIArgs>
{
    ItemSlot slot = null!;
    BtnAds btnAds = null!;

    public override bool MustStay => true;

    protected override Node Layout() =>
        Offer("msg/ad/title", slot = Kit.ItemSlot(180), Paragraph("msg/ad/text"), btnAds = new BtnAds());

    protected override void Fill()
    {
        slot.Show(data.adRewardTarget, $"+ {data.adrewardNum}");
        // Without a kind of video the button stays inactive and is not set up, but the player can
        // still close the box.
        btnAds.Active = data.type != AdsType.None;
        if (btnAds.Active) btnAds.Init(data.type, GrantReward, callback);
        else Log.Error("The video offer of {Item} has no kind", data.adRewardTarget);
    }

    void GrantReward()
    {
        var reward = new Reward(data.adRewardTarget, data.adrewardNum);
        RewardSystem.Instance.GetReward(reward, null, Screen.Centre.X, Screen.Centre.Y, FlyerAnimationType.Bonuce, false, true);
        OnClose();
    }
}
