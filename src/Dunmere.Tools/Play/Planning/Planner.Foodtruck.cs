using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The food truck: a meal whenever the cook is ready and the bar has room, and once to try it whatever the bar holds,
// with ingredients that the story can spare, gathered on the spot if this map gives them.
public sealed partial class Planner
{
    /// <summary>The truck last ordered from, until its rest shows that the meal was served.</summary>
    FoodtruckObject? ordered;

    /// <summary>Set once a meal has been served: a player tries a new place to eat once even on a full bar.</summary>
    bool hasEaten;

    Errand? Foodtruck()
    {
        // The errand is planned anew before every tap of the truck's window, so the try counts as made once the truck
        // rests after serving, not when the first tap opens the window.
        if (ordered is { remainTime: > 0 }) (hasEaten, ordered) = (true, null);
        if (hasEaten && GameData.GetEnergy() >= GameData.userProfile.GetMaxEnergy()) return null;
        var truck = Units.OfType<FoodtruckObject>().FirstOrDefault(unit => unit.remainTime <= 0 && unit.CheckAccessibilityNoTips());
        if (truck == null) return null;

        var needs = Amount.Zip(truck.foodtruck.BeascMat, truck.foodtruck.BeascMatNum).ToList();
        if (needs.Exists(need => !IsForTheSide(need.Name) && !IsSpare(need.Name, need.Count))) return null;
        if (Inventory.Instance.HasAll(needs))
        {
            ordered = truck;
            return new UseUnit("eat at the food truck", truck, () => FindShown("btn_eat") ?? ShownIn("foodtruck", "btn_claim"));
        }

        // Only a click on this map: a journey for a meal would hold up the story.
        return Obtain(needs) is UseUnit click ? click : null;
    }
}
