namespace Dunmere.Tools;

/// <summary>
/// Every dish of the kitchen and of the food trucks fits its window's four ingredient slots, and none asks for an
/// ingredient that comes later in the story than the dish; a food truck's dish has its four pictures, bitten bite by bite.
/// </summary>
sealed class MenuRule : IContentRule
{
    const int Bites = 4;

    public void Check(CheckedContent content)
    {
        foreach (var dish in content.Rows<Item>().Where(item => item.type is ItemType.Dish or ItemType.FastFood))
        {
            var ingredients = dish.craftMat ?? [];
            if (ingredients.Length is 0 or > Item.MostDishIngredients)
                content.Report(dish, $"{dish.name} needs 1 to {Item.MostDishIngredients} ingredients, not {ingredients.Length}");
            // A dish of no chapter is there from the start, as are the first chapter's things.
            var chapter = Math.Max(1, dish.unlockChapterID);
            foreach (var later in ingredients.Select(GameData.FindItem).OfType<Item>().Where(item => item.unlockChapterID > chapter))
                content.Report(dish, $"{dish.name} comes in chapter {chapter}, before its {later.name} (chapter {later.unlockChapterID})");
            if (dish.type == ItemType.FastFood)
                content.RequirePictures(dish, Enumerable.Range(0, Bites).Select(bite => $"pic_{dish.name}_{bite}"));
        }
    }
}
