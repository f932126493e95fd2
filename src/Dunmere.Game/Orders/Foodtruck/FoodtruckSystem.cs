namespace Dunmere.Orders;

/// <summary>Runs the food truck.</summary>
public sealed class FoodtruckSystem : Singleton<FoodtruckSystem>
{
    // TODO(food truck)
    public void Init() { }
    public bool isOpenUi;
    public FoodtruckObject? selectedFoodtruckObject;
    public void OpenUI(FoodtruckObject obj) => Toast.Show("tip/coming_soon");
}
