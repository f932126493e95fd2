/*
 * Tests the packs offered when energy runs out and the gem pack that PromoSystem opens on request.
 * Bank keeps a count and a purchased flag for each kind, and together they choose the level of the
 * next pack. The tests bring energy to zero, read the popup through Reward, and buy or cancel in
 * the test store. An energy offer closed without buying must stay reachable from the main screen.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Shop;

public sealed class TriggerPackTests : YardTest
{
    public TriggerPackTests() : base(UnitYard.TestMap) => GameData.functionUnlock.unlockGem = true;

    /// <summary>
    /// Holds one energy and spends it, because the offer comes from spending the last point and not
    /// from the balance being set.
    /// </summary>
    static void RunOutOfEnergy()
    {
        Hold("energy^1");
        UserProfileManager.Instance.SpendEnergy(1);
    }

    /// <summary>
    /// Null while the popup is closed, so tests also use it to ask whether the offer is open.
    /// </summary>
    static Label? Reward => HeadlessHost.FindShown("promo_trigger_energy/main/reward") as Label;

    [Fact]
    public void AnEnergyOfferClosedWithoutBuyingWaitsOnTheMainScreenAndIsBoughtFromThere()
    {
        Hold("energy^1");
        yard.Click(At<SourceObject>(17, 34));
        yard.Game.Run(0.5f);
        // The amount is drawn with one sprite per digit, so the digits 1, 0, 0 stand for 100
        // energy.
        Assert.Equal("<sprite=blue_1><sprite=blue_0><sprite=blue_0>", Reward?.Text);
        yard.Press("promo_trigger_energy/main/btn_close");
        yard.Game.Run(0.5f);
        Assert.Null(HeadlessHost.FindShown("energy_offer"));
        // The button is not there half a second after closing and is expected only once these
        // three seconds have passed.
        yard.Game.Run(3);
        Assert.NotNull(HeadlessHost.FindShown("energy_offer"));
        Assert.Equal(["pack_trigger_energy_0"], Bank.dailyPromoList);

        // While an offer is waiting, running out again must not open the popup a second time.
        RunOutOfEnergy();
        Assert.Null(Reward);

        yard.Press("energy_offer");
        yard.Press("promo_trigger_energy/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        KillAndRestart();

        Assert.Equal((100, 0, true), (Held("energy"), Bank.promoTriggerEnergyCount, Bank.isPromoTriggerEnergyPurchased));
        Assert.Empty(Bank.dailyPromoList);
        Assert.Null(HeadlessHost.FindShown("energy_offer"));
    }

    [Fact]
    public void TheEnergyPacksOfADayRiseALevelEachAndStopAfterTheThird()
    {
        // With an energy pack already bought, the day's packs start at level 1 and skip level 0.
        Bank.isPromoTriggerEnergyPurchased = true;
        foreach (var level in new[] { 1, 2, 3 })
        {
            RunOutOfEnergy();
            // Joins the digits found in the sprite names, so three sprites give 100. This works
            // only while the names hold no other digits.
            Assert.Equal(GameData.allBank[BankType.Trigger].First(row => row.productID == $"pack_trigger_energy_{level}")
                .itemValueArray[0], int.Parse(string.Concat(Reward!.Text.Where(char.IsDigit))));
            yard.Press("promo_trigger_energy/main/btn_purchase");
            yard.Press("msg_test_store/main/btn_buy");
        }

        // A count of -1 means that no pack is left for the day, so running out of energy opens
        // nothing.
        Assert.Equal(-1, Bank.promoTriggerEnergyCount);
        RunOutOfEnergy();
        Assert.Null(Reward);
    }

    [Fact]
    public void ACancelledPackChangesNoCountAndLeavesThePopupOpen()
    {
        RunOutOfEnergy();
        yard.Press("promo_trigger_energy/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_cancel");
        Assert.NotNull(Reward);
        Assert.Equal((0, false, 0), (Bank.promoTriggerEnergyCount, Bank.isPromoTriggerEnergyPurchased, Held("energy")));
    }

    /// <summary>
    /// Without an earlier purchase the level is 0. The other cases fit a level from spending plus
    /// the day's count, with 6 as the top: 150 dollars and 2 purchases give 2 + 2 = 4, while 201
    /// dollars and 5 purchases would give 3 + 5 = 8 and stop at 6. The pair 200 and 201 marks the
    /// step from 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 0, 0, 1)]
    [InlineData(true, 150, 2, 4)]
    [InlineData(true, 200, 0, 2)]
    [InlineData(true, 201, 0, 3)]
    [InlineData(true, 201, 5, 6)]
    public void TheGemPackFollowsSpendingAndTheDaysPurchases(bool bought, int dollars, int count, int level)
    {
        (Bank.isPromoTriggerGemPurchased, Bank.spendUSD, Bank.promoTriggerGemCount) = (bought, dollars, count);
        PromoSystem.Instance.OnPromoTriggerGem();
        yard.Game.Run(3);
        var reward = (Label)HeadlessHost.FindShown("promo_trigger_gem/main/reward")!;
        var expected = GameData.allBank[BankType.Trigger].First(row => row.productID == $"pack_trigger_gem_{level}");
        Assert.Equal(Utility.GetRichTextColor(null, expected.itemValueArray[0]), reward.Text);
    }
}
