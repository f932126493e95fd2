/*
 * Walks the chain of packs, where promoChainPackID holds the number of steps taken and so points
 * at the next one. Free steps are granted on btn_claim, while paid ones go through the test store
 * first. Titles reads which steps the page shows, so the tests can compare the stored position
 * with the screen.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Shop;

public sealed class ChainPackTests : YardTest
{
    /// <summary>
    /// Keeps only slots whose first child is active, since a slot can be shown with its content
    /// switched off.
    /// </summary>
    static string[] Titles => [.. HeadlessHost.Shown<ViewSlotChainpack>().Where(slot => slot.Children[0].Active)
        .Select(slot => ((Label)HeadlessHost.FindShown($"{slot.Path}/main/title")!).Text)];

    [Fact]
    public void TheChainIsTakenInOrderPastItsFirstPaidStepAndSurvivesAKill()
    {
        var coins = GameData.GetCoin();
        ChainPackSystem.Instance.Open();
        Assert.Equal(["Tier 1", "Tier 2", "Tier 3"], Titles);
        Assert.Single(HeadlessHost.Shown<PriceButton>(), button => button.Name == "btn_claim");

        // Three free steps move the position from 0 to 3. The fourth is paid, so cancelling in the
        // store must leave it at 3.
        for (var step = 0; step < 3; step++) yard.Press("btn_claim");
        Assert.Equal((coins + 200, 1, 3), (GameData.GetCoin(), Inventory.Instance.GetItemNum("goldkey"), Bank.promoChainPackID));

        yard.Press("btn_claim");
        yard.Press("msg_test_store/main/btn_cancel");
        Assert.Equal(3, Bank.promoChainPackID);

        var gems = GameData.GetGem();
        yard.Press("btn_claim");
        yard.Press("msg_test_store/main/btn_buy");
        KillAndRestart();
        Assert.Equal((4, gems + 60, 2), (Bank.promoChainPackID, GameData.GetGem(), Bank.spendUSD));
    }

    [Fact]
    public void TheLastPaidStepEndsTheChainUntilTheWeekStartsAgain()
    {
        GameSaver.Instance.SaveNow();
        // Positions count from zero, so 31 shows as Tier 32, the last step. Buying it gives 32,
        // for which no slot has content, until the weekly reset returns to Tier 1.
        Bank.promoChainPackID = 31;
        ChainPackSystem.Instance.Open();
        Assert.Equal(["Tier 32"], Titles);
        yard.Press("btn_claim");
        yard.Press("msg_test_store/main/btn_buy");
        yard.Settle();

        ChainPackSystem.Instance.Open();
        Assert.Equal((32, 0), (Bank.promoChainPackID, Titles.Length));
        Bank.ResetWeekly();
        ChainPackSystem.Instance.Refresh();
        Assert.Equal(["Tier 1", "Tier 2", "Tier 3"], Titles);
    }
}
