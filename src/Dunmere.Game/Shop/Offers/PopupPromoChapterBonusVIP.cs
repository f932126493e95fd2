/*
 * Sells the product pass_chapterbonus, then sets and saves the flag that unlocks the track.
 * SetData works out the extra gems to show, and PopupPromoOffer runs the purchase.
 */
namespace Dunmere.Shop;

/// <summary>Unlocks the VIP track of the chapter bonus: a hundred gems more for every chapter.</summary>
public sealed class PopupPromoChapterBonusVIP : PopupPromoOffer
{
    const int GemsPerChapter = 100;

    Label textExtraBonus = null!;

    protected override string ProductID => "pass_chapterbonus";

    public override void SetData(PopupArgs args)
    {
        // Map groups whose key starts with a lower-case 'c' count as chapters; 12 of them would
        // show 1200 gems.
        var chapters = GameData.allMap.Keys.Count(group => group.StartsWith('c'));
        textExtraBonus.Text = Utility.GetRichTextColor(Currency.Gem, chapters * GemsPerChapter);
        base.SetData(args);
    }

    public override void OnClose()
    {
        base.OnClose();
        // Runs on closing with or without a purchase. After a purchase the flag is already set,
        // because Succeed calls DonePurchase before OnClose.
        PopupManager.Instance.OnChapterBonus();
    }

    protected override Node Layout() => Window("ui/promo/chapter_vip/title", 820,
        Kit.Icon(Currency.Gem, 220),
        Row(12, textExtraBonus = Kit.Text("", Theme.HugeSize).Named("bonus"), Kit.Icon(Currency.Gem, 70)),
        Kit.Caption("ui/promo/chapter_vip/text").Sized(700, 0),
        BuyButton());

    protected override void DonePurchase()
    {
        GameData.userMiscData.isUnlockChapterbonusVIP = true;
        GameSaver.Instance.SaveLocal();
    }
}
