/*
 * Plays a coupon animation and then reveals the gem offer. SetData lets the base fill the offer
 * first, then OnShow hides it and starts the tweens, the last of which calls OnShowMainBoard.
 */
namespace Dunmere.Shop;

/// <summary>The gem pack after a coupon order: a coupon pops up first, then the offer.</summary>
public sealed class PopupPromoTriggerGem : PopupPromoTrigger
{
    const float GrowSeconds = 0.6f, ShowSeconds = 2, ShrinkSeconds = 0.5f;

    Widget objMain = null!, objCoupon = null!, objTextCoupon = null!;

    static UserBank Saved => GameData.userBank;

    protected override string Kind => PromoSystem.GemProduct;

    /// <summary>
    /// Level 0 is the offer until the first purchase. After that the saved tier is shifted by one,
    /// so tier 0 gives level 1.
    /// </summary>
    protected override int Level => Saved.isPromoTriggerGemPurchased ? Saved.GetPromoTriggerGemTier() + 1 : 0;

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        OnShow();
    }

    public override void OnClose()
    {
        base.OnClose();
        // The blur is shared with the pages, so it stays while one is still active.
        if (!UI.Instance.CheckIsContainActivePage()) UI.Instance.OffBlur();
    }

    protected override Node Layout() => Group("",
        objMain = Offer("ui/promo/gem/title", "ui/promo/gem/text", Kit.Icon(Currency.Gem, 240), OnClose),
        objCoupon = Column("coupon", 12, Kit.Image("promo_coupon", 420),
            objTextCoupon = Kit.Outlined(Texts.Get("ui/promo/gem/coupon"), Theme.TitleSize)));

    protected override void Count()
    {
        Saved.SetPromoTriggerGemCount(1);
        Saved.isPromoTriggerGemPurchased = true;
        Log.Information("PopupPromoTriggerGem: current purchase count = {Tier}", Saved.GetPromoTriggerGemTier());
    }

    void OnShow()
    {
        UI.Instance.OnBlur();
        (objMain.Active, objCoupon.Active, objTextCoupon.Active) = (false, true, false);
        // Growth has to start from nothing, also when the popup is shown again.
        objCoupon.Scale = Vector2.Zero;
        objCoupon.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack).OnComplete(() => objTextCoupon.Active = true);
        // Both tweens are started together, so the delay runs from the start and not from the end
        // of the growth: the coupon is full size at 0.6 s, shrinks from 2 s and gives way to the
        // offer at 2.5 s. ShowSeconds must stay above GrowSeconds, or the two would pull at the
        // same scale.
        objCoupon.TweenScale(0, ShrinkSeconds).SetDelay(ShowSeconds).OnComplete(OnShowMainBoard);
    }

    void OnShowMainBoard() => (objTextCoupon.Active, objCoupon.Active, objMain.Active) = (false, false, true);
}
