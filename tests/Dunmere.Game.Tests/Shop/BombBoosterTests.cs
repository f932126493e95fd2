/*
 * Tests the booster mode, in which a bomb clears a tapped source, and the bomb pack sold inside
 * it. The constructor unlocks boosters on the test map and hands out one bomb and 40 energy, so a
 * test can tell which of the two was spent. Bombs held also decide whether the pack is offered, so
 * the last test sets their number before each Refresh.
 */
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Shop;

public sealed class BombBoosterTests : YardTest
{
    public BombBoosterTests() : base(UnitYard.TestMap)
    {
        GameData.functionUnlock.unlockBooster = true;
        // Shown after the unlock, so that the bar has the booster button that the first test
        // presses.
        UIBottom.Instance.Show();
        Hold("axe^1&energy^40&bomb_s^1");
    }

    [Fact]
    public void ABombClearsATappedSourceWithItsDropsForNoEnergyAndWithoutAWalk()
    {
        var (tree, standing) = (Named<SourceObject>("big_oak"), (Mimo.x, Mimo.y));
        yard.Press("booster");
        yard.Click(tree);
        Assert.Equal(standing, (Mimo.x, Mimo.y));
        yard.Press("btn_fix");
        yard.Settle();

        Assert.False(BoosterSystem.Instance.isBoosterState);
        Assert.Equal((0, 40), (Held("bomb_s"), Held("energy")));
        Assert.True(Held("wood") > 0);
        // The source may be gone, which makes the lookup null, or another may stand on its tile.
        // Either passes; only a source with 12 hit points there fails.
        Assert.NotEqual(12, Registry.Find<SourceObject>(tree.x, tree.y)?.hp);
        Assert.Contains((ActionType.Clear, "big_oak"), yard.Actions);
    }

    [Fact]
    public void WithoutABombTheModeStaysAndSaysSo()
    {
        Hold("bomb_s^0");
        BoosterSystem.Instance.OnOpenBooster();
        yard.Click("pine");
        yard.Press("btn_fix");
        Assert.Equal("tip/not_enough_item", yard.LastToast);
        Assert.True(BoosterSystem.Instance.isBoosterState);
        Assert.Equal(4, Named<SourceObject>("pine").hp);
    }

    [Fact]
    public void TheBombPackStartsAtLevelZeroAndStopsAfterLevelThreeOfADay()
    {
        BoosterSystem.Instance.OnOpenBooster();
        int[] expected = [3, 5, 12, 25];
        foreach (var bombs in expected)
        {
            var before = Held("bomb_s");
            yard.Press("pack/btn_purchase");
            yard.Press("msg_test_store/main/btn_buy");
            Assert.Equal(before + bombs, Held("bomb_s"));
            // The pack is offered at two bombs or fewer, so those just bought must go before the
            // next level can appear.
            Hold("bomb_s^0");
            BoosterSystem.Instance.Refresh();
        }

        Assert.Equal((-1, true), (Bank.promoTriggerBombCount, Bank.isPromoTriggerBombPurchased));
        Assert.Null(Dunmere.Headless.HeadlessHost.FindShown("pack/btn_purchase"));

        Bank.Reset();
        Hold("bomb_s^3");
        BoosterSystem.Instance.Refresh();
        Assert.Null(Dunmere.Headless.HeadlessHost.FindShown("pack/btn_purchase"));
        Hold("bomb_s^2");
        BoosterSystem.Instance.Refresh();
        // After the reset the day's packs start at level 1, not at level 0 as they did for the
        // first purchase.
        Assert.Equal(1, Bank.GetPromoTriggerBombCount());
        Assert.NotNull(Dunmere.Headless.HeadlessHost.FindShown("pack/btn_purchase"));
    }
}
