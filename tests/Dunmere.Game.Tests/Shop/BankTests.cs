/*
 * Buys from the bank's tabs through the test store or with gems, then compares currencies, the
 * Bank records and the widgets on screen. The constructor listens for purchase actions and gathers
 * them in purchases, which lets tests check what was reported as well as what was granted. Store
 * purchases are followed by KillAndRestart where the result must have been saved at once.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Shop;

public sealed class BankTests : YardTest
{
    readonly List<EventArgs> purchases = [];

    /// <summary>
    /// OnAction also carries events with no purchase in them; those have purchaseAction 0 and are
    /// dropped.
    /// </summary>
    public BankTests() =>
        EventManager.StartListening(EventName.OnAction, e => { if (e.purchaseAction != 0) purchases.Add(e); }, UI.Instance);

    [Fact]
    public void AGemPackIsDoubledOnceAndSurvivesAKillRightAfterThePurchase()
    {
        var gems = GameData.GetGem();
        yard.Press("gem");
        yard.Press("gem50/main/btn_purchase");
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == "Test store: no money is charged");
        yard.Press("msg_test_store/main/btn_buy");
        // Nothing runs between the buy button and the kill, so the grant must be saved as part of
        // the purchase itself. The pack's 50 gems come doubled to 100 the first time, and its
        // entry in firstTimeGemBonusDict turns false; the second purchase adds the plain 50,
        // making 150.
        KillAndRestart();

        Assert.Equal((gems + 100, 1, false), (GameData.GetGem(), Bank.spendUSD, Bank.firstTimeGemBonusDict["gem50"]));
        Assert.Equal(PurchaseActionType.PurchaseGem, Assert.Single(purchases).purchaseAction);
        Assert.True(purchases[0].boolValue);

        yard.Press("gem");
        yard.Press("gem50/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        Assert.Equal((gems + 150, 2), (GameData.GetGem(), Bank.spendUSD));
    }

    [Fact]
    public void ACancelledPurchaseChangesNothingAndTheNextOneGoesThrough()
    {
        var gems = GameData.GetGem();
        yard.Press("gem");
        yard.Press("gem130/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_cancel");
        yard.Press("gem130/main/btn_purchase");
        yard.Game.PressEscape();
        // Both ways out, the cancel button and Escape, must leave the first-time bonus unspent.
        // That is why the purchase that follows still yields 260 gems from the pack of 130.
        Assert.Equal((gems, 0, true), (GameData.GetGem(), Bank.spendUSD, Bank.firstTimeGemBonusDict["gem130"]));
        Assert.Empty(purchases);

        yard.Press("gem130/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        Assert.Equal(gems + 260, GameData.GetGem());
    }

    [Fact]
    public void CoinsCostGemsAndARefusalForWantOfGemsGrantsNothing()
    {
        // The pack costs 25 gems, so 30 pays for one and leaves 5. The second attempt gets as far
        // as the confirmation and is refused there, with both balances unchanged.
        Hold("gem^30&coin^0");
        BankSystem.Instance.Open(BankType.Coin);
        yard.Press("coin500/main/btn_purchase");
        yard.Press("btn_confirm");
        Assert.Equal((5, 500), (GameData.GetGem(), GameData.GetCoin()));

        yard.Press("coin500/main/btn_purchase");
        yard.Press("btn_confirm");
        Assert.Equal((5, 500), (GameData.GetGem(), GameData.GetCoin()));
        Assert.Equal("tip/not_enough_gem", yard.LastToast);
    }

    [Fact]
    public void AOneTimePackSellsOutAndMovesToTheEndOfItsTab()
    {
        var gems = GameData.GetGem();
        BankSystem.Instance.Open(BankType.OneTimePack);
        yard.Press("pack_onetime_explorer/main/btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        KillAndRestart();
        yard.Settle();

        Assert.Equal((gems + 120, 1), (GameData.GetGem(), Bank.onetimePackRecord["pack_onetime_explorer"]));
        BankSystem.Instance.Open(BankType.OneTimePack);
        // A pack that is sold out must be the last row of its tab's table, and its slot shows the
        // soldout part in place of the purchase button.
        Assert.Equal("pack_onetime_explorer", GameData.allBank[BankType.OneTimePack][^1].name);
        Assert.NotNull(HeadlessHost.FindShown("pack_onetime_explorer/soldout"));
        Assert.Null(HeadlessHost.FindShown("pack_onetime_explorer/main/btn_purchase"));
    }

    [Fact]
    public void TheDailyTabKeepsItsDrawUntilTheNextDayAndItsFreeGiftIsTakenOnce()
    {
        GameData.functionUnlock.unlockDailyMap = true;
        var energy = Held("energy");
        BankSystem.Instance.Open(BankType.Daily);
        // ToList takes a copy of the names, so that the later comparison is with the draw as it
        // was first made and not with the live dictionary.
        var drawn = Bank.dailyItem.Keys.ToList();
        yard.Press("free_energy/main/btn_purchase");

        Assert.Equal(energy + 10, Held("energy"));
        string[] inTableOrder = ["free_energy", "daily_lens", "daily_arcade", "daily_hourglass", "daily_bomb", "daily_coin"];
        // Intersect keeps the order of its first sequence, so this holds only if the drawn names
        // follow the table's order and none lies outside the list. Five of the six are drawn.
        Assert.Equal(inTableOrder.Intersect(drawn), drawn);
        Assert.Equal((5, 1), (drawn.Count, Bank.dailyItem["free_energy"]));
        Assert.Null(HeadlessHost.FindShown("free_energy/main/btn_purchase"));

        // The gift comes first in the table, so drawn[1] is the first offer after it. Which one
        // that is depends on the draw, hence cost and contents are read from the row. Holding
        // exactly the cost and none of the item makes the expected balances 0 and the row's own
        // value.
        var offer = GameData.allBank[BankType.Daily].First(row => row.name == drawn[1]);
        Hold($"gem^{offer.cost}&{offer.itemNameArray[0]}^0");
        yard.Press($"{offer.name}/main/btn_purchase");
        Assert.Equal((0, offer.itemValueArray[0], 1), (GameData.GetGem(), Held(offer.itemNameArray[0]), Bank.dailyItem[offer.name]));

        // Going to another tab and back must neither draw again nor bring back what was bought.
        BankSystem.Instance.Open(BankType.Coin);
        BankSystem.Instance.Open(BankType.Daily);
        Assert.Equal(drawn, Bank.dailyItem.Keys);
        Assert.NotNull(HeadlessHost.FindShown("free_energy/soldout"));
        Assert.NotNull(HeadlessHost.FindShown($"{offer.name}/soldout"));
    }

    [Theory]
    [InlineData(false, 0, 0, "")]
    [InlineData(true, 8, 12, "150%")]
    public void OnlySubscribersGetHalfAgainOnTheVIPTiersPastTheFreeOnes(bool isSub, int gemBonus, int energyBonus, string rate)
    {
        Bank.isSubVIP = isSub;
        BankSystem.Instance.Open(BankType.VIP);
        var rows = GameData.allBank[BankType.VIP];
        Assert.Equal((0, 0), (rows[0].bonus, rows[1].bonus));
        // The third row gives energy and the fourth gems, the reverse of the order of the
        // parameters. The rate is compared for subscribers only, so the text in the other case is
        // not checked.
        Assert.Equal((energyBonus, gemBonus), (rows[2].bonus, rows[3].bonus));
        if (isSub) Assert.Equal(rate, rows[3].bonusRate);
    }
}
