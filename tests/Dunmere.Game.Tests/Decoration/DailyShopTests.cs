/*
 * Tests the daily shop on the home map, from the stock it draws each day to the sale of a piece
 * and the gem its entry in the book pays. The shop is a component on its own root beside the
 * yard's game, and keeps its stock in GameData.userShop. Pick opens the shop and chooses the
 * offered piece, and Buy goes on to set the preview on free ground and pay.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Decoration;

public sealed class DailyShopTests : IDisposable
{
    readonly UnitYard yard = new(Map.Home);
    readonly ShopSystemLegacy shop = Stage.CreateRoot("daily shop").Add<ShopSystemLegacy>();

    static Dictionary<string, int> Stock => GameData.userShop.shopDailyItem;

    public void Dispose() => yard.Dispose();

    [Fact]
    public void ADayOffersFivePricedPiecesOfTheUnlockedThemesAndDropsUnknownOnes()
    {
        var rows = GameData.allDecor["grassland"];
        // A piece without a price must not be offered, which is why the first row is left out of
        // the expected names below.
        rows[0].cost = 0;
        shop.UnlockSystem();
        var offered = new HashSet<string>();
        for (var day = 0; day < 30; day++)
        {
            // A name missing from the decor table is slipped into the stock before each refresh;
            // were it kept, the limit lookup below would fail.
            Stock["d0_withdrawn"] = 1;
            shop.Refresh();
            Assert.Equal(5, Stock.Count);
            Assert.All(Stock, entry => Assert.Equal(GameData.allDecorDict[entry.Key].limit, entry.Value));
            // Thirty days of five pieces are gathered so that each priced row has time to appear.
            offered.UnionWith(Stock.Keys);
        }
        Assert.Equal(rows.Skip(1).Select(row => row.name).Order(), offered.Order());
    }

    [Fact]
    public void APieceIsSoldUntilNoneIsLeftAndPaysItsGemInTheBookOnce()
    {
        shop.UnlockNewSet("seaside");
        GameData.userShop.shopDailyItem = new() { ["d2_buoy"] = 2 };
        Hold("coin^0&gem^0");
        shop.SetFTUE();
        Buy();
        Hold("coin^500");
        Buy();
        // The first piece is free, bought with no coins after SetFTUE, and the second costs 240 of
        // the 500. Both add beauty, 28 in all, and use up the stock of two.
        Assert.Equal((260, 28, 0, true), (Held("coin"), Held("beauty"), Stock["d2_buoy"], Stands("d2_buoy")));

        Pick();
        Assert.Equal("tip/sold_out", yard.LastToast);

        shop.OnTheme("seaside");
        // The buoy is pressed twice but pays one gem; the shell, not yet owned, only brings a
        // toast.
        foreach (var decor in new[] { "d2_buoy", "d2_buoy", "d2_shell" }) yard.Press("page/Container/" + decor);
        Assert.Equal((1, "tip/item_not_found_yet"), (Held("gem"), yard.LastToast));
        shop.OnCollection();
        Assert.Equal(["0/8", "1/8"], HeadlessHost.Shown<ProgressBar>().TakeLast(2).Select(bar => bar.Label.Text));
    }

    void Pick()
    {
        yard.Settle();
        shop.OpenShop();
        yard.Press("slot_shop");
    }

    void Buy()
    {
        Stage.Camera.Position = Mimo.viewObject.Position;
        Pick();
        var mover = UnitView.Instance.PreviewObject!.Get<MoverObject>()!;
        (mover.x, mover.y) = PlacingRoom.Find(mover.x, mover.y, mover.size);
        yard.Press("btn_purchase");
    }
}
