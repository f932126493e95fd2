/*
 * Trades goods for coins at the balloon, whose six orders must all be done before its bonus chest
 * opens. Each trade takes two presses, one to select the slot and one on the button that then
 * appears in it. The tests set the stock with Hold first, so the amounts left afterwards come from
 * the trades alone.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class BalloonTests : YardTests
{
    static BalloonObject Balloon => Registry.GetUnitByType<BalloonObject>().Single();

    [Fact]
    public void SixTradesPayTheirOwnCoinsAndThenTheChestOpensOnce()
    {
        // The goods cover the six orders, and coins and pruners start at zero so that the payments
        // can be read directly.
        Hold("wood^2&stone^2&grass^4&stick^4&plank^1&carrot^3&coin^0&goldpruner^0");
        yard.Click(Balloon);
        yard.Press("btn_bonus");
        Assert.Equal("tip/complete_all_requests_to_claim", yard.LastToast);

        foreach (var slot in Enumerable.Range(0, 6))
        {
            yard.Press($"container/slot_{slot}");
            yard.Press($"slot_{slot}/btn_trade");
        }
        yard.Game.Run(2);
        Assert.Equal((75, 0, 0), (Held("coin"), Held("wood"), Held("carrot")));
        Assert.Equal(6, yard.Actions.Count(done => done == (ActionType.BalloonOrder, "balloon")));

        // A finished order can still be selected but offers no trade button.
        yard.Press("container/slot_2");
        Assert.Null(HeadlessHost.FindShown("slot_2/btn_trade"));
        yard.Press("btn_bonus");
        yard.Settle();
        Assert.Equal((true, 1), (Balloon.isBonusClaimed, Held("goldpruner")));

        yard.Restart();
        yard.Click(Balloon);
        Assert.NotNull(HeadlessHost.FindShown("bonus/tick"));
        Assert.Null(HeadlessHost.FindShown("btn_bonus"));
        Assert.All(Balloon.isOrderDoneArray, Assert.True);
    }

    [Fact]
    public void MissingGoodsAreBoughtForGemsAndASecondClickOnATradeLooksForThem()
    {
        Hold("wood^1&gem^0&coin^0");
        yard.Click(Balloon);
        yard.Press("container/slot_0");
        yard.Press("slot_0/btn_trade");
        yard.Press("btn_confirm");
        Assert.Equal(("tip/not_enough_gem", 1, false), (yard.LastToast, Held("wood"), Balloon.isOrderDoneArray[0]));

        // The order is one wood short, so the gem price of a single wood is enough. The confirm
        // box stayed open after the refusal and is pressed again.
        Hold($"gem^{GameData.GetItem("wood").gemValue}");
        yard.Press("btn_confirm");
        yard.Game.Run(2);
        Assert.Equal((0, 0, 10, true), (Held("wood"), Held("gem"), Held("coin"), Balloon.isOrderDoneArray[0]));

        yard.Press("container/slot_1");
        // Pressing the slot already selected closes the page and returns to the game, to look for
        // the goods.
        yard.Press("container/slot_1");
        Assert.False(BalloonSystem.Instance.isOpenUI);
        Assert.Equal(GameStates.Normal, yard.Game.State);
    }
}
