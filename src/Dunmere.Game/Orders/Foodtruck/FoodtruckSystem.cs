namespace Dunmere.Orders;

/// <summary>Runs the food truck.</summary>
public sealed class FoodtruckSystem : Singleton<FoodtruckSystem>
{
    // TODO(food truck)
    public void Init() { }
}
