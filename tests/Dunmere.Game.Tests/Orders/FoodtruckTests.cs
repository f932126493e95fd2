/*
 * Plays the food truck through clicks on a yard and checks what a meal costs and when. The window
 * goes from the claim button to bites, and the third bite alone takes the ingredients, gives the
 * energy and starts the rest counted in remainTime. The tests set stock and remainTime themselves
 * before clicking, because both decide what the window shows.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class FoodtruckTests : YardTests
{
    static FoodtruckObject Truck => Named<FoodtruckObject>("foodtruck");

    static FoodtruckSystem Trucks => FoodtruckSystem.Instance;

    [Fact]
    public void TheThirdBiteSpendsTheIngredientsAndGivesTheEnergyAndTheFourthCloses()
    {
        Hold("carrot^4&blue_berry^2&energy^10");
        yard.Click("foodtruck");
        Assert.Null(HeadlessHost.FindShown("slot_2"));
        yard.Press("btn_claim");
        // The check stands before the press, so it proves that claiming and the first two bites
        // leave all 4 carrots and start no rest. Afterwards 4 - 3 = 1 carrot and 2 - 2 = 0 berries
        // remain.
        for (var bite = 1; bite <= 3; bite++)
        {
            Assert.Equal((4, 0), (Held("carrot"), Truck.remainTime));
            yard.Press("btn_eat");
        }
        Assert.Equal((1, 0, 10 + Truck.foodtruck.energy), (Held("carrot"), Held("blue_berry"), Held("energy")));
        Assert.InRange(Truck.remainTime, Truck.foodtruck.cooltime - 1, Truck.foodtruck.cooltime);

        yard.Press("btn_eat");
        Assert.Equal((false, GameStates.Normal), (Trucks.isOpenUi, yard.Game.State));
    }

    [Fact]
    public void ShortIngredientsOrAWindowClosedBeforeTheThirdBiteSpendNothing()
    {
        // Two carrots are one short of the three a meal takes, so the claim is refused before any
        // bite is offered.
        Hold("carrot^2&blue_berry^2&energy^10");
        yard.Click("foodtruck");
        yard.Press("btn_claim");
        Assert.Equal(("tip/not_enough_item", null), (yard.LastToast, HeadlessHost.FindShown("btn_eat")));
        yard.Game.PressEscape();

        Hold("carrot^3");
        yard.Click("foodtruck");
        yard.Press("btn_claim");
        yard.Press("btn_eat");
        yard.Press("btn_eat");
        yard.Game.PressEscape();
        Assert.Equal((false, 3, 10, 0), (Trucks.isOpenUi, Held("carrot"), Held("energy"), Truck.remainTime));
    }

    [Fact]
    public void AnOpenWindowTurnsReadyWhenTheRestEndsAndAClosedOneStaysClosed()
    {
        Truck.remainTime = 3;
        Truck.CalculateOffline(0);
        yard.Click("foodtruck");
        Assert.Null(HeadlessHost.FindShown("btn_claim"));
        Assert.NotNull(HeadlessHost.FindShown("main/cooldown"));
        yard.Game.Run(4);
        Assert.NotNull(HeadlessHost.FindShown("btn_claim"));
        // One child means the ready view took the place of the resting one instead of stacking on
        // it.
        Assert.Single(UI.Instance.groupActivePage.Children);

        yard.Game.PressEscape();
        Truck.remainTime = 3;
        Truck.CalculateOffline(0);
        yard.Click("foodtruck");
        yard.Press("container/slot_0");
        yard.Game.Run(4);
        Assert.Equal((false, null), (Trucks.isOpenUi, UI.Instance.GetActive("foodtruck")));
    }
}
