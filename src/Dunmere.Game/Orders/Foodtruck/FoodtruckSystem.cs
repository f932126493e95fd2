namespace Dunmere.Orders;

/// <summary>
/// Runs the food truck's window: when the truck is ready the player hands over the dish's ingredients and eats it in
/// four taps, the third of which spends them, gives the energy and starts the truck's rest.
/// </summary>
public sealed class FoodtruckSystem : Singleton<FoodtruckSystem>
{
    const string Page = "foodtruck", EatSound = "sfx_ui_eat";
    const int SpendingStep = 2, LastStep = 4;

    public bool isOpenUi;
    public FoodtruckObject? selectedFoodtruckObject;
    int index;

    public void Init() { }

    /// <summary>Opens the window for a truck, or brings the open one up to date.</summary>
    public void OpenUI(FoodtruckObject obj)
    {
        (selectedFoodtruckObject, isOpenUi) = (obj, true);
        var dish = obj.foodtruck;

        // The window is open already when the truck's rest ends under it.
        if (!UI.Instance.IsActive(Page)) UI.Instance.OpenPage(Page);
        EventManager.TriggerEvent(EventName.OpenFoodtruckUI, new EventArgs
        {
            boolValue = obj.remainTime <= 0,
            stringValue = dish.foodName ?? "",
            intValue = dish.energy,
            stringArray = dish.BeascMat ?? [],
            intArray = dish.BeascMatNum ?? [],
            intArray2 = [.. (dish.BeascMat ?? []).Select(Inventory.Instance.GetItemNum)],
            intValue2 = obj.remainTime,
            function = Claim,
            functionCloseUI = CloseUI,
        });
    }

    public void CloseUI()
    {
        if (!isOpenUi) return;

        isOpenUi = false;
        EventManager.TriggerEvent(EventName.CloseFoodtruckUI);
    }

    public void Claim() => index = 0;

    /// <summary>One bite. What is eaten is paid for at the third, and the fourth closes the window.</summary>
    public void Eat()
    {
        if (selectedFoodtruckObject is not { } truck || !isOpenUi) return;

        var bite = index++;
        if (bite == SpendingStep && !TryServe(truck)) return;
        if (index >= LastStep)
        {
            CloseUI();
            return;
        }

        SoundControl.PlaySFX(EatSound);
        EventManager.TriggerEvent(EventName.EatRefreshFoodtruckUI,
            new EventArgs { stringValue = truck.foodtruck.foodName ?? "", intValue = index });
    }

    /// <summary>The ingredients are checked again here, since they are spent only now.</summary>
    static bool TryServe(FoodtruckObject truck)
    {
        var dish = truck.foodtruck;
        if (truck.remainTime > 0 || !Inventory.Instance.CheckGroupEnough(dish.BeascMat, dish.BeascMatNum))
        {
            Toast.Show("tip/not_enough_item");
            Instance.CloseUI();
            return false;
        }
        truck.Eat();
        return true;
    }
}
