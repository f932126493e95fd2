/*
 * Tests the energy and gem piggy banks, which collect points up to their tier's limit and are then
 * sold through the test store. Points, tier and closed state live in Bank, so tests set them
 * directly to start near a limit. Buying raises the tier and empties the piggy, until the third
 * tier closes it for the day.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Shop;

public sealed class PiggyBankTests : YardTest
{
    public PiggyBankTests() : base(UnitYard.TestMap)
    {
        GameData.functionUnlock.unlockDailyMap = true;
        PiggyBankSystem.Instance.UnlockSystem();
        // Shown after both unlocks, so that the piggy buttons pressed by the tests are on screen.
        UIRight.Instance.Show();
    }

    static PiggyBankSystem Piggies => PiggyBankSystem.Instance;

    [Fact]
    public void AFullPiggyIsBoughtOnceThroughTheStoreAndMovesToItsNextTier()
    {
        // Clearing a source fills the piggy by its hit points; a full one takes no more.
        Hold("energy^20");
        var weeds = At<SourceObject>(17, 34);
        // Starts short of the limit by just what the source gives: with 3 hit points it would
        // start at 197 and end at 200.
        Bank.piggyEnergyPoint = 200 - weeds.source.maxHP;
        yard.Click(weeds);
        yard.Settle();
        Assert.Equal(200, Bank.piggyEnergyPoint);
        Piggies.GetPoint(15, Vector2.Zero, PromoPiggyBankType.Energy);
        Assert.Equal(200, Bank.piggyEnergyPoint);

        var energy = Held("energy");
        yard.Press("piggy_energy");
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == "200/200  100%");
        yard.Press("btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        KillAndRestart();

        Assert.Equal((energy + 150, 2, 0, 2), (Held("energy"), Bank.piggyEnergyTier, Bank.piggyEnergyPoint, Bank.spendUSD));
        Assert.False(UI.Instance.IsActive(PiggyBankSystem.Page));
    }

    [Fact]
    public void ANotFullPiggyAsksToBeFilledAndACancelledPurchaseKeepsItFull()
    {
        // One point short of the first gem tier's 150, so the purchase is refused with a tip. The
        // 10 points added next would make 159 but are cut at 150, and a cancelled purchase keeps
        // both the points and the tier.
        Bank.piggyGemPoint = 149;
        yard.Press("piggy_gem");
        yard.Press("btn_purchase");
        Assert.Equal("tip/fill_the_piggy_bank_to_purchase", yard.LastToast);

        Piggies.GetPoint(10, Vector2.Zero, PromoPiggyBankType.Gem);
        yard.Press("btn_purchase");
        yard.Press("msg_test_store/main/btn_cancel");
        Assert.Equal((1, 150, 0), (Bank.piggyGemTier, Bank.piggyGemPoint, Bank.spendUSD));
    }

    [Fact]
    public void TheThirdTierClosesThePiggyUntilTheNextDayWhichKeepsItsPoints()
    {
        (Bank.piggyGemTier, Bank.piggyGemPoint) = (3, 450);
        Piggies.Open(PromoPiggyBankType.Gem);
        yard.Press("btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        Assert.True(Bank.isDisablePiggyGem);
        Assert.Null(HeadlessHost.FindShown("piggy_gem"));

        (Bank.piggyEnergyTier, Bank.piggyEnergyPoint) = (2, 350);
        // The new day puts the tier back to 1 but keeps the points. The first energy tier holds
        // 200, so the 350 carried over count as full straight away.
        Bank.Reset();
        Assert.Equal((1, 350, false), (Bank.piggyEnergyTier, Bank.piggyEnergyPoint, Bank.isDisablePiggyGem));
        Assert.True(Piggies.CheckIsFull(PromoPiggyBankType.Energy));
    }

    [Fact]
    public void ADiscardedPiggyIsEmptiedAndClosed()
    {
        Bank.piggyEnergyPoint = 80;
        yard.Press("piggy_energy");
        yard.Press("btn_trash");
        yard.Press("btn_confirm");
        // Discarding the energy piggy sets isDisablePiggyBank, a flag separate from the one that
        // closes the gem piggy.
        Assert.Equal((0, true), (Bank.piggyEnergyPoint, Bank.isDisablePiggyBank));
        Assert.Null(HeadlessHost.FindShown("piggy_energy"));
    }

    /// <summary>
    /// 199 of 200 is 99.5 per cent and must read 99%, so that 100% appears only when the piggy can
    /// be bought.
    /// </summary>
    [Theory]
    [InlineData(199, 200, "99%")]
    [InlineData(200, 200, "100%")]
    [InlineData(0, 150, "0%")]
    public void TheFillIsShownInWholePerCentsRoundedDown(int points, int max, string text) =>
        Assert.Equal(text, new PiggyBankArgs { fillAmount = points / (float)max }.FillText);
}
