/*
 * Copies the dish on offer out of the fast-food items, falling back to a fixed dish for an unknown
 * name.
 */
namespace Dunmere.State;

/// <summary>The food truck's current dish.</summary>
public class Foodtruck
{
    const string FallbackDish = "pinenut_salad";

    public int cooltime;
    public int energy;
    public string? foodName;
    public string[]? BeascMat;
    public int[]? BeascMatNum;

    public void LoadData(string foodName)
    {
        if (!GameData.allItem.TryGetValue(ItemType.FastFood, out var dishes)) return;
        // When the fallback is missing too, the previous dish stays whole, because no field has
        // been written yet.
        if (!dishes.TryGetValue(foodName, out var dish) && !dishes.TryGetValue(FallbackDish, out dish)) return;

        // The row's own name, which differs from the argument after a fallback.
        this.foodName = dish.name;
        cooltime = dish.craftTime;
        energy = dish.fillValue;
        BeascMat = dish.craftMat;
        BeascMatNum = dish.craftMatNum;
    }
}
