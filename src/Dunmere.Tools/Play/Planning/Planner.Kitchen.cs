using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The kitchen: once a day a dish whose ingredients are at hand and the story can spare.
public sealed partial class Planner
{
    /// <summary>The day on which the player last cooked.</summary>
    DateTime cookedOn;

    /// <summary>The dishes in store at the last look, so that a new one shows that the day's cooking is done.</summary>
    int dishesSeen;

    Errand? Cook()
    {
        var dishes = GameData.allItem.GetValueOrDefault(ItemType.Dish)?.Keys.Sum(Held) ?? 0;
        if (dishes > dishesSeen && UI.Instance.IsActive("kitchen")) cookedOn = Today;
        dishesSeen = dishes;

        var kitchen = Units.OfType<BuildingObject>().FirstOrDefault(unit =>
            unit is { phase: BuildingPhase.Normal, building.buildingType: BuildingType.kitchen } && unit.CheckAccessibilityNoTips());
        if (kitchen == null || cookedOn == Today) return null;

        var dish = GameData.allItem.GetValueOrDefault(ItemType.Dish)?.Values.FirstOrDefault(dish => KitchenSystem.LockOf(dish) == null
            && Inventory.Instance.HasAll(dish.Recipe) && dish.Recipe.All(need => IsSpare(need.Name, need.Count) || IsForTheSide(need.Name)));
        return dish == null ? null : new UseUnit($"cook {dish.name} in", kitchen, () =>
            Shown<ItemSlot>().FirstOrDefault(slot => slot.Item == dish.name) is { } slot && slot.Style != Theme.SelectedCard
                ? slot
                : ShownIn("kitchen", "btn_cook"));
    }
}
