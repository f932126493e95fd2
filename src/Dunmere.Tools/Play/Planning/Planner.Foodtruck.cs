using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The food truck: a meal whenever the cook is ready and the bar has room (and once to try it whatever the bar holds), with ingredients that the story can spare,
// gathered on the spot if this map gives them.
public sealed partial class Planner
{
    /// <summary>Set once a meal has been ordered: a player tries a new place to eat once even on a full bar.</summary>
    bool hasEaten;

    Errand? Foodtruck()
    {
        if (hasEaten && GameData.GetEnergy() >= GameData.userProfile.GetMaxEnergy()) return null;
        var truck = Units.OfType<FoodtruckObject>().FirstOrDefault(unit => unit.remainTime <= 0 && unit.CheckAccessibilityNoTips());
        if (truck == null) return null;

        var needs = Amount.Zip(truck.foodtruck.BeascMat, truck.foodtruck.BeascMatNum).ToList();
        if (needs.Exists(need => !IsForTheSide(need.Name) && !IsSpare(need.Name, need.Count))) return null;
        if (Inventory.Instance.HasAll(needs))
        {
            hasEaten = true;
            return new UseUnit("eat at the food truck", truck, () => FindShown("btn_eat") ?? ShownIn("foodtruck", "btn_claim"));
        }

        // Only a click on this map: a journey for a meal would hold up the story.
        return Obtain(needs) is UseUnit click ? click : null;
    }
}
