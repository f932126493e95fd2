/*
 * Tests the order board, from filling and paying orders to throwing them away, the bonus chest and
 * the rules for drawing new ones. Orders live in the saved userOrderList and are reached through
 * Board.listOrder once the board is open. Filling takes the goods, and the pay is checked after
 * running the game on for the parcel's flight; it also adds to the progress towards the chest.
 * Tests that need a known order put it in place through OpenWith before the board opens.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class OrderBoardTests : IDisposable
{
    readonly UnitYard yard = new(Map.Home);

    static OrderSystem Board => OrderSystem.Instance;

    static UserOrder Saved => GameData.userOrder;

    public void Dispose() => yard.Dispose();

    [Fact]
    public void FiveOrdersFilledByClicksPayTheirCoinsAndOpenTheDaysChest()
    {
        yard.Quickly(() => yard.Game.ChangeMap("test_1"));
        yard.Click("orderboard");
        // With no progress yet, the chest button shows only a tooltip, which must be dismissed
        // before the slots can be pressed. The tier staying at 1 proves that nothing was paid.
        yard.Press("btn_chest");
        yard.Press("tooltip/block");
        Assert.Equal((2, 1, true), (Board.listOrder.Count, Saved.bonusTier, Board.isOpenUI));

        for (var filled = 0; filled < 5; filled++)
        {
            yard.Press("container/slot_1/main");
            // Taken before filling, since the slot then gets a new order. The stock is set to just
            // what is requested and the coins to 0, so both totals can be checked exactly.
            var order = Board.listOrder[1];
            Hold(string.Join('&', order.requestList) + "&coin^0");

            yard.Press("info/btn_fill");
            yard.Game.Run(2);

            Assert.Equal(order.GetTotalCoinValue(), Held("coin"));
            Assert.All(order.Requests, request => Assert.Equal(0, Held(request.Name)));
            Assert.NotSame(order, Board.listOrder[1]);
        }

        Assert.Equal("5/5", ((ProgressBar)HeadlessHost.FindShown("main/bonus/bar")!).Label.Text);
        // Coins are cleared so that the chest's 100 stand alone. Opening it resets the progress
        // and moves the tier from 1 to 2.
        Hold("coin^0");
        yard.Press("btn_chest");
        Assert.Equal((100, 0, 2), (Held("coin"), Saved.progress, Saved.bonusTier));
        Assert.Equal(5, yard.Actions.Count(done => done == (ActionType.Order, "orderboard")));
    }

    /// <summary>
    /// One plank of three is held, so two are missing and cost twice the plank's gem value. A
    /// refusal must not take the goods that are held; after payment 5 - 2 = 3 carrots remain.
    /// </summary>
    [Fact]
    public void MissingGoodsAreBoughtForGemsOrNothingChanges()
    {
        var order = OpenWith(new Order { requestList = ["carrot^2", "plank^3"] });
        Hold("carrot^5&plank^1&gem^0&coin^0");

        yard.Press("btn_fill");
        yard.Press("btn_confirm");
        Assert.Equal(("tip/not_enough_gem", 5, 1, order), (yard.LastToast, Held("carrot"), Held("plank"), Board.listOrder[0]));

        Hold($"gem^{2 * GameData.GetItem("plank").gemValue}");
        // The confirmation is still open after the refusal, so it is pressed again without a new
        // btn_fill.
        yard.Press("btn_confirm");
        yard.Game.Run(2);
        Assert.Equal((3, 0, 0, order.GetTotalCoinValue()), (Held("carrot"), Held("plank"), Held("gem"), Held("coin")));
    }

    /// <summary>
    /// The interruption strikes right after the press, before the parcel lands. Whichever comes,
    /// the goods go once and the coins, bonus gem and progress come once. The "wait" case matches
    /// no branch and is the plain run for comparison.
    /// </summary>
    [Theory]
    [InlineData("wait", true)]
    [InlineData("sleep", false)]
    [InlineData("save", true)]
    [InlineData("save", false)]
    [InlineData("quit", false)]
    [InlineData("restart", true)]
    public void AFilledOrderIsPaidOnceWhateverHappensWhileItsParcelFlies(string interruption, bool isCoupon)
    {
        var order = OpenWith(new Order { requestList = ["carrot^2"], bonus = "gem^1", isCoupon = isCoupon });
        Hold("carrot^2&gem^0&coin^0");
        yard.Press("btn_fill");

        if (interruption == "save") GameSaver.Instance.SaveLocal();
        if (interruption == "sleep") yard.Game.Sleep(TimeSpan.FromMinutes(1));
        if (interruption == "quit") yard.Restart();
        if (interruption == "restart") yard.Game.Restart();
        yard.Game.Run(2);

        Assert.Equal((0, order.GetTotalCoinValue(), 1, 1), (Held("carrot"), Held("coin"), Held("gem"), Saved.progress));
    }

    [Fact]
    public void AThrownAwayOrderWaitsAlsoWhileAwayAndIsHurriedForThePriceShown()
    {
        Board.Open();
        yard.Press("btn_trash");
        Assert.Null(HeadlessHost.FindShown("btn_fill"));
        Assert.Equal("5", SpeedUpButton.Text);

        yard.Game.Sleep(TimeSpan.FromSeconds(100));
        Assert.False(Board.isOpenUI);
        yard.Restart(away: TimeSpan.FromSeconds(70));
        // The 100 seconds asleep and 70 away both count, so at most 130 of 300 remain; the lower
        // bound leaves room for the time the game itself runs.
        Assert.InRange(Board.listOrder[0].cd, 118, 130);

        // One gem is below the price of 2, so the press must keep both the gem and the wait.
        Hold("gem^1");
        Board.Open();
        yard.Press("btn_speedup");
        Assert.Equal((1, true, "2"), (Held("gem"), Board.listOrder[0].IsOnCD, SpeedUpButton.Text));
        Hold("gem^2");
        yard.Press("btn_speedup");
        Assert.Equal((0, false), (Held("gem"), Board.listOrder[0].IsOnCD));

        yard.Press("btn_trash");
        // Shortens the wait while the board stays open, to see the slot offer an order again
        // without being reopened.
        Board.listOrder[0].cd = 2;
        yard.Game.Run(3);
        Assert.NotNull(HeadlessHost.FindShown("btn_fill"));
    }

    [Fact]
    public void TheNextStartRaisesTheCapAndBringsAVideoOrderThatPaysOnceADay()
    {
        // A level reached during play does not enlarge the board at once: it still has 2 orders,
        // and 9 after the restart.
        GameData.userProfile.AccountLevel = 12;
        Board.Open();
        Assert.Equal(2, Board.listOrder.Count);
        // Asks for an item the table lacks; the restart replaces the whole request with one plank.
        Board.listOrder[1].requestList = ["moon_cheese^4"];

        yard.Restart();
        Assert.Equal(["plank^1"], Board.listOrder[1].requestList);
        Board.Open();
        Assert.Equal(Enumerable.Range(0, 9), Board.listOrder.Select(order => order.id));
        Assert.Equal(0, Assert.Single(Board.listOrder, order => order.isAD).id);

        Hold("gem^0");
        yard.Press("btn_fill");
        // Runs one second past the video's length, because the 2 gems are paid only once it has
        // ended.
        yard.Game.Run(MsgVideo.Seconds + 1);
        Assert.Equal(2, Held("gem"));

        yard.Restart();
        // Draws a whole new board after the restart, so the missing video order shows that the
        // day's use was saved.
        Board.InitOrder();
        Assert.False(Board.CheckHaveADOrder());
    }

    [Fact]
    public void TheHelpCardReturnsToTheBoardAndARequestLeadsToItsSource()
    {
        yard.Quickly(() => yard.Game.ChangeMap("test_1"));
        Vector2? arrow = null;
        EventManager.StartListening(EventName.ShowHintArrowWorldUI, e => arrow = e.position);
        OpenWith(new Order { requestList = ["plank^2"] });

        yard.Press("btn_help");
        // Waits until the button can be clicked, not merely until it is shown. The press on the
        // request slot afterwards works only if the help card led back to the board.
        yard.Game.RunUntil(() => HeadlessHost.FindShown("btn_continue") is { } button && HeadlessHost.CanClick(button));
        yard.Press("btn_continue");
        yard.Press("info/container/slot_0");
        yard.Game.Run(1);

        Assert.Equal((false, GameStates.Normal), (Board.isOpenUI, yard.Game.State));
        Assert.Equal(Named<UnitObject>("sawmill").viewObject.GetTipPoint(), arrow);
    }

    /// <summary>
    /// Tiers start at 1 and rise with each chest, so 4 means that all three were opened. OnBonus is
    /// called directly because the button is no longer shown, and must change nothing even with
    /// progress to spare.
    /// </summary>
    [Fact]
    public void ThereIsNoFourthChest()
    {
        (Saved.bonusTier, Saved.progress) = (4, 20);
        Board.Open();
        Board.OnBonus(UI.Instance.Node);
        Assert.Equal((4, null), (Saved.bonusTier, HeadlessHost.FindShown("btn_chest")));
    }

    [Fact]
    public void ACouponOrAVideoOrderCanBePutOnABoardThatWasNeverOpened()
    {
        // Called before Open on purpose: the order must find its place although no board has been
        // drawn yet.
        Board.DebugCouponOrder();
        Board.Open();
        Assert.True(Board.Selected is { isCoupon: true, bonus: "gem^1", requestList.Count: > 0 });

        Board.ADOrder();
        Assert.NotNull(HeadlessHost.FindShown("info/ad"));
    }

    [Fact]
    public void DrawnBoardsKeepToTheRules()
    {
        GameData.functionUnlock.unlockShop = true;
        Hold("carrot^1&wheat^1&plank^1");
        GameData.userItem[ItemType.Crop]["moon_cheese"] = 1;
        var drawn = new List<Order>();
        for (var i = 0; i < 60; i++)
        {
            Board.InitOrder();
            Assert.InRange(Board.listOrder.Count(order => order.isCoupon), 0, 1);
            drawn.AddRange(Board.listOrder);
        }

        Assert.Equal([1, 2, 3], drawn.Select(order => order.requestList.Count).Distinct().Order());
        // Sixty boards with at most one coupon each give exactly ten, one board in six.
        Assert.Equal(10, drawn.Count(order => order.isCoupon));
        Assert.All(drawn, order =>
        {
            Assert.Distinct(order.GetItemNameArray());
            // The coupon is checked first, so it pays one gem even with three requests. Other
            // orders with three requests pay 5 to 11 energy, and smaller ones must have an empty
            // bonus.
            var bonus = order.isCoupon ? @"gem\^1" : order.requestList.Count == 3 ? @"energy\^([5-9]|1[01])" : "";
            Assert.Matches($"^{bonus}$", order.bonus);
        });

        (GameData.userProfile.mapProgress, GameData.userItem[ItemType.Crop], GameData.userItem[ItemType.Product]) = ("", [], []);
        Assert.Equal(["plank"], Board.CreateOrder(0).GetItemNameArray());
    }

    /// <summary>
    /// Looks the button up on each read, so the text is the current price. It throws when no wait
    /// is being shown.
    /// </summary>
    static PriceButton SpeedUpButton => (PriceButton)HeadlessHost.FindShown("btn_speedup")!;

    /// <summary>
    /// Replaces the saved orders before opening, so the board shows these two instead of drawing
    /// its own. It returns the same object that the board then holds, which lets tests compare by
    /// reference and read its coin value after it is filled.
    /// </summary>
    static Order OpenWith(Order first)
    {
        first.customer = "zivu";
        Saved.userOrderList = [first, new Order { id = 1, customer = "zivu", requestList = ["plank^9"] }];
        Board.Open();
        return first;
    }
}
