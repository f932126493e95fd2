/*
 * Cooks in the kitchen by clicks, with an empty dish table, a made-up one and the real one. The
 * kitchen reads the table in Init, so a test that changes GameData.allItem must call Init again
 * before opening the window. Cooking takes the ingredients of the chosen dish, coins among them,
 * and locked dishes give their reason instead.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class KitchenTests : YardTests
{
    [Fact]
    public void AKitchenWithoutRecipesOpensEmpty()
    {
        GameData.allItem.Remove(ItemType.Dish);
        KitchenSystem.Instance.Init();
        yard.Click("kitchen");
        Assert.True(KitchenSystem.Instance.isOpenUI);
        Assert.NotNull(HeadlessHost.FindShown("empty/caption"));
        Assert.Null(HeadlessHost.FindShown("btn_cook"));
    }

    [Fact]
    public void ADishIsCookedFromItsIngredientsCoinsIncludedAndTheLastOneChosenStays()
    {
        // One dish can be cooked, one is locked by level and one by chapter. A single wood covers
        // either locked recipe, so only the lock can be what refuses them.
        GameData.allItem[ItemType.Dish] = new()
        {
            ["heart"] = new Item { type = ItemType.Dish, name = "heart", craftMat = ["coin", "carrot"], craftMatNum = [10, 2] },
            ["star"] = new Item { type = ItemType.Dish, name = "star", craftMat = ["wood"], craftMatNum = [1], unlockLevel = 99 },
            ["moon"] = new Item { type = ItemType.Dish, name = "moon", craftMat = ["wood"], craftMatNum = [1], unlockChapterID = 9 },
        };
        KitchenSystem.Instance.Init();
        Hold("coin^15&carrot^3&wood^1");

        // The first dish is selected without a press. It takes 10 of 15 coins and 2 of 3 carrots,
        // leaving 5 and 1, too little for a second.
        yard.Click("kitchen");
        yard.Press("btn_cook");
        yard.Game.Run(1);
        Assert.Equal((5, 1, 1), (Held("coin"), Held("carrot"), Held("heart")));
        yard.Press("btn_cook");
        Assert.Equal(("tip/not_enough_item", 5, 1), (yard.LastToast, Held("coin"), Held("heart")));

        foreach (var (dish, reason) in new[] { ("star", Texts.Format("ui/kitchen/level", 99)), ("moon", Texts.Format("ui/kitchen/chapter", 9)) })
        {
            yard.Press($"dish_{dish}");
            Assert.Equal(reason, (HeadlessHost.FindShown("info/caption") as Label)?.Text);
            yard.Press("btn_cook");
            Assert.Equal((reason, 1), (yard.LastToast, Held("wood")));
        }

        yard.Game.PressEscape();
        Assert.False(KitchenSystem.Instance.isOpenUI);
        // The caption is the reason of a locked dish, so seeing it on reopening means that moon,
        // pressed last, is still selected.
        yard.Click("kitchen");
        Assert.NotNull(HeadlessHost.FindShown("info/caption"));
    }

    [Fact]
    public void TheTablesDishesFillTheGridAndTheFirstChaptersCookFromItsGoods()
    {
        var dishes = GameData.allItem[ItemType.Dish].Values.ToList();
        Assert.InRange(dishes.Count, 1, 40);
        var first = dishes[0];
        // Builds the stock text from the recipe, such as "carrot^2&wood^1", with exactly the
        // counts needed, so that every ingredient must end at zero.
        Hold(string.Join('&', first.Recipe.Select(need => $"{need.Name}^{need.Count}")));

        yard.Click("kitchen");
        foreach (var dish in dishes) Assert.NotNull(HeadlessHost.FindShown($"dish_{dish.name}"));
        yard.Press("btn_cook");
        yard.Game.Run(1);
        Assert.Equal(1, Held(first.name));
        Assert.All(first.Recipe, need => Assert.Equal(0, Held(need.Name)));
    }
}
