/*
 * Tests three offers that open in popups of their own: the VIP subscription, the starter kit and
 * the chapter bonus. Each is bought through the test store, and the tests then check the goods or
 * flags it sets. The subscription is also cancelled once and carried over a restart.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Shop;

public sealed class OfferPopupTests : YardTest
{
    [Fact]
    public void TheSubscriptionBoughtFromTheBankLastsThroughAKillAndNeverHoldsTheGame()
    {
        GameData.userProfile.AccountLevel = 10;
        BankSystem.Instance.Open(BankType.VIP);
        // Without a subscription this button leads to the subscription offer. Once subscribed, the
        // same button grants the tier's 10 gems, as the end of the test shows.
        yard.Press("vip_free_tier_1/main/btn_purchase");
        yard.Press("promo_sub_vip/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_cancel");
        // Checked after the cancelled purchase and again after the completed one, because a hold
        // left on would keep the game waiting.
        Assert.False(Game.Instance.isHoldLoading);
        Assert.False(Bank.isSubVIP);

        yard.Press("promo_sub_vip/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        Assert.False(Game.Instance.isHoldLoading);
        KillAndRestart();

        Assert.True(Bank.isSubVIP);
        Assert.Equal(10, Bank.spendUSD);
        var gems = GameData.GetGem();
        BankSystem.Instance.Open(BankType.VIP);
        yard.Press("vip_free_tier_1/main/btn_purchase");
        Assert.Equal(gems + 10, GameData.GetGem());
    }

    [Fact]
    public void TheStarterKitGrantsItsGoodsAndOneMoreChocolateFountain()
    {
        // Starting with one relic shows that the kit adds to the count, giving 2, and does not
        // merely set it to 1.
        GameData.userDecorCollection.relicDict[PopupPromoStarterKit.Relic] = 1;
        var gems = GameData.GetGem();
        var taken = false;
        PopupManager.Instance.OnPromoStarterKit(() => taken = true);
        yard.Press("promo_starter_kit/main/btn_purchase");
        yard.Game.Run(0.5f);
        Assert.Equal("Starter Kit for $1.99", ((Label)HeadlessHost.FindShown("msg_test_store/main/product")!).Text);
        yard.Press("msg_test_store/main/btn_buy");

        Assert.Equal((gems + 200, 2, true, true),
            (GameData.GetGem(), GameData.userDecorCollection.relicDict[PopupPromoStarterKit.Relic], Bank.promoStarterKit, taken));
    }

    [Fact]
    public void TheChapterBonusOffersAHundredGemsAChapterAndReopensWhenClosed()
    {
        // The number of chapters is taken from the map groups starting with c, so the expected sum
        // follows the map table: three such groups would make 300 gems.
        var chapters = GameData.allMap.Keys.Count(group => group.StartsWith('c'));
        PopupManager.Instance.OnPromoChapterBonusVIP();
        yard.Game.Run(0.5f);
        Assert.Equal(Utility.GetRichTextColor(Currency.Gem, chapters * 100), ((Label)HeadlessHost.FindShown("bonus")!).Text);

        yard.Press("promo_chapter_bonus_vip/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        Assert.True(GameData.userMiscData.isUnlockChapterbonusVIP);
        Assert.Contains(UI.Instance.uIPopup.Popups, popup => popup is PopupChapterBonus);
    }
}
