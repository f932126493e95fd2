namespace Dunmere.Units;

/// <summary>Cooks materials into a meal that gives energy, then rests.</summary>
public sealed class FoodtruckObject(int x, int y, Unit row) : BuildingLandmarkObject(x, y, row)
{
    public Foodtruck foodtruck = new();
    public int remainTime;

    public void SetFoodtruckData(Foodtruck foodtruck) => this.foodtruck = foodtruck;

    public override void OnSelect()
    {
        if (AnswersClick()) FoodtruckSystem.Instance.OpenUI(this);
    }

    public void Eat()
    {
        remainTime = foodtruck.cooltime;
        Inventory.Instance.UseItemGroup(foodtruck.BeascMat ?? [], foodtruck.BeascMatNum ?? []);
        Loot.Reward($"energy^{foodtruck.energy}");
        JoinTick();
    }

    /// <summary>Refreshes the truck's window, if it is open, because the next meal is ready.</summary>
    public void CraftDone()
    {
        var system = FoodtruckSystem.Instance;
        if (system.isOpenUi && system.selectedFoodtruckObject == this) system.OpenUI(this);
    }

    public override bool OnClock() => remainTime <= 0;

    public override void OnTick()
    {
        if (--remainTime == 0) CraftDone();
    }

    public override void CalculateOffline(int offline)
    {
        remainTime = CatchUp(remainTime, offline);
        if (remainTime == 0) CraftDone();
    }
}
