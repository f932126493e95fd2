using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

/// <summary>
/// The kitchen and the food truck where the story puts them: beside the cabin, and the twins' cart in the fog; and the
/// market and the well where the home road comes ashore.
/// </summary>
public sealed class MealOnTheRoadTests
{
    const string RoadOpened = "cq_3_3";

    [Fact]
    public void TheKitchenAtHomeCooksAndTheTwinsCartServesTheSaladFromTheChestOfTheOpenedRoad()
    {
        // A game kept at the end of chapter two, when the home island is open as far as the story takes it.
        using var kept = new KeptGame("chapter_2");
        using var yard = new UnitYard(kept.Play());
        Hold("wild_berry^4&apple^2");
        yard.Click(Named<BuildingObject>("kitchen"));
        Assert.True(KitchenSystem.Instance.isOpenUI, yard.LastToast);
        yard.Press("dish_berry_jam");
        yard.Press("btn_cook");
        yard.Settle();
        Assert.Equal((1, 0, 0), (Held("berry_jam"), Held("wild_berry"), Held("apple")));
        Assert.False(KitchenSystem.Instance.isOpenUI);

        yard.Quickly(() => yard.Game.ChangeMap("c3_1"));
        Hold("carrot^0&blue_berry^0&energy^10");
        var chest = GameData.allChest[RoadOpened];
        foreach (var (item, count) in chest.rewardNameArray.Zip(chest.rewardNumArray)) Inventory.Instance.Add(item, count);
        var cart = Named<FoodtruckObject>("snack_cart");
        yard.Click(cart);
        Assert.Equal("Snack Cart", (HeadlessHost.FindShown("title") as Label)?.Text);
        yard.Press("btn_claim");
        for (var bite = 0; bite < 4; bite++) yard.Press("btn_eat");
        yard.Settle();

        Assert.Equal((0, 0, 10 + cart.foodtruck.energy), (Held("carrot"), Held("blue_berry"), Held("energy")));
        Assert.InRange(cart.remainTime, cart.foodtruck.cooltime - 2, cart.foodtruck.cooltime);
        Assert.False(FoodtruckSystem.Instance.isOpenUi);
    }

    /// <summary>A game kept before the stall and the well stood past the barricade meets them all the same.</summary>
    [Fact]
    public void AGameKeptPastTheBarricadeTakesFromTheWellAndBuysAtTheMarket()
    {
        using var kept = new KeptGame("chapter_10");
        using var yard = new UnitYard(kept.Play());
        Hold("coin^5000");

        yard.Click(Named<BuildingGenericObject>("well"));
        Assert.True(WellSystem.Instance.isOpenUI, yard.LastToast);
        var (item, pieces) = (GameData.userWellArgs.selectedItem!, GameData.userWellArgs.itemNum);
        var before = Held(item);
        yard.Press("btn_claim");
        yard.Settle();
        Assert.True(pieces > 0, "the well had pieces to take");
        Assert.Equal((before + pieces, 0), (Held(item), GameData.userWellArgs.itemNum));

        yard.Click(Named<BuildingGenericObject>("market"));
        Assert.True(MarketSystem.Instance.isOpenUI, yard.LastToast);
        var slot = GameData.userMarketData.marketList[1];
        var held = Held(slot.productName);
        yard.Press("slot_1/sold/btn_buy");
        yard.Settle();
        Assert.True(slot.isSold);
        Assert.Equal(held + slot.productCount, Held(slot.productName));
    }
}
