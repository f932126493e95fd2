using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The food truck: a meal whenever the cook is ready and the ingredients are at hand.
public sealed partial class Planner
{
    static Errand? Foodtruck()
    {
        var truck = Units.OfType<FoodtruckObject>().FirstOrDefault(unit => unit.remainTime <= 0 && unit.CheckAccessibilityNoTips()
            && Amount.Zip(unit.foodtruck.BeascMat, unit.foodtruck.BeascMatNum)
                .All(need => IsSpare(need.Name, need.Count) || Held(need.Name) >= need.Count && IsForTheSide(need.Name)));
        return truck == null ? null
            : new UseUnit("eat at the food truck", truck, () => FindShown("btn_eat") ?? ShownIn("foodtruck", "btn_claim"));
    }
}
