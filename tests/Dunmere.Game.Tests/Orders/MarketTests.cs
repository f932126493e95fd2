/*
 * Covers the market stall: buying goods, buying slots, paid restocks and the countdown that
 * restocks by itself. The saved marketList holds the slots in order: index 0 sells for gems after
 * a confirmation, and the last one is hidden behind the offer to buy a slot. Tests change Saved
 * directly to reach a state, but only after InitMarketData or Open has filled the list.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class MarketTests : YardTests
{
    static UserMarket Saved => GameData.userMarketData;

    [Fact]
    public void ANewStallSellsForThePriceShownAndAShortageChangesNothing()
    {
        Hold("carrot^1&coin^0&gem^0");
        yard.Click("market");
        Assert.Equal((4, MarketSystem.refreshTime), (Saved.marketList.Count, Saved.timeSecond));
        Assert.Contains(Saved.marketList[0].productName, new[] { "token_arcade", "hourglass", "star_lens" });
        Assert.NotNull(HeadlessHost.FindShown("slot_3/buy_new/btn_buy_box"));

        var slot = Saved.marketList[1];
        var price = ((PriceButton)HeadlessHost.FindShown("slot_1/sold/btn_buy")!).Text;
        Assert.Equal($"{MarketSystem.TotalPrice(slot)}", price);
        yard.Press("slot_1/sold/btn_buy");
        Assert.Equal(("tip/not_enough_coin", false), (yard.LastToast, slot.isSold));
        // Escape does not leave the market here, as the next press finds the same slot without
        // opening the window again.
        yard.Game.PressEscape();

        // Holds exactly the price shown and none of the product, so the amounts afterwards are
        // plainly 0 coins and productCount pieces.
        Hold($"coin^{price}&{slot.productName}^0");
        yard.Press("slot_1/sold/btn_buy");
        yard.Game.Run(2);
        Assert.Equal((0, slot.productCount, true), (Held("coin"), Held(slot.productName), slot.isSold));
        Assert.NotNull(HeadlessHost.FindShown("slot_1/sold_out"));
        Assert.Contains((ActionType.PutchaseMarketItem, slot.productName), yard.Actions);

        var special = Saved.marketList[0];
        Hold($"gem^{MarketSystem.TotalPrice(special)}&{special.productName}^0");
        yard.Press("slot_0/sold/btn_buy");
        yard.Press("btn_confirm");
        yard.Game.Run(2);
        Assert.Equal((0, special.productCount), (Held("gem"), Held(special.productName)));
    }

    /// <summary>
    /// The slot price rises by 2 with each purchase: 3 gems at four slots, 5 at five. Seven gems
    /// pay for the first and leave 4, one short of the second.
    /// </summary>
    [Fact]
    public void AnotherSlotCostsMoreEachTimeAndShowsTheGoodsDrawnForIt()
    {
        Hold("gem^7");
        yard.Click("market");
        // The goods behind the offer are drawn before it is bought. Keeping the reference shows
        // that buying uncovers that same slot and adds a new hidden one after it.
        var hidden = Saved.marketList[3];
        yard.Press("slot_3/buy_new/btn_buy_box");
        yard.Press("btn_confirm");
        Assert.Equal((5, 5, 4), (Saved.productCount, Saved.marketList.Count, Held("gem")));
        Assert.Same(hidden, Saved.marketList[3]);
        Assert.NotNull(HeadlessHost.FindShown("slot_3/sold/btn_buy"));
        Assert.Equal("5", ((PriceButton)HeadlessHost.FindShown("slot_4/buy_new/btn_buy_box")!).Text);

        yard.Press("slot_4/buy_new/btn_buy_box");
        yard.Press("btn_confirm");
        Assert.Equal(("tip/not_enough_gem", 5), (yard.LastToast, Saved.productCount));
    }

    [Fact]
    public void AFullStallOffersNoMoreSlots()
    {
        (Saved.productCount, Saved.marketList) = (29, []);
        MarketSystem.Instance.Open();
        Assert.Equal("53", ((PriceButton)HeadlessHost.FindShown("slot_28/buy_new/btn_buy_box")!).Text);

        Hold("gem^53");
        MarketSystem.Instance.BuyBox();
        yard.Press("btn_confirm");
        Assert.Equal(30, Saved.productCount);
        Assert.Null(HeadlessHost.FindShown("btn_buy_box"));
        // At 30 slots the call must do nothing, not even ask for confirmation.
        MarketSystem.Instance.BuyBox();
        Assert.Empty(UI.Instance.messagePage.Boxes);
    }

    /// <summary>
    /// A paid restock leaves the countdown where it was instead of starting it afresh; the ten
    /// seconds of tolerance cover the time the clicks take.
    /// </summary>
    [Fact]
    public void ARestockForGemsClearsTheSoldMarksAndLeavesTheCountdown()
    {
        yard.Click("market");
        Saved.marketList[1].isSold = true;
        Saved.timeSecond = 5000;
        yard.Game.Run(0.5f);
        Assert.Equal("12", ((PriceButton)HeadlessHost.FindShown("btn_refresh")!).Text);

        Hold("gem^12");
        yard.Press("btn_refresh");
        yard.Press("btn_confirm");
        Assert.Equal(0, Held("gem"));
        Assert.DoesNotContain(Saved.marketList, slot => slot.isSold);
        Assert.InRange(Saved.timeSecond, 4990, 5000);
    }

    /// <summary>
    /// Time beyond the countdown is carried into the following rounds. Away 50000 with 1000 left
    /// gives 49000 over, which is two rounds of 21600 and 5800 more, so 21600 - 5800 = 15800
    /// remain. One second short of the end, at 999, the sold mark stays.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 21600)]
    [InlineData(1000, 50000, 15800)]
    [InlineData(1000, 999, 1)]
    public void TimeAwayRestocksOnceHoweverLong(int timeSecond, int away, int after)
    {
        MarketSystem.Instance.InitMarketData();
        Saved.marketList[1].isSold = true;
        Saved.timeSecond = timeSecond;
        MarketSystem.Instance.OfflineTime(away);
        Assert.Equal((after, away < timeSecond), (Saved.timeSecond, Saved.marketList[1].isSold));
    }

    [Theory]
    [MemberData(nameof(WaysAway), MemberType = typeof(UnitYard))]
    public void TimeAwayCountsAsTimeWatched(string how)
    {
        MarketSystem.Instance.InitMarketData();
        Saved.marketList[1].isSold = true;
        Saved.timeSecond = 100;
        var passed = yard.Pass(how, TimeSpan.FromSeconds(150));

        Assert.False(Saved.marketList[1].isSold);
        // With 100 seconds left and about 150 passed, the new countdown is some 50 seconds in.
        // Pass returns the time that really went by, and two seconds either way absorb rounding.
        Assert.InRange(Saved.timeSecond, MarketSystem.refreshTime + 100 - passed - 2, MarketSystem.refreshTime + 100 - passed + 2);
    }

    /// <summary>
    /// A saved product missing from the item table becomes plank on the next start, priced anew: by
    /// gem value in slot 0, by coin value in slot 2. The coin price is cut to a whole number and
    /// then raised to at least 5, so a value of 3 gives 3.9, then 3, then 5.
    /// </summary>
    [Fact]
    public void EverySlotWhoseItemIsGoneSellsPlanksAtItsOwnKindOfPrice()
    {
        MarketSystem.Instance.InitMarketData();
        Saved.marketList[0].productName = Saved.marketList[2].productName = "moonrock";
        yard.Restart();

        Assert.Equal(["plank", "plank"], new[] { Saved.marketList[0].productName, Saved.marketList[2].productName });
        Assert.Equal((int)(GameData.GetItem("plank").gemValue * 1.3f), Saved.marketList[0].price);
        Assert.Equal(Math.Max(5, (int)(GameData.GetItem("plank").coinValue * 1.3f)), Saved.marketList[2].price);
    }
}
