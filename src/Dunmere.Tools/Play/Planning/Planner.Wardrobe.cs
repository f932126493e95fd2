namespace Dunmere.Tools;

// The wardrobe at home: built once its materials are at hand and spare, and then looked into.
public sealed partial class Planner
{
    bool hasLookedIntoWardrobe;

    Errand? Wardrobe()
    {
        var wardrobe = Units.OfType<BuildingObject>().FirstOrDefault(unit =>
            unit.building.buildingType == BuildingType.Wardrobe && unit.CheckAccessibilityNoTips());
        if (wardrobe == null || hasLookedIntoWardrobe) return null;
        if (wardrobe.phase == BuildingPhase.Normal)
        {
            hasLookedIntoWardrobe = UI.Instance.IsActive(WardrobeSystem.Page);
            return hasLookedIntoWardrobe ? null : new UseUnit("look into the wardrobe", wardrobe);
        }

        // It waits until its materials are at hand and spare, so that it costs the story no energy.
        var materials = wardrobe.Materials.Where((_, index) => !wardrobe.fill[index]).ToList();
        return materials.All(material => IsForTheSide(material.Name)) && Inventory.Instance.HasAll(materials)
            && Routes.To(wardrobe) is { First: null }
            ? Construct(wardrobe, wardrobe.Materials, wardrobe.fill)
            : null;
    }
}
