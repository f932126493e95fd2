using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class KitchenTests : IDisposable
{
    readonly UnitYard yard = new();

    public void Dispose() => yard.Dispose();

    [Fact]
    public void AKitchenWithoutRecipesOpensEmpty()
    {
        yard.Click("kitchen");
        Assert.True(KitchenSystem.Instance.isOpenUI);
        Assert.NotNull(HeadlessHost.FindShown("empty/caption"));
        Assert.Null(HeadlessHost.FindShown("btn_cook"));
    }

    [Fact]
    public void ADishIsCookedFromItsIngredientsCoinsIncludedAndTheLastOneChosenStays()
    {
        GameData.allItem[ItemType.Dish] = new()
        {
            ["heart"] = new Item { type = ItemType.Dish, name = "heart", craftMat = ["coin", "carrot"], craftMatNum = [10, 2] },
            ["star"] = new Item { type = ItemType.Dish, name = "star", craftMat = ["wood"], craftMatNum = [1], unlockLevel = 99 },
        };
        KitchenSystem.Instance.Init();
        Hold("coin^15&carrot^3&wood^1");

        yard.Click("kitchen");
        yard.Press("btn_cook");
        yard.Game.Run(1);
        Assert.Equal((5, 1, 1), (Held("coin"), Held("carrot"), Held("heart")));
        yard.Press("btn_cook");
        Assert.Equal(("tip/not_enough_item", 5, 1), (yard.LastToast, Held("coin"), Held("heart")));

        yard.Press("dish_star");
        yard.Press("btn_cook");
        Assert.Equal(("tip/level_not_enough", 1), (yard.LastToast, Held("wood")));

        yard.Game.PressEscape();
        Assert.False(KitchenSystem.Instance.isOpenUI);
        yard.Click("kitchen");
        Assert.NotNull(HeadlessHost.FindShown("info/caption"));
    }
}
